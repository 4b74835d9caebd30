namespace Game.UI;

/// <summary>The script table "Lua_UIEquipInfoNotHavePanel" of the information dialog of equipment not owned: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIEquipInfoNotHavePanel
{
    void Lua_Awake(UIEquipInfoNotHavePanel self);
    void Lua_Start(UIEquipInfoNotHavePanel self);
    void Lua_Update(UIEquipInfoNotHavePanel self);
    void Lua_OnEnter(UIEquipInfoNotHavePanel self);
    void Lua_OnExit(UIEquipInfoNotHavePanel self);
    void Lua_OnFocus(UIEquipInfoNotHavePanel self);
    void Lua_OnLoseFocus(UIEquipInfoNotHavePanel self);
}
