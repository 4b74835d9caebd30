using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UISignPanelCell" of a day cell of the sign-in panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISignPanelCell
{
    void Lua_InitData(UISignPanelCell self, SignConfig_DefaultConfig config);
    void Lua_UpdateState(UISignPanelCell self, SignConfig_DefaultConfig config, signdayData data, bool canSign);
    void Lua_BtnOnClick_Get(UISignPanelCell self, SignConfig_DefaultConfig config);
}
