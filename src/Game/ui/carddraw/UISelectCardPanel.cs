using System.Numerics;
using Engine.Animation.Clips;
using Engine.Animation.Timeline;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The card draw: a chest of the opened chest's quality plays its opening on a timeline, its picture
/// fades and slides away, and the cards won appear in the card slots. The script decides the order of the
/// draw and calls the operations below.</summary>
public partial class UISelectCardPanel
{
    /// <summary>Seconds from <see cref="PlayChestAnim"/> to the fade and slide of the chest picture.</summary>
    public const float ChestOpenSeconds = 2.2f;
    public const float ChestLeaveSeconds = 0.5f;
    public const float ChestLeaveY = -1500f;
    public const float CardSoundStep = 0.15f;

    public GameObject? obj_Page1;
    public GameObject? obj_Page2;
    public GameObject? obj_Page3;
    public GameObject? obj_Page4;
    public GameObject? obj_Title;
    public GameObject? remainTips;
    public Button? btn_No;
    public Button? btn_Ok;
    public Button? btn_Home;
    public Button? btn_AdsExtraCard;
    public Label? tmp_Remain;
    public Label? tmp_RemainTime;
    public Slider? slider;
    public RectTransform? RectTrans_CardGroup;
    public UICardItem[] uICardItems = [];
    public ClipPlayer? animCardGroup;
    public GameObject? obj_R;
    public GameObject? obj_SR;
    public GameObject? obj_SSR;
    public GameObject? obj_SSSR;
    public TimelinePlayer? playableDirector;
    public RawImage? rawImg;
    public RawImage? page4_rawImg;
    public GameObject? obj_Effect;
    public ChestGridLayout? chestGridLayout;

    /// <summary>0 .. count − 1 after <see cref="InitIndexList"/>; for the script.</summary>
    public List<int> indexList = [];

    public LuaHelper luaHelper = null!;

    private ILua_UISelectCardPanel? Script => luaHelper.Lua_UISelectCardPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UISelectCardPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UISelectCardPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UISelectCardPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UISelectCardPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UISelectCardPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UISelectCardPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UISelectCardPanel.Lua_OnLoseFocus));
    }

    /// <summary>Shows the chest of <paramref name="quality"/> ("R", "SR", "SSR", "SSSR"; any other shows none),
    /// plays the opening, and 2.2 s later fades and slides the picture away; <paramref name="callBack"/> runs
    /// when it has left, 2.7 s after the call, even if the panel was closed meanwhile.</summary>
    public void PlayChestAnim(string quality, Action? callBack)
    {
        if (rawImg is not null)
        {
            rawImg.RectTransform.AnchoredPosition = Vector2.Zero;
            rawImg.Color = Color.White;
        }
        obj_R?.SetActive(false);
        obj_SR?.SetActive(false);
        obj_SSR?.SetActive(false);
        obj_SSSR?.SetActive(false);
        var chest = quality switch
        {
            "R" => obj_R,
            "SR" => obj_SR,
            "SSR" => obj_SSR,
            "SSSR" => obj_SSSR,
            _ => null,
        };
        chest?.SetActive(true);
        playableDirector?.Stop();
        playableDirector?.Play();
        luaHelper.StartDelayEvent(ChestOpenSeconds, () => ChestLeaves(callBack));
    }

    private void ChestLeaves(Action? callBack)
    {
        obj_Effect?.SetActive(true);
        if (rawImg is null)
        {
            Finish(callBack);
            return;
        }
        rawImg.FadeTo(0f, ChestLeaveSeconds);
        rawImg.RectTransform.AnchorPosYTo(ChestLeaveY, ChestLeaveSeconds).WhenDone(() => Finish(callBack));
    }

    private void Finish(Action? callBack)
    {
        callBack?.Invoke();
        obj_Effect?.SetActive(false);
    }

    public void InitIndexList(int count)
    {
        indexList.Clear();
        for (var i = 0; i < count; i++)
            indexList.Add(i);
    }

    /// <summary>The card sound <paramref name="count"/> times, 0.15 s apart, the first 0.15 s after the call;
    /// stops with the panel's object.</summary>
    public void PlayOpenCardSound(int count) => StartRoutine(CardSounds(count));

    private static IEnumerator<Wait?> CardSounds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(CardSoundStep);
            AudioManager.Instance?.PlaySound(SoundName.Open_Box_Card, true);
        }
    }

    public void WatchVideoAd_ReOpenChest() => RewardedAdvert.Request(this, ADSpot.ReOpenChest,
        () => ScriptHooks.Forward(this, Script, s => s.Lua_AdSuccessReOpenChest(this), nameof(ILua_UISelectCardPanel.Lua_AdSuccessReOpenChest)),
        () => ScriptHooks.Forward(this, Script, s => s.Lua_AdFailReOpenChest(this), nameof(ILua_UISelectCardPanel.Lua_AdFailReOpenChest)));
}
