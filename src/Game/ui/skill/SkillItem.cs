using Engine.Core;
using Engine.UI;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>One skill of the skill page. Its script table draws the marks from the item's copy of the skill's
/// row; a tap lets the script show the details and the stage player's model perform the skill.</summary>
public sealed class SkillItem : Component
{
    public GameObject? obj_InUseBg;
    public GameObject? obj_InUseGou;
    public GameObject? obj_Lock;
    public GameObject? obj_New;
    public GameObject? obj_Select;
    public Image? img_SkillIcon;
    public Button? btn_SkillItem;

    public LuaHelper? luaHelper;
    public SkillConfig_DefaultConfig curConfig;

    private Ilua_UISkillItem? Script => luaHelper?.Lua_SkillItem;

    protected override void OnCreate()
    {
        luaHelper ??= LuaHelper.Instance;
        btn_SkillItem?.OnClick.AddListener(OnSkillItemClick);
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(Ilua_UISkillItem.Lua_Awake));
    }

    public void Init(SkillConfig_DefaultConfig row)
    {
        curConfig = row;
        ScriptHooks.Forward(this, Script, s => s.Lua_Init(this, curConfig), nameof(Ilua_UISkillItem.Lua_Init));
    }

    public void UpdateItem() => ScriptHooks.Forward(this, Script, s => s.Lua_Init(this, curConfig), nameof(Ilua_UISkillItem.Lua_Init));

    public void OnSkillItemClick()
    {
        Init(curConfig);
        ScriptHooks.Forward(this, Script, s => s.Lua_OnItemClick(this, curConfig), nameof(Ilua_UISkillItem.Lua_OnItemClick));
        PlayerModel.Current.UseSkillPlay(curConfig.id);
    }
}
