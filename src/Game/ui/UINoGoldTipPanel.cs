using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The out-of-coins offer: a rewarded advert for coins. The layout wires its advert button to
/// <see cref="WatchVideoAd"/> and its close button to <see cref="aPanelClose"/>; the script fills the
/// texts and grants the reward.</summary>
public partial class UINoGoldTipPanel
{
    // Set in the layout.
    public Button? btn_Ad;
    public Button? btn_Close;
    public Label? tmp_coinCount;
    public Label? tmp_watchAdCount;

    public LuaHelper luaHelper = null!;

    private ILua_UINoGoldTipPanel? Script => luaHelper.Lua_UINoGoldTipPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UINoGoldTipPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UINoGoldTipPanel.Lua_Start));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UINoGoldTipPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UINoGoldTipPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UINoGoldTipPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UINoGoldTipPanel.Lua_OnLoseFocus));
    }

    /// <summary>Asks for the advert; the analytics click is sent after the request, whatever its answer.</summary>
    public void WatchVideoAd() => RewardedAdvert.Request(this, ADSpot.NoGold, AdSuccess, AdFail);

    public void AdSuccess() => ScriptHooks.Forward(this, Script, s => s.Lua_AdSuccess(this), nameof(ILua_UINoGoldTipPanel.Lua_AdSuccess));

    public void AdFail() => ScriptHooks.Forward(this, Script, s => s.Lua_AdFail(this), nameof(ILua_UINoGoldTipPanel.Lua_AdFail));

    public void aPanelClose() => UIManager.Instance.ClosePanel<UINoGoldTipPanel>();
}
