/*
 * Binds the widgets of the chest dialog, animates its body and forwards its lifecycle to the
 * script table Lua_UITreasureChestInfoPanel. OnCreate looks up part of the widgets by path and
 * only then calls the script, which can therefore use them in Lua_Awake. OnEnter and OnExit share
 * the tween on thisPanel: one restarts it, the other kills it. Adverts are requested from here,
 * and only the rewarded one reports back to the script.
 */
using Engine.Animation.Clips;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>Details of a chest slot: unlock, open, open by advert or coins, card and coin ranges, remaining
/// time, filled by the script from the chest record the home slot set on its table. The body pops in on
/// every entry.</summary>
public partial class UITreasureChestInfoPanel
{
    /// <summary>
    /// A scale factor, not a time: the body starts at 30 percent of full size on each axis.
    /// </summary>
    public const float PopInFrom = 0.3f;
    public const float PopInSeconds = 0.3f;

    // Found by path below the panel's root when it is made.
    public Image? img_Icon;
    public Button? btn_Close;
    public Button? btn_Unlock;
    public Button? btn_Open;
    public Button? btn_AdsOpen;
    public Button? btn_CoinOpen;
    public Label? tmp_CardLow;
    public Label? tmp_CardHigh;
    public Label? tmp_CoinLow;
    public Label? tmp_CoinHigh;
    public Label? tmp_Time;
    public Label? tmp_AdsOpenTips;
    public GameObject? objOpeningTips;
    public GameObject? objOpening;

    // Set in the layout.
    public Image? img_R_SR;
    public GameObject? obj_R_SR;
    public GameObject? obj_SSR;
    public Label? tmp_Type;
    public Label? tmp_CardCount1;
    public Label? tmp_CardDes1;
    public Label? tmp_CardCount2;
    public Label? tmp_CardDes2;
    public ClipPlayer? anim_Clock;
    public Transform? thisPanel;

    public LuaHelper luaHelper = null!;

    private ILua_UITreasureChestInfoPanel? Script => luaHelper.Lua_UITreasureChestInfoPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        // The paths must match the object names in the layout, including parents such as BtnGroup,
        // so renaming an object there means changing its string here.
        img_Icon = ScriptHooks.Bind<Image>(this, "img_Icon");
        btn_Close = ScriptHooks.Bind<Button>(this, "btn_Close");
        btn_Unlock = ScriptHooks.Bind<Button>(this, "BtnGroup/btn_Unlock");
        btn_Open = ScriptHooks.Bind<Button>(this, "BtnGroup/btn_Open");
        btn_AdsOpen = ScriptHooks.Bind<Button>(this, "BtnGroup/btn_AdsOpen");
        btn_CoinOpen = ScriptHooks.Bind<Button>(this, "BtnGroup/btn_CoinOpen");
        tmp_CardLow = ScriptHooks.Bind<Label>(this, "tmp_CardLow");
        tmp_CardHigh = ScriptHooks.Bind<Label>(this, "tmp_CardHigh");
        tmp_CoinLow = ScriptHooks.Bind<Label>(this, "tmp_CoinLow");
        tmp_CoinHigh = ScriptHooks.Bind<Label>(this, "tmp_CoinHigh");
        tmp_Time = ScriptHooks.Bind<Label>(this, "Opening/tmp_Time");
        tmp_AdsOpenTips = ScriptHooks.Bind<Label>(this, "BtnGroup/btn_AdsOpen/tmp_AdsOpenTips");
        // The script needs the object, not its transform; if the path finds nothing, the field
        // stays null instead of throwing.
        objOpeningTips = ScriptHooks.BindTransform(this, "OpeningTips")?.GameObject;
        objOpening = ScriptHooks.BindTransform(this, "Opening")?.GameObject;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UITreasureChestInfoPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UITreasureChestInfoPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UITreasureChestInfoPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        // Started before the script's entry, so the body is already at its small scale when
        // Lua_OnEnter runs.
        PopIn();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UITreasureChestInfoPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        // Stops a pop-in that is still running, so it does not go on scaling a panel that has been
        // left. The scale is not restored here because PopIn sets it again on the next entry.
        if (thisPanel is not null)
            Tweens.Kill(thisPanel);
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UITreasureChestInfoPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UITreasureChestInfoPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UITreasureChestInfoPanel.Lua_OnLoseFocus));
    }

    public void aPanelClose() => UIManager.Instance.ClosePanel<UITreasureChestInfoPanel>();

    /// <summary>
    /// Success and failure each go to their own script operation, and any change to the chest is
    /// left to the script. The table is looked up when a callback runs, not when the advert is
    /// requested.
    /// </summary>
    public void WatchVideoAd_ReduceChestTime() => RewardedAdvert.Request(this, ADSpot.ReduceChestTime,
        () => ScriptHooks.Forward(this, Script, s => s.Lua_AdSuccessReOpenChest(this), nameof(ILua_UITreasureChestInfoPanel.Lua_AdSuccessReOpenChest)),
        () => ScriptHooks.Forward(this, Script, s => s.Lua_AdFailReOpenChest(this), nameof(ILua_UITreasureChestInfoPanel.Lua_AdFailReOpenChest)));

    /// <summary>The unlock advert: no result and no analytics event.</summary>
    public void SendUnlockAD() => AdManager.Instance.ShowAD(ADSpot.BoxUnlock, null, false);

    // Restarts from 0.3 each time; closing stops it where it is.
    private void PopIn()
    {
        // Without a body set in the layout the panel opens with no animation.
        if (thisPanel is null)
            return;
        // Clears an earlier tween first; otherwise two tweens would write the same scale when the
        // panel is entered again quickly.
        Tweens.Kill(thisPanel);
        thisPanel.LocalScale = new System.Numerics.Vector3(PopInFrom);
        // OutBack passes the target before settling, so the body grows from 0.3 to slightly over 1
        // and then returns to 1.
        thisPanel.ScaleTo(1f, PopInSeconds).WithEase(Ease.OutBack);
    }
}
