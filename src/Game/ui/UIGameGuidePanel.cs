/*
 * Plays the tutorial's motions on command and hands its life-cycle hooks to the script table.
 * Creation binds the widgets, lets the script wake, then records the resting positions that later
 * slides measure from, so the animation methods need creation to have run. Typing is a small state
 * machine: ShowTextAni fills it, and the per-frame update advances it through StepTyping until
 * FinishTyping stops it. Sequences that may be restarted stay in fields, so that a new run can
 * kill the old one first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>The in-match tutorial overlay: mission boxes, a typed tip line, a demonstrating finger, a mask
/// and its own skill button. The script decides what shows when; this class binds the widgets and plays
/// the slides, pulses and the typing.</summary>
public partial class UIGameGuidePanel
{
    /// <summary>Seconds between two typed characters.</summary>
    public const float PrintInterval = 0.03f;

    public LuaHelper luaHelper = null!;

    // Set in the layout.
    public Transform? guideTip, mission1, mission2;
    public Label? txt_guideTip, txt_mission1Title, txt_mission1Desc, txt_mission2Title, txt_mission2Desc;
    public Image? mission1Bg, mission2Bg;

    /// <summary>
    /// World positions, not local ones, read once at creation; the slides use them as absolute
    /// targets.
    /// </summary>
    public Vector3 mission1ShowPos, mission2ShowPos, guideTipShowPos;
    public Sequence? mission1Seq, mission2Seq, tipSeq;

    public Transform? finger, joystickCenter;
    public GameObject? fingetTip, skillObj;
    public Transform? skillFinger;
    public Image? img_Skill;
    public Color co_NormalColor = Color.White, co_CompleteColor = Color.White;

    // Bound by path at creation.
    public GameObject? storagePs;
    public GameObject? obj_SkillCold;
    public Image? img_Slider;
    public Button? btn_Skill;
    public Label? tmp_SkillColdTime;

    public Sequence? fingerSeq, centerSeq;
    public GameObject? mask;

    /// <summary>
    /// Typing state: worldLength is the length of printTxt, the text without its red tags, and
    /// printPos is how many of its characters are showing.
    /// </summary>
    public int worldLength;
    public int printPos;
    public bool startPrint;
    public string printTxt = "";
    public string realTxt = "";
    public float printTimer;

    /// <summary>
    /// Looked up afresh at each hook; a null table is logged by Forward rather than thrown.
    /// </summary>
    private ILua_UIGameGuidePanel? Script => luaHelper.Lua_UIGameGuidePanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        storagePs = ScriptHooks.BindTransform(this, "StoragePs")?.GameObject;
        obj_SkillCold = ScriptHooks.BindTransform(this, "Bottom/Skill/Cold")?.GameObject;
        img_Slider = ScriptHooks.Bind<Image>(this, "Bottom/Skill/Cold/img_Slider");
        btn_Skill = ScriptHooks.Bind<Button>(this, "Bottom/Skill/btn_Skill");
        tmp_SkillColdTime = ScriptHooks.Bind<Label>(this, "Bottom/Skill/Cold/tmp_SkillColdTime");
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIGameGuidePanel.Lua_Awake));
        // Read after Lua_Awake, so a box the script moved there rests where the script put it.
        if (mission1 is not null)
            mission1ShowPos = mission1.Position;
        if (mission2 is not null)
            mission2ShowPos = mission2.Position;
        if (guideTip is not null)
            guideTipShowPos = guideTip.Position;
        // Hidden after the script has woken, so a box it showed in Lua_Awake is hidden again until
        // its slide-in activates it.
        mission1?.GameObject.SetActive(false);
        mission2?.GameObject.SetActive(false);
        skillFinger?.GameObject.SetActive(false);
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIGameGuidePanel.Lua_Start));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIGameGuidePanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        // The base has already started the closing clip, or hidden the panel at once if it has no
        // clip, so the panel may be inactive when the script hears this.
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIGameGuidePanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIGameGuidePanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIGameGuidePanel.Lua_OnLoseFocus));
    }

    protected override void OnUpdate()
    {
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIGameGuidePanel.Lua_Update));
        // Runs after the script's update, so a text started there already uses up this frame's
        // time. A script error is caught in Forward and does not stop the typing.
        StepTyping(Time.Delta);
    }

    public void Mission1ShowAni() => SlideIn(mission1, mission1ShowPos, 0.2f);

    public void Mission2ShowAni() => SlideIn(mission2, mission2ShowPos, 0.3f);

    private static void SlideIn(Transform? box, Vector3 showPos, float seconds)
    {
        if (box is null)
            return;
        // Starts 450 units to the right; only X is tweened, so Y and Z must be right from here on.
        box.Position = showPos + new Vector3(450f, 0f, 0f);
        box.GameObject.SetActive(true);
        box.KillTweens();
        box.MoveXTo(showPos.X, seconds);
    }

    public void Mission1RefreshAni(bool showAgain) => mission1Seq = Pulse(mission1, mission1Seq, mission1ShowPos, showAgain);

    public void Mission2RefreshAni(bool showAgain) => mission2Seq = Pulse(mission2, mission2Seq, mission2ShowPos, showAgain);

    // Pulses the box; with showAgain it then slides out to the right.
    private static Sequence? Pulse(Transform? box, Sequence? running, Vector3 showPos, bool showAgain)
    {
        // A pulse cut off halfway leaves an odd scale, but the new one has absolute targets and
        // still ends at 1.
        running?.Kill();
        if (box is null)
            return null;
        var sequence = Tween.NewSequence();
        sequence.Append(box.ScaleTo(1.2f, 0.2f));
        sequence.Append(box.ScaleTo(1f, 0.2f));
        sequence.AppendInterval(0.1f);
        // Starts 0.5 s in (0.2 + 0.2 + 0.1) and ends where SlideIn begins; the box stays active
        // there.
        if (showAgain)
            sequence.Append(box.MoveXTo(showPos.X + 450f, 0.2f));
        sequence.WithTarget(box);
        return sequence;
    }

    public void GuideTipRefreshAni()
    {
        tipSeq?.Kill();
        if (guideTip is null)
            return;
        guideTip.Position = guideTipShowPos - new Vector3(1200f, 0f, 0f);
        guideTip.GameObject.SetActive(true);
        tipSeq = Tween.NewSequence();
        tipSeq.Append(guideTip.MoveXTo(guideTipShowPos.X, 0.2f));
        tipSeq.WithTarget(guideTip);
    }

    /// <summary>The looping stick demonstration: the finger pushes the knob up and to the left.</summary>
    public void ShowFingerAni()
    {
        if (finger is null || joystickCenter is null)
            return;
        finger.LocalPosition = new Vector3(50f, -685f, 0f);
        joystickCenter.LocalPosition = new Vector3(0f, -465f, 0f);
        joystickCenter.LocalScale = Vector3.One;
        fingerSeq?.Kill();
        // Both loops must last equally long or finger and knob drift apart: 0.4 + 0.4 here, 0.2 +
        // 0.2 + 0.4 for the knob, which moves off as the finger starts its second leg.
        fingerSeq = Tween.NewSequence();
        fingerSeq.Append(finger.LocalMoveTo(new Vector3(50f, -565f, 0f), 0.4f));
        fingerSeq.Append(finger.LocalMoveTo(new Vector3(-45f, -465f, 0f), 0.4f));
        fingerSeq.WithLoops(-1).WithTarget(finger);
        centerSeq?.Kill();
        centerSeq = Tween.NewSequence();
        centerSeq.AppendInterval(0.2f);
        centerSeq.Append(joystickCenter.ScaleTo(1.2f, 0.2f));
        centerSeq.Append(joystickCenter.LocalMoveTo(new Vector3(-95f, -385f, 0f), 0.4f));
        centerSeq.WithLoops(-1).WithTarget(joystickCenter);
    }

    public void SetSkillFingerAni()
    {
        if (skillFinger is null)
            return;
        skillFinger.LocalPosition = new Vector3(0f, -200f, 0f);
        skillFinger.KillTweens();
        skillFinger.LocalMoveYTo(-80f, 0.5f).WithLoops(-1);
    }

    /// <summary>Starts typing <paramref name="tex"/> one character at a time; its red colour tags show only when it is complete.</summary>
    public void ShowTextAni(string tex)
    {
        printPos = 0;
        realTxt = tex;
        // Cutting the tagged text would show half-written tags. "<color=red>AB</color>C" is typed
        // as "ABC", length 3; other tags are typed out as plain characters.
        printTxt = tex.Replace("<color=red>", "", StringComparison.Ordinal).Replace("</color>", "", StringComparison.Ordinal);
        worldLength = printTxt.Length;
        printTimer = PrintInterval;
        startPrint = true;
        // Nothing to type: the text shows at once.
        if (worldLength == 0)
            FinishTyping();
    }

    /// <summary>One frame of typing: at most one more character once the interval has passed.</summary>
    public void StepTyping(float dt)
    {
        if (!startPrint)
            return;
        printTimer -= dt;
        if (printTimer > 0f)
            return;
        // The overshoot is not carried over: at 60 frames a second a character takes two frames,
        // about 0.033 s, and a long frame still adds just one.
        printTimer = PrintInterval;
        printPos++;
        txt_guideTip?.Text = printTxt[..printPos];
        if (printPos >= worldLength)
            FinishTyping();
    }

    private void FinishTyping()
    {
        // Swaps the plain text for the tagged one, in the same frame as the last character.
        txt_guideTip?.Text = realTxt;
        startPrint = false;
    }
}
