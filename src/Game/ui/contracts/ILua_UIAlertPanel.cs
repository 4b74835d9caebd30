namespace Game.UI;

/// <summary>The script table "Lua_UIAlertPanel" of the alert toast: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIAlertPanel
{
    void Lua_Awake(UIAlertPanel self);
    void Lua_OnEnter(UIAlertPanel self);
}
