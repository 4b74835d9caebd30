using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UITreasureChest" of a chest slot of the home screen: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UITreasureChest
{
    void Lua_Awake(UITreasureChest self);
    void Lua_Init(UITreasureChest self, TreasureChestData? data);
    void Lua_Update(UITreasureChest self, TreasureChestData data);
    void Lua_BtnOnClickChest(UITreasureChest self, TreasureChestData? data);
    void UpdateRemainTime(UITreasureChest self, TreasureChestData? data);
}
