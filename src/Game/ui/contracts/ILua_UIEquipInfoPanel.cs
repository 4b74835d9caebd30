namespace Game.UI;

/// <summary>The script table "Lua_UIEquipInfoPanel" of the equipment information dialog: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIEquipInfoPanel
{
    void Lua_Awake(UIEquipInfoPanel self);
    void Lua_Start(UIEquipInfoPanel self);
    void Lua_Update(UIEquipInfoPanel self);
    void Lua_OnEnter(UIEquipInfoPanel self);
    void Lua_OnExit(UIEquipInfoPanel self);
    void Lua_OnFocus(UIEquipInfoPanel self);
    void Lua_OnLoseFocus(UIEquipInfoPanel self);
}
