namespace Game.UI;

/// <summary>The script table "Lua_UIOpenChestPanel" of the chest-opening panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIOpenChestPanel
{
    void Lua_Awake(UIOpenChestPanel self);
    void Lua_Start(UIOpenChestPanel self);
    void Lua_Update(UIOpenChestPanel self);
    void Lua_OnEnter(UIOpenChestPanel self);
    void Lua_OnExit(UIOpenChestPanel self);
    void Lua_OnFocus(UIOpenChestPanel self);
    void Lua_OnLoseFocus(UIOpenChestPanel self);
}
