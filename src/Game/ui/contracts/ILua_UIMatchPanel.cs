namespace Game.UI;

/// <summary>The script table "Lua_UIMatchPanel" of the matchmaking panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIMatchPanel
{
    void Lua_Awake(UIMatchPanel self);
    void Lua_Start(UIMatchPanel self);
    void Lua_Update(UIMatchPanel self);
    void Lua_OnEnter(UIMatchPanel self);
    void Lua_OnExit(UIMatchPanel self);
    void Lua_OnFocus(UIMatchPanel self);
    void Lua_OnLoseFocus(UIMatchPanel self);
}
