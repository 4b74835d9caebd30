using Engine.Animation.Clips;
using Engine.Core;
using Engine.Pooling;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The home screen. Its code binds the widgets for the script (which wires every button), and
/// adds the one-second click guard, the skill red dot, the display stage, the tutorial's hiding of the
/// honour, sign-in and limited-time entries, a blinking icon, the groups' slide tweens and the coin and
/// trophy fly-ins.</summary>
public partial class UIHomePanel : IHonorRoadView
{
    /// <summary>Seconds after each entry before the script accepts clicks.</summary>
    public const float ClickGuardSeconds = 1f;

    public Label? tmp_LevelProgress;
    public Label? tmp_Name;
    public Label? tmp_CoinNum;
    public Label? tmp_DiamondNum;
    public Label? tmp_FameProgress;
    public Label? tmp_Trophy;
    public Button? btn_Buy;
    public Button? btn_Setting;
    public Button? btn_Mission;
    public Button? btn_Friend;
    public Button? btn_SignIn;
    public Button? btn_LimitedTime;
    public Button? btn_Main;
    public Button? btn_Chara;
    public Button? btn_Skill;
    public Button? btn_Shop;
    public Button? btn_Honor;
    public Button? btn_Start;
    public Slider? slider_Level;
    public Slider? slider_Trophy;
    public ClipPlayer? anim_Top;
    public ClipPlayer? anim_Left;
    public ClipPlayer? anim_Right;
    public ClipPlayer? anim_Bottom_Navigation;
    public ClipPlayer? anim_Honor;
    public RectTransform? rectTrans_Top;
    public RectTransform? rectTrans_Honor;
    public Transform? tran_CoinIcon;
    public Transform? tran_TrophyIcon;

    /// <summary>The blinking icon's countdown and its period, in seconds.</summary>
    public float Timer;
    public float register;

    /// <summary>A new blink is due.</summary>
    public bool CanPaly = true;

    /// <summary>Clicks are accepted; read by the script.</summary>
    public bool isCanClick;

    public UITreasureChest[] treasureChestArray = [];

    // Set in the layout; for the script unless a use is given.
    public GameObject? obj_MianSelected;
    public GameObject? obj_CharaSelected;
    public GameObject? obj_SkillSelected;
    public GameObject? obj_ShopSelected;
    public GameObject? uiCharaPage;
    public GameObject? uiSkillPage;
    public UIShopPage? uiShopPage;
    public RectTransform? rectTrans_Model;
    public RectTransform? rectTrans_RT;
    public RectTransform? rectTrans_StartBtn;
    public RectTransform? rectTrans_ChestGroup;
    public Label? tmp_SkillRedDot;
    public Label? tmp_CharaRedDot;
    public Label? tmp_AttrChangeTips;
    public ClipPlayer? anim_AttrChangeTips;
    public GameObject? obj_CheatBtn;
    public Image? js_Icon;
    public Image? img_HonorSliderFill;
    public GameObject? obj_FullBg;
    public GameObject? obj_FullEffect;
    public SpawnPool? itemPool;
    public Transform? trans_TrophyFlyStartPos;
    public Transform? flag;

    /// <summary>Seconds the blinking child stays visible at the start of each period.</summary>
    public float countDown = 1f;

    public Transform? SkillIcon;
    public GameObject? obj_SignIn;
    public GameObject? obj_Limit;
    public Canvas? can_rawImage;
    public GameObject? obj_canSign;
    public GameObject? obj_limitedRewaradTip;
    public GameObject? guideMask;
    public Button? btn_GuideMask;
    public GameObject? moreGameBtn;

    public LuaHelper luaHelper = null!;

    // Counts entries, so that a guard delay started by an earlier entry never opens a later one.
    private int _entry;

    private ILua_UIHomePanel? Script => luaHelper.Lua_UIHomePanel;

