namespace Game.UI;

/// <summary>The script table "Lua_UIResultPanel" of the result panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIResultPanel
{
    void Lua_Awake(UIResultPanel self);
    void Lua_Start(UIResultPanel self);
    void Lua_Update(UIResultPanel self);
    void Lua_OnEnter(UIResultPanel self);
    void Lua_OnExit(UIResultPanel self);
    void Lua_OnFocus(UIResultPanel self);
    void Lua_OnLoseFocus(UIResultPanel self);
}
