using Engine.Scripting;
using Game.Resources;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.UI;

/// <summary>One ordered record of the pages' script calls (made by recording tables that replace the real
/// ones) and of what they ask of the stage player's model.</summary>
public sealed class PageCalls : IPlayerModel
{
    public List<string> Calls { get; } = [];

    /// <summary>Appended to every script call: what the test wants to see at that moment.</summary>
    public Func<string>? Mark { get; set; }

    public void Add(string call) => Calls.Add(call + (Mark?.Invoke() ?? ""));

    public void InitPlayerSkin() => Calls.Add("dress");

    public void ShowSkinByArg(int id) => Calls.Add($"preview {id}");

    public void UseSkillPlay(int id) => Calls.Add($"showcase {id}");

    public void StopTimeLine() => Calls.Add("stop showcase");

    public string Take()
    {
        var text = string.Join(", ", Calls);
        Calls.Clear();
        return text;
    }

    /// <summary>Watches the model and replaces every function of the named tables with one that records its
    /// name and the id of its data (a cell's select handler also previews, as the real one does).</summary>
    public static PageCalls Install(params string[] tables)
    {
        var calls = new PageCalls();
        PlayerModel.Replacement = calls;
        ScriptTypes.Register<PageCalls>();
        var env = LuaHotFixManager.Instance.CurLuaEnv!;
        env.SetGlobal("calls", calls);
        foreach (var table in tables)
            env.Run($$"""
                for name, f in pairs({{table}}) do
                    if type(f) == "function" and string.sub(name, 1, 4) == "Lua_" then
                        {{table}}[name] = function(self, host, data)
                            local id = ""
                            if data ~= nil then id = " " .. data.id end
                            calls:Add(name .. id)
                            if name == "Lua_BtnOnClick_Select" then host:PreviewOrDefault(true) end
                        end
                    end
                end
                """);
        return calls;
    }

    /// <summary>A save record piece by piece: id, level, fragments; the worn ones by type.</summary>
    public static void Own(JObject save, (int Id, string Type, int Level, int Frags, bool Worn)[] pieces)
    {
        var owned = new JObject();
        var worn = new JObject();
        foreach (var p in pieces)
        {
            owned[p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JObject
            {
                ["id"] = p.Id, ["parentID"] = (p.Id - 98) / 3, ["type"] = p.Type, ["quality"] = "R", ["name"] = "piece" + p.Id,
                ["iconPath"] = $"Assets/Res/Sprites/Equip/{p.Id}.png", ["level"] = p.Level, ["strength"] = p.Type == "Cap" ? 10 : 0,
                ["hp"] = p.Type == "Cloth" ? 10 : 0, ["speed"] = p.Type == "Shose" ? 10 : 0, ["maxLevel"] = 10, ["isEquiped"] = p.Worn,
                ["fragmentCount"] = p.Frags,
            };
            if (p.Worn)
                worn[p.Type] = p.Id;
        }
        save["equipmentDict"] = owned;
        save["usedEquipDict"] = worn;
    }
}
