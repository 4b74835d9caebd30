/*
 * Builds the level-up reveal as one timed sequence plus an endless arrow tween, and forwards the
 * panel's lifecycle calls to a script hook object. Activation runs ShowAnim, which hides the
 * pieces, stops older tweens and schedules each piece's return. The callbacks read the level from
 * PlayerData when they fire, not when the sequence is built. OnCreate has to set luaHelper before
 * a hook can be forwarded, because Script reads through it. Animated is the shared list of tween
 * targets, walked both at the start of a reveal and on exit.
 */
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>Celebrates a new player level: a 3.3-second reveal, replayed each time the panel object becomes
/// active, in which the badge turns the old level into the new one while arrows stream up behind it. The
/// opener hands the <see cref="LevelUpData"/> to the script's <c>Init</c> after opening; the script writes
/// the reward texts and grants the rewards.</summary>
public partial class UILevelUpPanel
{
    /// <summary>
    /// Travel on local Y for each arrow pass: the first comes from -2200 to the layer's present
    /// place, the loop goes from there to +2200. With the layer at Y 0 both run at 2200 / 5 = 440
    /// units a second.
    /// </summary>
    public const float ArrowDistance = 2200f;
    public const float ArrowSeconds = 5f;
    /// <summary>
    /// Equals the 1.5 s at which ShowAnim inserts the first pass plus ArrowSeconds: 1.5 + 5 = 6.5,
    /// so the loop is timed to start as that pass ends. Changing either number means changing this
    /// one.
    /// </summary>
    public const float ArrowLoopDelay = 6.5f;

    // All from the layout.
    public Label? tmp_Attr;
    public Label? tmp_Diamond;
    public Label? tmp_Level;
    public Label? tmp_rewardName;
    public Button? btn_Close;
    public Image center = null!;
    public Image triangle = null!;
    public Transform UI_jiantou = null!;
    public Transform BG_jiantou = null!;
    public Transform UI_LevelUp = null!;
    public Label zhsj = null!;
    public Image ZZ_1 = null!;
    public Image ZZ_2 = null!;
    public Image ZZ_3 = null!;
    public Image ZZ_4 = null!;
    public Image GetBG = null!;
    public Transform sxdInfo = null!;
    public Transform angle = null!;
    public Label Btn = null!;

    public LuaHelper luaHelper = null!;

