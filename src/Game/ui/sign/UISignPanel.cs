using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The daily sign-in: seven day cells, a get button that pulses, a figure that slides in and a
/// ball that pops up 0.4 s later. The scripts decide which day can be signed and grant the rewards.</summary>
public partial class UISignPanel
{
    public const int Days = 7;
    public const string DayChildPrefix = "DayImage/Day_";
    public const float PulseScale = 1.1f;

    public Button? Btn_Get;
    public Button? Btn_close;
    public Button? mask;

    // From the layout.
    public GameObject? Btn_AlreadyGetGO;
    public GameObject sheep = null!;
    public GameObject Ball = null!;
    public bool CanPop;

    public List<SignConfig_DefaultConfig> allConfig = [];
    public List<UISignPanelCell> allSignPanelCell = [];

    public LuaHelper luaHelper = null!;

    // The get button's scale when the panel was made: every pulse starts from it, so one stopped midway
    // does not shrink the next.
    private Vector3 _getRestScale = Vector3.One;

    private ILua_UISignPanel? Script => luaHelper.Lua_UISignPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        Btn_Get = ScriptHooks.Bind<Button>(this, "Btn_get/BtnGet");
        Btn_close = ScriptHooks.Bind<Button>(this, "BtnClose");
        mask = ScriptHooks.Bind<Button>(this, "Mask");
        if (Btn_Get is not null)
            _getRestScale = Btn_Get.Transform.LocalScale;
        CreatCell();
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UISignPanel.Lua_Awake));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        setAnim();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UISignPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        sheep.Transform.KillTweens();
        Btn_Get?.Transform.KillTweens();
        Ball.Transform.KillTweens();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UISignPanel.Lua_OnExit));
    }

    /// <summary>Day d takes row d − 1. A configuration shorter than a week sets up the days it has (logged).</summary>
    public void CreatCell()
    {
        allConfig = SignService.Instance.SignConfigList;
        if (allConfig.Count < Days)
            Log.Error($"UISignPanel: the sign-in configuration has {allConfig.Count.ToString(CultureInfo.InvariantCulture)} rows, not {Days}; only those days are set up.");
        for (var day = 1; day <= Days && day <= allConfig.Count; day++)
        {
            var child = Transform.Find(DayChildPrefix + day.ToString(CultureInfo.InvariantCulture));
            var cell = child?.GameObject.GetComponent<UISignPanelCell>()
                ?? throw new InvalidOperationException($"'{GameObject.Path}' needs a UISignPanelCell at \"{DayChildPrefix}{day}\".");
            cell.Init(allConfig[day - 1]);
            allSignPanelCell.Add(cell);
        }
    }

    public void setAnim()
    {
        var figure = sheep.Transform;
        figure.KillTweens();
        figure.LocalMoveXFrom(-550f, 0.7f).WithEase(Ease.OutBack);
        if (Btn_Get is not null)
        {
            var get = Btn_Get.Transform;
            get.KillTweens();
            get.LocalScale = _getRestScale;
            get.ScaleTo(PulseScale, 0.5f).WithLoops(-1, LoopType.Yoyo);
        }
        Ball.Transform.KillTweens();
        Ball.SetActiveEx(false);
        CallLater(nameof(Setball), 0.4f);
    }

    public void Setball() => Ball.SetActiveEx(true);

    public void SendGetAD() => AdManager.Instance.ShowAD(ADSpot.SignReward, null, false);
}
