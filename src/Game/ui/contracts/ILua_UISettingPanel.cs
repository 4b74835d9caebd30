namespace Game.UI;

/// <summary>The script table "Lua_UISettingPanel" of the settings dialog: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISettingPanel
{
    void Lua_Awake(UISettingPanel self);
    void Lua_Start(UISettingPanel self);
    void Lua_Update(UISettingPanel self);
    void Lua_OnEnter(UISettingPanel self);
    void Lua_OnExit(UISettingPanel self);
    void Lua_OnFocus(UISettingPanel self);
    void Lua_OnLoseFocus(UISettingPanel self);
}
