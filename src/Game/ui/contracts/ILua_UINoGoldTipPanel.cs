namespace Game.UI;

/// <summary>The script table "Lua_UINoGoldTipPanel" of the out-of-coins offer: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UINoGoldTipPanel
{
    void Lua_Awake(UINoGoldTipPanel self);
    void Lua_Start(UINoGoldTipPanel self);
    void Lua_Update(UINoGoldTipPanel self);
    void Lua_OnEnter(UINoGoldTipPanel self);
    void Lua_OnExit(UINoGoldTipPanel self);
    void Lua_OnFocus(UINoGoldTipPanel self);
    void Lua_OnLoseFocus(UINoGoldTipPanel self);
    void Lua_AdSuccess(UINoGoldTipPanel self);
    void Lua_AdFail(UINoGoldTipPanel self);
}
