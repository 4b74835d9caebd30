namespace Game.UI;

/// <summary>The script table "Lua_UILimitedTimePanel" of the limited-time rewards panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UILimitedTimePanel
{
    void Lua_Awake(UILimitedTimePanel self);
    void Lua_Start(UILimitedTimePanel self);
    void Lua_Update(UILimitedTimePanel self, float dt);
    void Lua_OnEnter(UILimitedTimePanel self);
    void Lua_OnExit(UILimitedTimePanel self);
    void Lua_OnFocus(UILimitedTimePanel self);
    void Lua_OnLoseFocus(UILimitedTimePanel self);
}
