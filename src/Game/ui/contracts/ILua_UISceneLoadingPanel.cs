namespace Game.UI;

/// <summary>The script table "Lua_UISceneLoadingPanel" of the scene-loading screen: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISceneLoadingPanel
{
    void Lua_Awake(UISceneLoadingPanel self);
    void Lua_Start(UISceneLoadingPanel self);
    void Lua_Update(UISceneLoadingPanel self);
    void Lua_OnEnter(UISceneLoadingPanel self);
    void Lua_OnExit(UISceneLoadingPanel self);
    void Lua_OnFocus(UISceneLoadingPanel self);
    void Lua_OnLoseFocus(UISceneLoadingPanel self);
}
