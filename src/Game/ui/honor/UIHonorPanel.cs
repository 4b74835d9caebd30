/*
 * Builds the honour ladder, keeps track of the player's place on it and forwards panel events to
 * the script table Lua_UIHonorPanel. OnCreate makes the cells before the script wakes, and a
 * routine then adds their effects over later frames. SetScrollViewPercent stores the milestone in
 * curPercent, which ScrollViewChange compares with the view to choose a button and BackToCurrent
 * uses as its target. Listeners live from OnEnter to OnExit, the trophy subscription from OnStart
 * to OnDestroy.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The honour road: a vertical ladder of trophy milestones, one cell per honour row with the first
/// at the bottom, built once per panel object. Cells drop in on every opening; buttons above or below the
/// view scroll back to the player's milestone whenever the view is away from it. The scripts decide the
/// cells' looks, the progress bar and the rewards.</summary>
public partial class UIHonorPanel
{
    public const string CellTemplatePath = "Assets/Res/Prefabs/UI/Item/UIHonorCell.prefab";
    public const string WrongEffectSlots = "要四个特效空位！";
    public const string BackToCurrentId = "BackToCurrent";
    public const float ContentWidth = 1000f;
    public const float ProgressWidth = 30f;
    public const float ProgressExtra = 260f;
    /// <summary>
    /// Anchored position of cell 0; cell i sits i times cellHeight higher, so with 360 cell 2 is at
    /// (-215, 790).
    /// </summary>
    public static readonly Vector2 CellOrigin = new(-215f, 70f);

    public Button? btn_Close;

    // From the layout.
    public ScrollRect scrollView = null!;
    public RectTransform cellContent = null!;
    public Transform cellParent = null!;
    public RectTransform progress_bg = null!;
    public RectTransform? progress_front;
    public RectTransform? currentPoint;
    public Label? currentTrophy_tmp;
    public Transform? guideHand;
    public GameObject topToCurBtn = null!;
    public GameObject bottomToCurBtn = null!;
    public Template?[] cellPS = [];
    public Template? honorCellPrefab;

    public List<UIHonorCell> allHonorCells = [];
    public float cellHeight = 360f;
    public float allCellHeight;

    /// <summary>The player's milestone as a vertical scroll position, 0 (bottom) to 1 (top).</summary>
    public float curPercent;

    public bool isNeedUpdate = true;

    public LuaHelper luaHelper = null!;

    /// <summary>
    /// Records that OnStart ran, so a panel destroyed before that does not try to unsubscribe.
    /// </summary>
    private bool _trophySubscribed;

    private ILua_UIHonorPanel? Script => luaHelper.Lua_UIHonorPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        btn_Close = ScriptHooks.Bind<Button>(this, "Bottom/btn_Close");
        // Comes before Lua_Awake so that the script finds the cells already in allHonorCells.
        CreateCell();
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIHonorPanel.Lua_Awake));
    }

    protected override void OnStart()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIHonorPanel.Lua_Start));
        PlayerData.Instance.CurTrophyChange += TrophyChangeHandler;
        _trophySubscribed = true;
    }

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIHonorPanel.Lua_Update));

    protected override void OnDestroy()
    {
        // PlayerData's event would otherwise keep a reference to this panel and go on calling it
        // after its destruction.
        if (_trophySubscribed)
            PlayerData.Instance.CurTrophyChange -= TrophyChangeHandler;
        base.OnDestroy();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIHonorPanel.Lua_OnEnter));
        for (var i = 0; i < allHonorCells.Count; i++)
        {
            var cell = allHonorCells[i].Transform;
            // Finishes a drop left over from the last opening, so the position read next is the
            // resting place and not a point in mid-fall.
            cell.KillTweens(complete: true);
            // Each cell starts 2000 above its place and takes 0.03 s longer than the one below:
            // cell 0 lands after 0.3 s, cell 10 after 0.6 s.
            cell.LocalMoveYFrom(cell.LocalPosition.Y + 2000f, 0.3f + 0.03f * i).WithEase(Ease.OutBack);
        }
        // Added on each entry and removed in OnExit; if either side is changed alone, handlers
        // pile up and run several times per event.
        scrollView.OnValueChanged.AddListener(ScrollViewChange);
        TopButton?.OnClick.AddListener(BackToCurrent);
        BottomButton?.OnClick.AddListener(BackToCurrent);
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIHonorPanel.Lua_OnExit));
        scrollView.OnValueChanged.RemoveListener(ScrollViewChange);
        TopButton?.OnClick.RemoveListener(BackToCurrent);
        BottomButton?.OnClick.RemoveListener(BackToCurrent);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIHonorPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIHonorPanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// Searched for on each use; an object without a Button gives null and its listener is skipped,
    /// but the object itself must be set.
    /// </summary>
    private Button? TopButton => topToCurBtn.GetComponent<Button>();
    private Button? BottomButton => bottomToCurBtn.GetComponent<Button>();

    public void TrophyChangeHandler(int trophy) =>
        ScriptHooks.Forward(this, Script, s => s.Lua_CurTrophyChangeHandler(this, trophy), nameof(ILua_UIHonorPanel.Lua_CurTrophyChangeHandler));

    /// <summary>The ladder's height: <see cref="cellHeight"/> per gap between rows; no rows give 0.</summary>
    public static float LadderHeight(float cellHeight, int rows) => cellHeight * Math.Max(0, rows - 1);

    public void CreateCell()
    {
        // Keeps a second call from doubling the ladder. With no cells made, as after a failed load
        // or an empty list, a later call tries again.
        if (allHonorCells.Count > 0)
            return;
        if (honorCellPrefab is null)
        {
            honorCellPrefab = ResourceManager.Instance.LoadResource<Template>(CellTemplatePath);
            if (honorCellPrefab is null)
                return;
        }
        var rows = HonorService.Instance.HonorConfigList;
        // Ten rows have nine gaps, so a cellHeight of 360 gives 3240, and the progress background
        // below becomes 3500 high.
        var height = LadderHeight(cellHeight, rows.Count);
        cellContent.SizeDelta = new Vector2(ContentWidth, height);
        progress_bg.SizeDelta = new Vector2(ProgressWidth, height + ProgressExtra);
        allCellHeight = height;
        for (var i = 0; i < rows.Count; i++)
        {
            var made = GameObject.Instantiate(honorCellPrefab.Root, cellParent, worldPositionStays: false);
            var cell = made.GetComponent<UIHonorCell>()
                ?? throw new InvalidOperationException($"The honour cell template '{CellTemplatePath}' has no UIHonorCell at its root.");
            ((RectTransform)made.Transform).AnchoredPosition = CellOrigin + new Vector2(0f, cellHeight * i);
            cell.Init(rows[i], i);
            allHonorCells.Add(cell);
        }
        // Started only after all cells exist, since the routine walks the finished list.
        StartRoutine(CreatePSByFrame());
    }

    // One effect per frame, cycling through the four templates.
    private IEnumerator<Wait?> CreatePSByFrame()
    {
        // The cycle below indexes slots 0 to 3, so any other length is logged and no cell gets an
        // effect.
        if (cellPS.Length != 4)
        {
            Log.Error(WrongEffectSlots);
            yield break;
        }
        for (var i = 0; i < allHonorCells.Count; i++)
        {
            yield return Wait.EndOfFrame;
            // Cell 5 uses slot 1. An empty slot leaves its cells without an effect but still takes
            // up their frame.
            if (cellPS[i % 4] is not { } effect)
                continue;
            var made = GameObject.Instantiate(effect.Root);
            allHonorCells[i].AddPS(made.Transform);
        }
    }

    /// <summary>Scrolls at once to the milestone of the row <paramref name="index"/>; with no cells, to the bottom.</summary>
    public void SetScrollViewPercent(int index)
    {
        curPercent = PercentFor(index, allHonorCells.Count);
        scrollView.VerticalNormalizedPosition = curPercent;
    }

    /// <summary>
    /// Row 5 of 10 gives (5 - 1.3) / 10 = 0.37. Rows 0 and 1 come out negative and are clamped to
    /// the bottom, and zero cells return early to avoid dividing by zero.
    /// </summary>
    public static float PercentFor(int index, int cells) => cells == 0 ? 0f : Math.Clamp((index - 1.3f) / cells, 0f, 1f);

    public void ScrollViewChange(Vector2 position)
    {
        var (top, bottom) = ButtonsFor(position.Y, curPercent);
        topToCurBtn.SetActiveEx(top);
        bottomToCurBtn.SetActiveEx(bottom);
    }

    /// <summary>Which back-to-current buttons show for the view at <paramref name="y"/> and the milestone at <paramref name="c"/>.</summary>
    public static (bool Top, bool Bottom) ButtonsFor(float y, float c)
    {
        // Matters when the view is pulled past an end: with c 0.03 and y -0.1 the gap is 0.13, yet
        // no button shows. For y within 0 to 1 the next test covers these cases already.
        if ((y < c && c < 0.05f) || (y > c && c > 0.95f))
            return (false, false);
        // Within 5 percent of the scroll range the view counts as being at the milestone.
        if (Math.Abs(c - y) <= 0.05f)
            return (false, false);
        // A milestone above the view shows the top button: c 0.5 and y 0.2 give (true, false).
        return c > y ? (true, false) : (false, true);
    }

    public void BackToCurrent()
    {
        // Repeated presses replace the running scroll instead of starting a second one that writes
        // the same position.
        Tweens.Kill(BackToCurrentId);
        var view = scrollView;
        // The target is read once, at the press, so a later change of curPercent does not redirect
        // a scroll under way. It takes one second and overshoots slightly before settling.
        Tween.To(() => view.VerticalNormalizedPosition, v => view.VerticalNormalizedPosition = v, curPercent, 1f)
            .WithEase(Ease.OutBack).WithId(BackToCurrentId).WithTarget(view);
    }
}
