namespace Game.UI;

/// <summary>The script table "Lua_UIResultRewardPanel" of the result reward panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIResultRewardPanel
{
    void Lua_Awake(UIResultRewardPanel self);
    void Lua_Start(UIResultRewardPanel self);
    void Lua_Update(UIResultRewardPanel self);
    void Lua_OnEnter(UIResultRewardPanel self);
    void Lua_OnExit(UIResultRewardPanel self);
    void Lua_OnFocus(UIResultRewardPanel self);
    void Lua_OnLoseFocus(UIResultRewardPanel self);
}
