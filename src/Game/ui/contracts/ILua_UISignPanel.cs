namespace Game.UI;

/// <summary>The script table "Lua_UISignPanel" of the sign-in panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISignPanel
{
    void Lua_Awake(UISignPanel self);
    void Lua_Start(UISignPanel self);
    void Lua_Update(UISignPanel self);
    void Lua_OnEnter(UISignPanel self);
    void Lua_OnExit(UISignPanel self);
    void Lua_OnFocus(UISignPanel self);
    void Lua_OnLoseFocus(UISignPanel self);
    void Lua_BtnOnClick_Get(UISignPanel self);
}
