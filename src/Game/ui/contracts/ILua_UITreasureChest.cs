using Engine.Core;
using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UITreasureChest" of a chest slot of the home screen: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UITreasureChest
{
    void Lua_Awake(Component self);
    void Lua_Init(Component self, TreasureChestData data);
    void Lua_Update(Component self, TreasureChestData data);
    void Lua_BtnOnClickChest(Component self, TreasureChestData data);
    void UpdateRemainTime(Component self, TreasureChestData data);
}
