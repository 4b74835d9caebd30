namespace Game.UI;

/// <summary>The script table "Lua_UISelectCardPanel" of the card draw panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISelectCardPanel
{
    void Lua_Awake(UISelectCardPanel self);
    void Lua_Start(UISelectCardPanel self);
    void Lua_Update(UISelectCardPanel self);
    void Lua_OnEnter(UISelectCardPanel self);
    void Lua_OnExit(UISelectCardPanel self);
    void Lua_OnFocus(UISelectCardPanel self);
    void Lua_OnLoseFocus(UISelectCardPanel self);
    void Lua_AdSuccessReOpenChest(UISelectCardPanel self);
    void Lua_AdFailReOpenChest(UISelectCardPanel self);
}