    private ILua_UILevelUpPanel? Script => luaHelper.Lua_UILevelUpPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UILevelUpPanel.Lua_Awake));
    }

    // The base entry activates the panel: a panel reopened after it was hidden replays the reveal here,
    // one still shown (its closing clip not over) does not.
    protected override void OnEnable() => ShowAnim();

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UILevelUpPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UILevelUpPanel.Lua_Update));

    public override void OnEnter()
    {
        // When this call activates the panel, OnEnable builds the reveal inside it, so the
        // script's entry hook then runs with the pieces already hidden.
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UILevelUpPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        // The arrow loop repeats without end, so it needs this explicit stop; it would not finish
        // by itself.
        foreach (var target in Animated())
            target.KillTweens();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UILevelUpPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UILevelUpPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UILevelUpPanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// The badge image needs at least two children, each with a label. Both labels fade together,
    /// but only the second one's text is written here.
    /// </summary>
    private Transform Child0 => center.Transform.GetChild(0);
    private Transform Child1 => center.Transform.GetChild(1);

    // Tween targets stopped on exit: the elements themselves and the labels the reveal fades.
    private IEnumerable<object> Animated()
    {
        var child0 = Child0;
        var child1 = Child1;
        return [center, center.Transform, triangle, triangle.Transform, child0, child1, Label(child0), Label(child1),
            UI_LevelUp, zhsj, zhsj.Transform, BG_jiantou, Btn, ZZ_1, ZZ_2, ZZ_3, ZZ_4, angle];
    }

    /// <summary>
    /// Inactive children have to be searched because Animated asks for the labels again after
    /// ShowAnim has hidden both badge children; an active-only search would find none and throw.
    /// </summary>
    private static Label Label(Transform child) => child.GameObject.GetComponentInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{child.GameObject.Path}' needs a label: the badge shows the level on it.");

    private static string LevelText(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The reveal. "From" steps return to the value each property has when the reveal is built.</summary>
    public void ShowAnim()
    {
        var child0 = Child0;
        var child1 = Child1;
        var label0 = Label(child0);
        var label1 = Label(child1);
        var s = Tween.NewSequence();
        GameObject[] hidden = [UI_jiantou.GameObject, center.GameObject, GetBG.GameObject, sxdInfo.GameObject, triangle.GameObject,
            child0.GameObject, child1.GameObject, UI_LevelUp.GameObject, zhsj.GameObject, BG_jiantou.GameObject, Btn.GameObject,
            ZZ_1.GameObject, ZZ_2.GameObject, ZZ_3.GameObject, ZZ_4.GameObject, angle.GameObject];
        foreach (var o in hidden)
            o.SetActiveEx(false);
        foreach (var target in Animated())
            target.KillTweens();
        // These three are hidden by the reveal but are not in Animated, so their tweens are
        // stopped separately.
        UI_jiantou.KillTweens();
        GetBG.KillTweens();
        sxdInfo.KillTweens();

        s.InsertCallback(0.46f, () => center.GameObject.SetActiveEx(true));
        s.Insert(0.47f, center.Transform.ScaleFrom(2f, 0.14f));
        s.Insert(0.47f, center.FadeFrom(0.3f, 0.14f));
        s.InsertCallback(0.6f, () =>
        {
            child0.GameObject.SetActiveEx(true);
            // CurLevel must already hold the new level: with 8 stored, the badge shows 7 here and
            // 8 from the 1.8 s callback. After a jump of several levels it still starts just one
            // below the new one.
            label1.Text = LevelText(PlayerData.Instance.CurLevel - 1);
            child1.GameObject.SetActiveEx(true);
        });
        s.Insert(1.5f, center.Transform.ScaleFrom(1.4f, 0.17f));
        // The badge is faded out by 1.5 + 0.3 = 1.8 s and its labels by 1.67 s, so the text
        // changes at 1.8 s while nothing of it can be seen.
        s.Insert(1.5f, center.FadeTo(0f, 0.3f));
        s.Insert(1.5f, label0.FadeTo(0f, 0.17f));
        s.Insert(1.5f, label1.FadeTo(0f, 0.17f));
        s.Insert(1.5f, BG_jiantou.LocalMoveYFrom(-ArrowDistance, ArrowSeconds).WithEase(Ease.Linear));
        // The loop is a tween of its own: stop the last reveal's, then start the one that keeps streaming.
        BG_jiantou.KillTweens();
        // The delay counts from the building of the reveal, as this tween is not part of the
        // sequence.
        BG_jiantou.LocalMoveYTo(ArrowDistance, ArrowSeconds).WithEase(Ease.Linear).WithDelay(ArrowLoopDelay).WithLoops(-1);
        s.InsertCallback(1.8f, () =>
        {
            label1.Text = LevelText(PlayerData.Instance.CurLevel);
            triangle.GameObject.SetActiveEx(true);
            UI_jiantou.GameObject.SetActiveEx(true);
            BG_jiantou.GameObject.SetActiveEx(true);
        });
        s.Insert(1.8f, triangle.Transform.ScaleFrom(0.5f, 0.14f));
        s.Insert(1.8f, triangle.FadeFrom(0.3f, 0.14f));
        // Brings the badge back after the text change: full opacity at 2.14 s and normal scale at
        // 2.24 s, just before the labels return at 2.26 s.
        s.Insert(2.0f, center.Transform.ScaleTo(1f, 0.24f));
        s.Insert(2.0f, center.FadeTo(1f, 0.14f));
        s.InsertCallback(2.26f, () =>
        {
            // These fades start on their own when the callback fires; exit can still stop them
            // because both labels are in Animated.
            label0.FadeTo(1f, 0.01f);
            label1.FadeTo(1f, 0.01f);
            child0.GameObject.SetActiveEx(true);
            child1.GameObject.SetActiveEx(true);
        });
        s.InsertCallback(2.33f, () => UI_LevelUp.GameObject.SetActiveEx(true));
        s.Insert(2.33f, UI_LevelUp.ScaleFrom(0.2f, 0.6f));
        s.InsertCallback(2.46f, () => zhsj.GameObject.SetActiveEx(true));
        s.Insert(2.46f, zhsj.Transform.ScaleFrom(2.4f, 0.2f).WithEase(Ease.InOutBack));
        s.Insert(2.46f, zhsj.FadeFrom(0.3f, 0.2f));
        s.InsertCallback(2.65f, () => ZZ_1.GameObject.SetActiveEx(true));
        s.Insert(2.66f, ZZ_1.FadeFrom(0.2f, 0.2f));
        s.InsertCallback(2.83f, () =>
        {
            GetBG.GameObject.SetActiveEx(true);
            sxdInfo.GameObject.SetActiveEx(true);
        });
        s.Insert(2.83f, GetBG.FadeFrom(0.2f, 0.17f));
        s.InsertCallback(2.85f, () => ZZ_2.GameObject.SetActiveEx(true));
        s.Insert(2.85f, ZZ_2.FadeFrom(0.2f, 0.15f));
        // Hidden as its growth ends: 2.33 + 0.6 = 2.93 s. A longer growth would be cut off here.
        s.InsertCallback(2.93f, () => UI_LevelUp.GameObject.SetActiveEx(false));
        s.InsertCallback(3.1f, () => ZZ_3.GameObject.SetActiveEx(true));
        s.Insert(3.1f, ZZ_3.FadeFrom(0.2f, 0.05f));
        s.InsertCallback(3.2f, () =>
        {
            angle.GameObject.SetActiveEx(true);
            Btn.GameObject.SetActiveEx(true);
        });
        s.Insert(3.2f, Btn.FadeFrom(1f, 0.3f));
        s.InsertCallback(3.3f, () => ZZ_4.GameObject.SetActiveEx(true));
    }
}
