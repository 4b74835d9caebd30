/*
 * Binds the match display's widgets to their child paths and hands the panel's life-cycle calls on
 * to a script that works through the public fields. OnCreate has to run first: it fetches
 * luaHelper, through which each hook reaches the script, binds the widgets, records the top
 * positions and then lets the script awake. OnEnter sets off the countdown, whose last clip event
 * comes back through UIGamePanel_StartAnim.StartGame to bring in the bars and start play. The
 * labels, clips and top transform bound here are the ones the class's animation methods move.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;

namespace Game.UI;

/// <summary>The match head-up display. The host binds the widgets by child path for the script, keeps
/// the top bar's layout positions, hides the attack button in one-hand mode and starts the kick-off
/// countdown on entry; the clock, the score counts and the fever protocol are the script's.</summary>
public partial class UIGamePanel
{
    /// <summary>
    /// Filled at the start of OnCreate. Until then Script fails on the null reference, so no hook
    /// may run earlier.
    /// </summary>
    public LuaHelper luaHelper = null!;
    public bool isTest;
    public RectTransform? rectTrans_Top;
    public Button? testBtn;
    public UIGamePanel_StartAnim? UIGamePanel_StartAnim;
    /// <summary>
    /// Posed on its first frame by HideTopAndSkillWithAnim; the slide in and out is a tween on
    /// rectTrans_Top in ShowTopAnim.
    /// </summary>
    public ClipPlayer? animTop;
    /// <summary>
    /// This clip and the attack one play forward at the first kick-off and backward in
    /// HideTopAndSkill.
    /// </summary>
    public ClipPlayer? animSkillRight;
    public ClipPlayer? animAttackRight;
    public Animator? animator_StartAnim;
    public Label? tmp_Time;
    public Label? tmp_LeftScore1;
    public Label? tmp_LeftScore2;
    public Label? tmp_RightScore1;
    public Label? tmp_RightScore2;
    public Label? tmp_Level;
    public Label? tmp_SkillColdTime;
    public Label? tmp_Tips1;
    public Label? tmp_TipsMad;
    public ClipPlayer? animSkillNotReady;
    public ClipPlayer? animGetScoreL;
    public ClipPlayer? animGetScoreR;
    public ClipPlayer? animOwnGoal;
    public Button? btn_Skill;
    public Button? btn_AttackOrShoot;
    public GameObject? obj_SkillCold;
    public GameObject? obj_Tips_Draw;
    public GameObject? obj_Tips_Mad;
    public GameObject? obj_GetScoreRed;
    public GameObject? obj_GetScoreBlue;
    public GameObject? obj_PageFallDown;
    public GameObject? obj_skill;
    public Image? img_sk1;
    public Image? img_sk2;
    public Image? img_sk3;
    public Image? img_Slider;
    public Image? img_CastTimeSlider;
    public Image? img_AttackOrShoot;
    public Image? img_skill;
    public ParticleSystem[] ps_Attack = [];
    public GameObject? storagePs;
    /// <summary>The stun share of the stunned character, written by the match every frame of the stun.</summary>
    public Slider? slider_Click;
    public Color co_NormalColor = Color.White;
    public Color co_MadColor = Color.White;

    // Per side, the score label showing and the one waiting above the mask; they swap after each roll.
    public Label? temp_LScore_Now;
    public Label? temp_LScore_Wait;
    public Label? temp_RScore_Now;
    public Label? temp_RScore_Wait;

    /// <summary>False until this panel's first kick-off countdown has ended; the script clears it for a new match.</summary>
    public bool m_isStart;

    /// <summary>
    /// Paired by index with topPos: entry i there is where OnEnter puts transform i.
    /// </summary>
    public RectTransform[] topTrans = [];
    public Vector3[] topPos = [];
    public List<GameObject> leftScoreBgs = [];
    public List<GameObject> leftSscoreObjs = [];
    public List<GameObject> rightScoreBgs = [];
    public List<GameObject> rightScoreObjs = [];

    /// <summary>
    /// Looked up again at each hook, so a script replaced on luaHelper is used from the next call
    /// on.
    /// </summary>
    private ILua_UIGamePanel? Script => luaHelper.Lua_UIGamePanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        FindComponent();
        // Copies of the fields FindComponent has just filled, so the binding has to come first.
        // SwapScoreLabels exchanges these references after a roll, while tmp_LeftScore1 and the
        // other three keep their widgets.
        temp_LScore_Now = tmp_LeftScore1;
        temp_LScore_Wait = tmp_LeftScore2;
        temp_RScore_Now = tmp_RightScore1;
        temp_RScore_Wait = tmp_RightScore2;
        // The layout places the bar for a screen without a notch: the host's top offset lowers it.
        var offset = GameController.Instance.Adaptation_Top_IOS;
        // A laid-out y of -100 with an offset of 40 is stored as -140. The sum is done once, from
        // the layout's own position, so OnEnter can apply it on each entry without the offset
        // adding up.
        topPos = [.. topTrans.Select(t => new Vector3(t.AnchoredPosition.X, t.AnchoredPosition.Y - offset, 0f))];
        // Last, so that the script's awake finds the widgets, the label pairs and the positions in
        // place.
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIGamePanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIGamePanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIGamePanel.Lua_Update));

    /// <summary>
    /// The script's hook runs in the middle: the button states and top positions set after it
    /// override what the script did to them.
    /// </summary>
    public override void OnEnter()
    {
        base.OnEnter();
        // Sets a trigger and returns. Play starts later, when the clip's end event calls
        // StartGame, which reads m_isStart to tell the first kick-off from a later one.
        UIGamePanel_StartAnim?.PlayStartAnim();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIGamePanel.Lua_OnEnter));
        testBtn?.GameObject.SetActiveEx(false);
        // Read on each entry, so a changed setting takes effect the next time the panel opens, in
        // either direction.
        btn_AttackOrShoot?.GameObject.SetActiveEx(!PlayerSettingData.Instance.IsOneHand);
        // Both lengths are tested because the public arrays can be replaced separately: with three
        // transforms and two positions, the third transform stays where it is.
        for (var i = 0; i < topTrans.Length && i < topPos.Length; i++)
            topTrans[i].AnchoredPosition = new Vector2(topPos[i].X, topPos[i].Y);
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIGamePanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIGamePanel.Lua_OnFocus));
    }

    /// <summary>
    /// The spelling is that of the base method it overrides, so it can be changed only together
    /// with the base; the script's hook is Lua_OnLoseFocus.
    /// </summary>
    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIGamePanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// The paths are a contract with the panel's hierarchy: renaming or moving a child means
    /// changing its path here. A widget may come out null, so code that uses these fields has to
    /// test them.
    /// </summary>
    public void FindComponent()
    {
        // The same node also supplies animSkillRight below, so switching this object off takes the
        // clip player with it.
        obj_skill = ScriptHooks.BindTransform(this, "Bottom/Skill")?.GameObject;
        animTop = ScriptHooks.Bind<ClipPlayer>(this, "Top");
        animSkillRight = ScriptHooks.Bind<ClipPlayer>(this, "Bottom/Skill");
        animAttackRight = ScriptHooks.Bind<ClipPlayer>(this, "Bottom/Attack");
        UIGamePanel_StartAnim = ScriptHooks.Bind<UIGamePanel_StartAnim>(this, "StartAnim");
        tmp_Time = ScriptHooks.Bind<Label>(this, "Top/Time/tmp_Time");
        tmp_Level = ScriptHooks.Bind<Label>(this, "Top/Time/tmp_Level");
        tmp_LeftScore1 = ScriptHooks.Bind<Label>(this, "Top/LeftScore/bg/mask/tmp_Score1");
        tmp_LeftScore2 = ScriptHooks.Bind<Label>(this, "Top/LeftScore/bg/mask/tmp_Score2");
        tmp_RightScore1 = ScriptHooks.Bind<Label>(this, "Top/RightScore/bg/mask/tmp_Score1");
        tmp_RightScore2 = ScriptHooks.Bind<Label>(this, "Top/RightScore/bg/mask/tmp_Score2");
        tmp_SkillColdTime = ScriptHooks.Bind<Label>(this, "Bottom/Skill/Cold/tmp_SkillColdTime");
        // This label and tmp_TipsMad both sit on a child named tmp_Tips1; the branch, StartAnim or
        // Center/Tips_Mad, tells them apart.
        tmp_Tips1 = ScriptHooks.Bind<Label>(this, "StartAnim/Tips/Tips_guadian/tips_zi/tmp_Tips1");
        tmp_TipsMad = ScriptHooks.Bind<Label>(this, "Center/Tips_Mad/Tips_guadian/tips_zi/tmp_Tips1");
        animSkillNotReady = ScriptHooks.Bind<ClipPlayer>(this, "Center/Tips_SkillNotReady");
        animGetScoreL = ScriptHooks.Bind<ClipPlayer>(this, "Center/Tips_GetScoreL");
        animGetScoreR = ScriptHooks.Bind<ClipPlayer>(this, "Center/Tips_GetScoreR");
        animOwnGoal = ScriptHooks.Bind<ClipPlayer>(this, "Center/Tips_OwnGoal");
        obj_SkillCold = ScriptHooks.BindTransform(this, "Bottom/Skill/Cold")?.GameObject;
        obj_Tips_Draw = ScriptHooks.BindTransform(this, "Center/Tips_Draw")?.GameObject;
        obj_Tips_Mad = ScriptHooks.BindTransform(this, "Center/Tips_Mad")?.GameObject;
        // Red belongs to the right score and blue to the left, as the two paths show.
        obj_GetScoreRed = ScriptHooks.BindTransform(this, "Top/RightScore/UI_hong")?.GameObject;
        obj_GetScoreBlue = ScriptHooks.BindTransform(this, "Top/LeftScore/UI_lan")?.GameObject;
        obj_PageFallDown = ScriptHooks.BindTransform(this, "PageFallDown")?.GameObject;
        img_sk1 = ScriptHooks.Bind<Image>(this, "Bottom/Skill/btn_Skill/SkillCount/img_sk1");
        img_sk2 = ScriptHooks.Bind<Image>(this, "Bottom/Skill/btn_Skill/SkillCount/img_sk2");
        img_sk3 = ScriptHooks.Bind<Image>(this, "Bottom/Skill/btn_Skill/SkillCount/img_sk3");
        img_Slider = ScriptHooks.Bind<Image>(this, "Bottom/Skill/Cold/img_Slider");
        img_CastTimeSlider = ScriptHooks.Bind<Image>(this, "Bottom/Attack/btn_AttackOrShoot/img_CastTimeSlider");
        img_AttackOrShoot = ScriptHooks.Bind<Image>(this, "Bottom/Attack/btn_AttackOrShoot/img_AttackOrShoot");
        btn_Skill = ScriptHooks.Bind<Button>(this, "Bottom/Skill/btn_Skill");
        btn_AttackOrShoot = ScriptHooks.Bind<Button>(this, "Bottom/Attack/btn_AttackOrShoot");
        // A missing effect node gives an empty array, so loops over ps_Attack need no null test.
        ps_Attack = ScriptHooks.BindTransform(this, "Bottom/Attack/btn_AttackOrShoot/UI_attack")?.GameObject
            .GetComponents<ParticleSystem>().ToArray() ?? [];
        slider_Click = ScriptHooks.Bind<Slider>(this, "PageFallDown/Slider");
        img_skill = ScriptHooks.Bind<Image>(this, "Bottom/Skill/btn_Skill/icon");
        storagePs = ScriptHooks.BindTransform(this, "StoragePs")?.GameObject;
        // The node that also carries animTop. If it is no RectTransform the cast yields null, and
        // ShowTopAnim then returns without moving anything.
        rectTrans_Top = ScriptHooks.BindTransform(this, "Top") as RectTransform;
    }
}
