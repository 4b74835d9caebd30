namespace Game.UI;

/// <summary>The script table "Lua_UIXuLiPanel" of the charge try-out panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIXuLiPanel
{
    void Lua_Awake(UIXuLiPanel self);
    void Lua_Start(UIXuLiPanel self);
    void Lua_Update(UIXuLiPanel self);
    void Lua_OnEnter(UIXuLiPanel self);
    void Lua_OnExit(UIXuLiPanel self);
    void Lua_OnFocus(UIXuLiPanel self);
    void Lua_OnLoseFocus(UIXuLiPanel self);
}
