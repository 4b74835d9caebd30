using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The end-of-match screen. The script fills the scores, grade, words and counts, picks the title
/// and decides when the player's model appears (<see cref="DelayOnEnter"/>); the panel plays the banner on
/// every entry and takes the model stage out of its result pose on exit.</summary>
public partial class UIResultPanel
{
    public Image? icon_Score;
    public Image? img_Grade;
    public Label? tmp_words;
    public Label? tmp_BlueScore;
    public Label? tmp_RedScore;
    public Label? tmp_TrophyCount;
    public Label? tmp_ScoreCount;
    public Label? tmp_KillCount;
    public Label? tmp_DamageCount;
    public Button? btn_Ok;

    // From the layout.
    public Label? tmp_Test;
    public RectTransform? rectTrans_GradeBG;
    public GameObject? obj_Title_Win;
    public GameObject? obj_Title_Draw;
    public GameObject? obj_Title_Lose;
    public GameObject? obj_Top;
    public GameObject? obj_Left;
    public GameObject? obj_Bottom;
    public GameObject? obj_Panel;
    public Image goal = null!;
    public Image BG = null!;
    public Image Wing_1 = null!;
    public Image Wing_2 = null!;

    /// <summary>Seconds by which the whole banner is delayed.</summary>
    public float aftertime;

    public LuaHelper luaHelper = null!;

    private ILua_UIResultPanel? Script => luaHelper.Lua_UIResultPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        icon_Score = ScriptHooks.Bind<Image>(this, "panel/Bottom/icon_Score");
        img_Grade = ScriptHooks.Bind<Image>(this, "panel/Grade/img_Grade");
        tmp_words = ScriptHooks.Bind<Label>(this, "panel/Left/tmp_words");
        tmp_BlueScore = ScriptHooks.Bind<Label>(this, "panel/Top/Result/tmp_BlueScore");
        tmp_RedScore = ScriptHooks.Bind<Label>(this, "panel/Top/Result/tmp_RedScore");
        tmp_TrophyCount = ScriptHooks.Bind<Label>(this, "panel/Bottom/tmp_TrophyCount");
        tmp_ScoreCount = ScriptHooks.Bind<Label>(this, "panel/Bottom/tmp_ScoreCount");
        tmp_KillCount = ScriptHooks.Bind<Label>(this, "panel/Bottom/tmp_KillCount");
        tmp_DamageCount = ScriptHooks.Bind<Label>(this, "panel/Bottom/tmp_DamageCount");
        btn_Ok = ScriptHooks.Bind<Button>(this, "panel/btn_Ok");
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIResultPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIResultPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIResultPanel.Lua_Update));

    public override void OnEnter()
    {
        ShowImage();
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIResultPanel.Lua_OnEnter));
        AdManager.Instance.ShowAD(ADSpot.ResultPanel_Show, null, false);
    }

    /// <summary>Shows the player's model in its result pose; the script calls it when the model is to appear.</summary>
    public void DelayOnEnter()
    {
        if (Stage is { } stage)
            stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Result, true);
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIResultPanel.Lua_OnExit));
        Stage?.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Result, false);
        foreach (var image in Banner)
            image.KillTweens();
        obj_Panel.SetActiveEx(false);
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIResultPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIResultPanel.Lua_OnLoseFocus));
    }

    private Image[] Banner => [goal, BG, Wing_1, Wing_2];

    // A match played without the home screen first (a test scene) has no stage: its steps are skipped.
    private UIShowModel? Stage
    {
        get
        {
            var stage = UIShowModel.Instance;
            if (stage is null)
                Log.Warning("UIResultPanel: there is no display-model stage; the model is not shown.");
            return stage;
        }
    }

    /// <summary>The banner: the word and its backdrop pop in 0.2 s after <see cref="aftertime"/>, the backdrop
    /// stretches and settles, the word drops, squashes, bounces and rests by 0.75 s. The wings stay hidden.</summary>
    public void ShowImage()
    {
        var a = aftertime;
        var sequence = Tween.NewSequence();
        foreach (var image in Banner)
        {
            image.KillTweens();
            image.GameObject.SetActiveEx(false);
        }
        var bg = BG.Transform;
        var word = goal.Transform;
        bg.LocalScale = Vector3.Zero;
        BG.Alpha = 0f;
        bg.LocalPosition = Vector3.Zero;
        word.LocalScale = Vector3.Zero;
        goal.Alpha = 0f;
        word.LocalPosition = word.LocalPosition with { Y = 140f };

        sequence.Insert(a + 0.2f, goal.FadeTo(1f, 0.25f));
        sequence.InsertCallback(a + 0.2f, () =>
        {
            BG.GameObject.SetActiveEx(true);
            goal.GameObject.SetActiveEx(true);
        });
        sequence.Insert(a + 0.2f, BG.FadeTo(1f, 0.2f));
        sequence.Insert(a + 0.2f, bg.ScaleTo(new Vector3(1.7f, 1.4f, 1f), 0.2f));
        sequence.Insert(a + 0.4f, bg.ScaleTo(Vector3.One, 0.1f));
        sequence.Insert(a + 0.2f, word.ScaleTo(Vector3.One, 0f));
        sequence.Insert(a + 0.4f, word.LocalMoveYTo(70f, 0.05f));
        sequence.Insert(a + 0.4f, ScaleY(word, 0.7f, 0.05f));
        sequence.Insert(a + 0.5f, ScaleY(word, 1.2f, 0.05f).WithEase(Ease.OutBounce));
        sequence.Insert(a + 0.5f, word.LocalMoveYTo(100f, 0.02f));
        sequence.Insert(a + 0.6f, ScaleY(word, 0.8f, 0.05f).WithEase(Ease.InOutBack));
        sequence.Insert(a + 0.7f, ScaleY(word, 1f, 0.05f).WithEase(Ease.InOutBack));
    }

    private static Tween ScaleY(Transform t, float y, float duration) =>
        Tween.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).WithTarget(t);
}
