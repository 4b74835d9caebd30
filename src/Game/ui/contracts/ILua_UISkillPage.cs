namespace Game.UI;

/// <summary>The script table "Lua_UISkillPage" of the skill page of the home screen: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISkillPage
{
    void Lua_ShowPage(UISkillPage self);
    void Lua_HidePage(UISkillPage self);
}
