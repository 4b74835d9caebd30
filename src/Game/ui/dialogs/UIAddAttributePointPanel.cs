/*
 * Holds the labels, sliders and buttons that the script table Lua_UIAddAttributePointPanel works
 * on, and forwards the panel's lifecycle to that table. No point arithmetic or button wiring is
 * done in this class. OnCreate sets luaHelper, which the other callbacks depend on. The advert
 * reset is the one flow that starts in C#: WatchVideoAd_ResetAttrPoint makes the request, and the
 * outcome returns to the script through one of two callbacks.
 */
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>Spending attribute points on strength, hit points and speed; the reset is paid by a rewarded advert.</summary>
public partial class UIAddAttributePointPanel
{
    public Label? tmp_Strength_AddPoint;
    public Label? tmp_Strength_NowValue;
    public Label? tmp_Strength_AddValue;
    public Slider? slider_Strength_sliderNow;
    public Slider? slider_Strength_sliderFuture;
    public Label? tmp_Hp_AddPoint;
    public Label? tmp_Hp_NowValue;
    public Label? tmp_Hp_AddValue;
    public Slider? slider_Hp_sliderNow;
    public Slider? slider_Hp_sliderFuture;
    public Label? tmp_Speed_AddPoint;
    public Label? tmp_Speed_NowValue;
    public Label? tmp_Speed_AddValue;
    public Slider? slider_Speed_sliderNow;
    public Slider? slider_Speed_sliderFuture;
    public Label? tmp_RemainPoint;
    public Button? btn_Ok;
    public Button? btn_Ads;
    public Button? btn_Close;
    public Button? btn_Strength_L;
    public Button? btn_Strength_R;
    public Button? btn_Hp_L;
    public Button? btn_Hp_R;
    public Button? btn_Speed_L;
    public Button? btn_Speed_R;

    public LuaHelper luaHelper = null!;

    private ILua_UIAddAttributePointPanel? Script => luaHelper.Lua_UIAddAttributePointPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        // Has to follow the assignment above: Script is an argument here and is evaluated before
        // Forward starts, so a null luaHelper would throw.
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIAddAttributePointPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIAddAttributePointPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIAddAttributePointPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIAddAttributePointPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIAddAttributePointPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIAddAttributePointPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIAddAttributePointPanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// The first callback tells the script of success and the second of failure; neither resets
    /// points itself, so that is left to the script. Both read Script when they run, not when the
    /// advert is requested, and so use the table luaHelper gives at that moment.
    /// </summary>
    public void WatchVideoAd_ResetAttrPoint() => RewardedAdvert.Request(this, ADSpot.ResetAttrPoint,
        () => ScriptHooks.Forward(this, Script, s => s.Lua_AdSuccessResetAttrPoint(this), nameof(ILua_UIAddAttributePointPanel.Lua_AdSuccessResetAttrPoint)),
        () => ScriptHooks.Forward(this, Script, s => s.Lua_AdFailResetAttrPoint(this), nameof(ILua_UIAddAttributePointPanel.Lua_AdFailResetAttrPoint)));
}
