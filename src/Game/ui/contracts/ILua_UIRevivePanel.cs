using System.Numerics;

namespace Game.UI;

/// <summary>The script table "Lua_UIRevivePanel" of the revive panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIRevivePanel
{
    void Lua_Awake(UIRevivePanel self);
    void Lua_Start(UIRevivePanel self);
    void Lua_Update(UIRevivePanel self);
    void Lua_OnEnter(UIRevivePanel self);
    void Lua_OnExit(UIRevivePanel self);
    void Lua_OnFocus(UIRevivePanel self);
    void Lua_OnLoseFocus(UIRevivePanel self);
    void Revive(Vector3 pos);
}
