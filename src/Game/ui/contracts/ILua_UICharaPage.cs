namespace Game.UI;

/// <summary>The script table "Lua_UICharaPage" of the character page of the home screen: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UICharaPage
{
    void Lua_ShowPage(UICharaPage self);
    void Lua_HidePage(UICharaPage self);
}
