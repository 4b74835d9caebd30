namespace Game.UI;

/// <summary>The script table "Lua_UIMatchSuccessPanel" of the match-found panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIMatchSuccessPanel
{
    void Lua_Awake(UIMatchSuccessPanel self);
    void Lua_Start(UIMatchSuccessPanel self);
    void Lua_Update(UIMatchSuccessPanel self);
    void Lua_OnEnter(UIMatchSuccessPanel self);
    void Lua_OnExit(UIMatchSuccessPanel self);
    void Lua_OnFocus(UIMatchSuccessPanel self);
    void Lua_OnLoseFocus(UIMatchSuccessPanel self);
}
