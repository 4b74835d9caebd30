namespace Game.UI;

/// <summary>The script table "Lua_UIAddAttributePointPanel" of the attribute point dialog: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIAddAttributePointPanel
{
    void Lua_Awake(UIAddAttributePointPanel self);
    void Lua_Start(UIAddAttributePointPanel self);
    void Lua_Update(UIAddAttributePointPanel self);
    void Lua_OnEnter(UIAddAttributePointPanel self);
    void Lua_OnExit(UIAddAttributePointPanel self);
    void Lua_OnFocus(UIAddAttributePointPanel self);
    void Lua_OnLoseFocus(UIAddAttributePointPanel self);
    void Lua_AdSuccessResetAttrPoint(UIAddAttributePointPanel self);
    void Lua_AdFailResetAttrPoint(UIAddAttributePointPanel self);
}