    private static bool HomeTutorialDone => PlayerData.Instance.playerData.guideData.honorBoxFinish;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        FindComponent();
        obj_CheatBtn.SetActiveEx(GameData.Instance.isOpenCheatBtn);
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIHomePanel.Lua_Awake));
        itemPool = TakeItemPool();
        if (HomeTutorialDone)
            return;
        if (PlayerData.Instance.CurTrophy < HonorService.Instance.GetNeedTrophyCount(1))
            rectTrans_Honor?.GameObject.SetActive(false);
        obj_SignIn.SetActiveEx(false);
        obj_Limit.SetActiveEx(false);
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIHomePanel.Lua_Start));

    protected override void OnUpdate()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIHomePanel.Lua_Update));
        BlinkStep(Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_LateUpdate(this), nameof(ILua_UIHomePanel.Lua_LateUpdate));
        ShowSkillRedDot(SkillService.Instance.GetNewCount());
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var entry = ++_entry;
        luaHelper.StartDelayEvent(ClickGuardSeconds, () =>
        {
            if (entry == _entry && !IsClosed)
                isCanClick = true;
        });
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIHomePanel.Lua_OnEnter));
        // The very first opening of a run comes before the stage: the start-up's callback makes and dresses it.
        if (UIShowModel.Instance is { } stage)
        {
            stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Home, true);
            stage.player.InitPlayerSkin();
            stage.player.StartRandomAnimForPlayer();
        }
        CallLater(nameof(flagMove), 0.1f);
        CallLater(nameof(ShowSkillIcon_anim), 0.4f);
        AudioManager.Instance?.PlayMusic(MusicName.BGM_Home);
        moreGameBtn.SetActiveEx(BuildSetting.Instance.showMoreGame);
    }

    public override void OnExit()
    {
        base.OnExit();
        isCanClick = false;
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIHomePanel.Lua_OnExit));
        AudioManager.Instance?.StopMusic();
        UIShowModel.Instance?.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Home, false);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIHomePanel.Lua_OnFocus));
        if (!HomeTutorialDone)
            return;
        ShowSignInAndLimit();
        ShowHonor();
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIHomePanel.Lua_OnLoseFocus));
    }

    /// <summary>Shows the honour entry; also the tutorial's way in when an honour tutorial becomes due.</summary>
    public void ShowHonor() => rectTrans_Honor?.GameObject.SetActive(true);

    public void ShowSignInAndLimit()
    {
        obj_SignIn.SetActiveEx(true);
        obj_Limit.SetActiveEx(true);
    }

    /// <summary>The red dot's parent is hidden at 0 or less, else shown with the number.</summary>
    public void ShowSkillRedDot(int newSkills)
    {
        if (tmp_SkillRedDot is null)
            return;
        var dot = tmp_SkillRedDot.Transform.Parent ?? tmp_SkillRedDot.Transform;
        if (newSkills <= 0)
        {
            dot.SetActiveEx(false);
            return;
        }
        dot.SetActiveEx(true);
        tmp_SkillRedDot.Text = newSkills.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The first object of the user interface under the pointer, or none.</summary>
    public GameObject? GetFirstPickGameObject()
    {
        var hits = EventSystem.Current.RaycastAll(Engine.Input.InputState.Current.PointerPosition);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    public void MoreGameBtnClick() => PlatformSetting.Instance.MoreGame();

    public void SendEnterAD() => AdManager.Instance.ShowAD(ADSpot.HomePanel_Show, null, false);

    public void FindComponent()
    {
        btn_Buy = ScriptHooks.Bind<Button>(this, "Top/Diamond/btn_Buy");
        btn_Setting = ScriptHooks.Bind<Button>(this, "Top/btn_Setting");
        btn_Mission = ScriptHooks.Bind<Button>(this, "Left/Mission/btn_Mission");
        btn_Friend = ScriptHooks.Bind<Button>(this, "Left/Friend/btn_Friend");
        btn_SignIn = ScriptHooks.Bind<Button>(this, "Left/SignIn/btn_SignIn");
        btn_LimitedTime = ScriptHooks.Bind<Button>(this, "Left/LimitedTime/btn_LimitedTime");
        btn_Main = ScriptHooks.Bind<Button>(this, "Bottom/Navigation/Main");
        btn_Chara = ScriptHooks.Bind<Button>(this, "Bottom/Navigation/Chara");
        btn_Skill = ScriptHooks.Bind<Button>(this, "Bottom/Navigation/Skill");
        btn_Shop = ScriptHooks.Bind<Button>(this, "Bottom/Navigation/Shop");
        btn_Start = ScriptHooks.Bind<Button>(this, "Start/btn_Start");
        btn_Honor = ScriptHooks.Bind<Button>(this, "Honor");
        tmp_LevelProgress = ScriptHooks.Bind<Label>(this, "Top/PlayerInfo/Slider/Fill Area/tmp_Progress");
        tmp_Name = ScriptHooks.Bind<Label>(this, "Top/PlayerInfo/tmp_Name");
        tmp_CoinNum = ScriptHooks.Bind<Label>(this, "Top/Coin/tmp_Num");
        tmp_DiamondNum = ScriptHooks.Bind<Label>(this, "Top/Diamond/tmp_Num");
        tmp_FameProgress = ScriptHooks.Bind<Label>(this, "Honor/Center/Slider/Fill Area/tmp_Progress");
        tmp_Trophy = ScriptHooks.Bind<Label>(this, "Honor/Center/tmp_Trophy");
        slider_Level = ScriptHooks.Bind<Slider>(this, "Top/PlayerInfo/Slider");
        slider_Trophy = ScriptHooks.Bind<Slider>(this, "Honor/Center/Slider");
        anim_Top = ScriptHooks.Bind<ClipPlayer>(this, "Top");
        anim_Left = ScriptHooks.Bind<ClipPlayer>(this, "Left");
        anim_Right = ScriptHooks.Bind<ClipPlayer>(this, "Right");
        anim_Bottom_Navigation = ScriptHooks.Bind<ClipPlayer>(this, "Bottom/Navigation");
        anim_Honor = ScriptHooks.Bind<ClipPlayer>(this, "Honor");
        rectTrans_Top = ScriptHooks.Bind<RectTransform>(this, "Top");
        rectTrans_Honor = ScriptHooks.Bind<RectTransform>(this, "Honor");
        tmp_SkillRedDot = ScriptHooks.Bind<Label>(this, "Bottom/Navigation/Skill/RedPoint/tmp_Count");
        tran_CoinIcon = ScriptHooks.BindTransform(this, "Top/Coin/icon");
        tran_TrophyIcon = ScriptHooks.BindTransform(this, "Honor/Center/Image");
        treasureChestArray = [.. GetComponentsInChildren<UITreasureChest>(includeInactive: true).Where(IsShownBelowPanel)];
    }

    // The creation hook runs while the panel itself is still waking, so "active" is read from the
    // objects' own flags up to the panel.
    private bool IsShownBelowPanel(Component slot)
    {
        for (var t = slot.Transform; t is not null && t != Transform; t = t.Parent)
            if (!t.GameObject.ActiveSelf)
                return false;
        return true;
    }
}
