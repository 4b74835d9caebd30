using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The pop-up for one reward received. The script fills icon, background and count on entry; the
/// reward then pops in 0.3 s later with a burst, and the title and OK button show when the pop has ended.</summary>
public partial class UIGetRewardPanel
{
    public const string SkillUnlock = "技能";
    public const string StorageUnlock = "蓄力";

    // All from the layout.
    public GameObject rewardGO = null!;
    public GameObject titleGo = null!;
    public GameObject exprodePs = null!;
    public GameObject? skillBg;
    public Image? img_Icon;
    public Image? img_Bg;
    public Label? tmp_RewardCount;
    public Button btn_Ok = null!;

    public LuaHelper luaHelper = null!;

    private ILua_UIGetRewardPanel? Script => luaHelper.Lua_UIGetRewardPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIGetRewardPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIGetRewardPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIGetRewardPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIGetRewardPanel.Lua_OnEnter));
        DoAnim();
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIGetRewardPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIGetRewardPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIGetRewardPanel.Lua_OnLoseFocus));
    }

    // Closing before the pop ends leaves the completion to run: it still shows the title and button.
    public void DoAnim()
    {
        var group = rewardGO.Transform;
        group.KillTweens();
        exprodePs.SetActiveEx(true);
        exprodePs.GetComponent<Engine.Rendering.ParticleSystem>()?.Play();
        titleGo.SetActiveEx(false);
        btn_Ok.GameObject.SetActiveEx(false);
        group.LocalScale = System.Numerics.Vector3.Zero;
        group.ScaleTo(1f, 0.3f).WithDelay(0.3f).WithEase(Ease.OutElastic).WhenDone(() =>
        {
            titleGo.SetActiveEx(true);
            btn_Ok.GameObject.SetActiveEx(true);
            exprodePs.SetActiveEx(false);
        });
    }

    /// <summary>Sends the unlock event for a skill or a charge reward (<paramref name="num"/> names what was
    /// unlocked); other kinds send nothing. <paramref name="id"/> is not used.</summary>
    public void GetReward(string type, int id, string num)
    {
        var kind = type switch
        {
            "Skill" => SkillUnlock,
            "Storage" => StorageUnlock,
            _ => null,
        };
        if (kind is not null)
            CollectInfoEvent.SendEvent(EventType.brelna_game_unlock, "unlocktype", kind, "unlockname", num);
    }
}
