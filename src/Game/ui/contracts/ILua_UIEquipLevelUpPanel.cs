namespace Game.UI;

/// <summary>The script table "Lua_UIEquipLevelUpPanel" of the equipment upgrade dialog: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UIEquipLevelUpPanel
{
    void Lua_Awake(UIEquipLevelUpPanel self);
    void Lua_Start(UIEquipLevelUpPanel self);
    void Lua_Update(UIEquipLevelUpPanel self);
    void Lua_OnEnter(UIEquipLevelUpPanel self);
    void Lua_OnExit(UIEquipLevelUpPanel self);
    void Lua_OnFocus(UIEquipLevelUpPanel self);
    void Lua_OnLoseFocus(UIEquipLevelUpPanel self);
}
