namespace Game.UI;

/// <summary>The script table "Lua_UIAddAttrTipsPanel" of the attribute tips dialog: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIAddAttrTipsPanel
{
    void Lua_Awake(UIAddAttrTipsPanel self);
    void Lua_Start(UIAddAttrTipsPanel self);
    void Lua_Update(UIAddAttrTipsPanel self);
    void Lua_OnEnter(UIAddAttrTipsPanel self);
    void Lua_OnExit(UIAddAttrTipsPanel self);
    void Lua_OnFocus(UIAddAttrTipsPanel self);
    void Lua_OnLoseFocus(UIAddAttrTipsPanel self);
}
