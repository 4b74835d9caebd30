namespace Game.UI;

/// <summary>The script table "Lua_UIHonorPanel" of the honour road: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIHonorPanel
{
    void Lua_Awake(UIHonorPanel self);
    void Lua_Start(UIHonorPanel self);
    void Lua_Update(UIHonorPanel self);
    void Lua_OnEnter(UIHonorPanel self);
    void Lua_OnExit(UIHonorPanel self);
    void Lua_OnFocus(UIHonorPanel self);
    void Lua_OnLoseFocus(UIHonorPanel self);
    void Lua_CurTrophyChangeHandler(UIHonorPanel self, int trophy);
}
