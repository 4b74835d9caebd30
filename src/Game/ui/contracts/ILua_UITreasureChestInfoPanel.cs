namespace Game.UI;

/// <summary>The script table "Lua_UITreasureChestInfoPanel" of the chest information dialog: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UITreasureChestInfoPanel
{
    void Lua_Awake(UITreasureChestInfoPanel self);
    void Lua_Start(UITreasureChestInfoPanel self);
    void Lua_Update(UITreasureChestInfoPanel self);
    void Lua_OnEnter(UITreasureChestInfoPanel self);
    void Lua_OnExit(UITreasureChestInfoPanel self);
    void Lua_OnFocus(UITreasureChestInfoPanel self);
    void Lua_OnLoseFocus(UITreasureChestInfoPanel self);
    void Lua_AdSuccessReOpenChest(UITreasureChestInfoPanel self);
    void Lua_AdFailReOpenChest(UITreasureChestInfoPanel self);
}
