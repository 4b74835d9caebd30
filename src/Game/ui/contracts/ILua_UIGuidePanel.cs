namespace Game.UI;

/// <summary>The script table "Lua_UIGuidePanel" of the home-screen tutorial overlay: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIGuidePanel
{
    void Lua_Awake(UIGuidePanel self);
    void Lua_Start(UIGuidePanel self);
    void Lua_Update(UIGuidePanel self);
    void Lua_OnEnter(UIGuidePanel self);
    void Lua_OnExit(UIGuidePanel self);
    void Lua_OnFocus(UIGuidePanel self);
    void Lua_OnLoseFocus(UIGuidePanel self);
    void OpenGuide(int index);
}
