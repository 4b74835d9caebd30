namespace Game.UI;

/// <summary>The script table "Lua_UIGetRewardPanel" of the reward pop-up: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIGetRewardPanel
{
    void Lua_Awake(UIGetRewardPanel self);
    void Lua_Start(UIGetRewardPanel self);
    void Lua_Update(UIGetRewardPanel self);
    void Lua_OnEnter(UIGetRewardPanel self);
    void Lua_OnExit(UIGetRewardPanel self);
    void Lua_OnFocus(UIGetRewardPanel self);
    void Lua_OnLoseFocus(UIGetRewardPanel self);
}
