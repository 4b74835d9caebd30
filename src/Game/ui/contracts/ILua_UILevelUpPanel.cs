using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UILevelUpPanel" of the level-up panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UILevelUpPanel
{
    void Lua_Awake(UILevelUpPanel self);
    void Lua_Start(UILevelUpPanel self);
    void Lua_Update(UILevelUpPanel self);
    void Lua_OnEnter(UILevelUpPanel self);
    void Lua_OnExit(UILevelUpPanel self);
    void Lua_OnFocus(UILevelUpPanel self);
    void Lua_OnLoseFocus(UILevelUpPanel self);
    void Init(LevelUpData data);
}
