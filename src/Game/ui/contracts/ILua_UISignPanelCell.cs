using Engine.Core;
using Game.Meta;

namespace Game.UI;

/// <summary>The script table "Lua_UISignPanelCell" of a day cell of the sign-in panel: each operation calls the table's function of the
/// same name with the table first.</summary>
public interface ILua_UISignPanelCell
{
    void Lua_InitData(Component self, SignConfig_DefaultConfig config);
    void Lua_UpdateState(Component self, SignConfig_DefaultConfig config, signdayData data, bool canSign);
    void Lua_BtnOnClick_Get(Component self, SignConfig_DefaultConfig config);
}
