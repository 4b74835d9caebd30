using Engine.Core;
using Engine.UI;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>One day of the sign-in week: its look and its get button are the cell script's.</summary>
public sealed class UISignPanelCell : Component
{
    // From the panel's layout.
    public Image? rewardIcon;
    public GameObject? Normal;
    public GameObject? canreceive;
    public GameObject? alreadyGetGO;
    public Label? rewardNumb;
    public Button? cangetBtn;
    public string iconPath = "";

    public SignConfig_DefaultConfig curConfig;

    public LuaHelper? luaHelper;

    private bool _subscribed;

    private ILua_UISignPanelCell? Script => luaHelper?.Lua_UISignPanelcell;

    // The get handler is subscribed once however often the cell is set up: twice would grant twice per tap.
    public void Init(SignConfig_DefaultConfig config)
    {
        luaHelper ??= LuaHelper.Instance;
        curConfig = config;
        ScriptHooks.Forward(this, Script, s => s.Lua_InitData(this, config), nameof(ILua_UISignPanelCell.Lua_InitData));
        if (_subscribed || cangetBtn is null)
            return;
        cangetBtn.OnClick.AddListener(GetOnClick);
        _subscribed = true;
    }

    public void UpdateState(signdayData progress, bool canSign) =>
        ScriptHooks.Forward(this, Script, s => s.Lua_UpdateState(this, curConfig, progress, canSign), nameof(ILua_UISignPanelCell.Lua_UpdateState));

    public void GetOnClick() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_BtnOnClick_Get(this, curConfig), nameof(ILua_UISignPanelCell.Lua_BtnOnClick_Get));
}
