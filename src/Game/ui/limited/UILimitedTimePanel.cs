using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The limited-time rewards: a short row of rewards taken one after another under a six-digit
/// countdown. The cells unfold from the first on every opening and a few decorative layers follow the
/// device's tilt. The scripts run the countdown, the cells' states and the rewards.</summary>
public partial class UILimitedTimePanel
{
    public const float FlyInStep = 0.2f;

    public Button? btn_Close;
    public GameObject? timePoint;
    public Label? hour1;
    public Label? hour2;
    public Label? min1;
    public Label? min2;
    public Label? sec1;
    public Label? sec2;

    // From the layout: the cells in display order and the tilt layers.
    public Transform[] allCell = [];
    public Transform[] gyroscopeTrans = [];

    public List<UILimitedTimeCell> allLimitedTimeCellsCell = [];
    public Vector3[] gyroscopeTransOriginPos = [];

    public LuaHelper luaHelper = null!;

    private ILua_UILimitedTimePanel? Script => luaHelper.Lua_UILimitedTimePanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        btn_Close = ScriptHooks.Bind<Button>(this, "btn_Close");
        timePoint = ScriptHooks.BindTransform(this, "main/head/cd/bg/tmp")?.GameObject;
        hour1 = ScriptHooks.Bind<Label>(this, "main/head/cd/h1/tmp");
        hour2 = ScriptHooks.Bind<Label>(this, "main/head/cd/h2/tmp");
        min1 = ScriptHooks.Bind<Label>(this, "main/head/cd/m1/tmp");
        min2 = ScriptHooks.Bind<Label>(this, "main/head/cd/m2/tmp");
        sec1 = ScriptHooks.Bind<Label>(this, "main/head/cd/s1/tmp");
        sec2 = ScriptHooks.Bind<Label>(this, "main/head/cd/s2/tmp");
        InitCells(LimitTimeRewardService.Instance.limitTimeRewardConfigList);
        gyroscopeTransOriginPos = [.. gyroscopeTrans.Select(t => t.LocalPosition)];
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UILimitedTimePanel.Lua_Awake));
    }

    // Surplus cells or surplus rows are left alone.
    private void InitCells(List<LimitTimeRewardConfig_DefaultConfig> rows)
    {
        allLimitedTimeCellsCell.Clear();
        for (var i = 0; i < allCell.Length && i < rows.Count; i++)
        {
            var cell = allCell[i].GameObject.GetComponent<UILimitedTimeCell>()
                ?? throw new InvalidOperationException($"'{allCell[i].GameObject.Path}' needs a UILimitedTimeCell: it shows limited-time reward {i + 1}.");
            cell.Init(rows[i], i);
            allLimitedTimeCellsCell.Add(cell);
        }
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UILimitedTimePanel.Lua_Start));

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this, dt), nameof(ILua_UILimitedTimePanel.Lua_Update));
        Tilt(InputState.Current.Acceleration);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UILimitedTimePanel.Lua_OnEnter));
        if (allCell.Length == 0)
            return;
        var y0 = allCell[0].LocalPosition.Y;
        for (var i = 1; i < allCell.Length; i++)
            allCell[i].LocalMoveYFrom(y0, FlyInDuration(i)).WithEase(Ease.OutBack);
    }

    public static float FlyInDuration(int index) => index * FlyInStep;

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UILimitedTimePanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UILimitedTimePanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UILimitedTimePanel.Lua_OnLoseFocus));
    }

    public void aPanelClose() => UIManager.Instance.ClosePanel<UILimitedTimePanel>();

    /// <summary>Each layer sits at its recorded place plus the tilt times its depth factors.</summary>
    public void Tilt(Vector3 acceleration)
    {
        for (var i = 0; i < gyroscopeTrans.Length && i < gyroscopeTransOriginPos.Length; i++)
            gyroscopeTrans[i].LocalPosition = gyroscopeTransOriginPos[i] + TiltOffset(acceleration, i);
    }

    /// <summary>The first layer moves 50 per unit of sideways tilt and 30 per unit forwards, each deeper layer 3 less.</summary>
    public static Vector3 TiltOffset(Vector3 acceleration, int layer) =>
        new(acceleration.X * (50 - 3 * layer), acceleration.Y * (30 - 3 * layer), 0f);
}
