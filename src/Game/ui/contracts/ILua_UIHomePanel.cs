namespace Game.UI;

/// <summary>The script table "Lua_UIHomePanel" of the home screen: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIHomePanel
{
    void Lua_Awake(UIHomePanel self);
    void Lua_Start(UIHomePanel self);
    void Lua_Update(UIHomePanel self);
    void Lua_LateUpdate(UIHomePanel self);
    void Lua_OnEnter(UIHomePanel self);
    void Lua_OnExit(UIHomePanel self);
    void Lua_OnFocus(UIHomePanel self);
    void Lua_OnLoseFocus(UIHomePanel self);
}
