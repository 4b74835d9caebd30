/*
 * Plays the entry animation of the match rewards and forwards the panel's lifecycle calls to a
 * script hook object. OnCreate fetches the hooks and binds the named controls, and each OnEnter
 * restarts the animation through SetAnim before the script's entry hook runs. SetAnim hides the
 * title and home button, gives each reward group two delayed scale tweens through Pop, and
 * schedules setText and setBtn to show what it hid.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The coins and chest a match won, after the result screen. The two reward groups pop in one
/// after the other; the title shows at 0.5 s and the home button at 0.6 s. The script fills the values and
/// handles the buttons.</summary>
public partial class UIResultRewardPanel
{
    public Label? tmp_Coin;
    public Label? tmp_ChestName;
    public Image? img_ChestIcon;
    public Button? btn_Home;
    public Button? btn_Continue;

    // From the layout; most are the script's.
    public GameObject? obj_btnContinue;
    public GameObject reward_1 = null!;
    public GameObject reward_2 = null!;
    public GameObject? fullChestBg;
    public GameObject? TopPanel;
    public GameObject? BottomPanel;
    public GameObject? Title_Image;
    public GameObject Title_text = null!;
    public GameObject? obj_Reward1;
    public RectTransform? rectTrans_btn_Home;
    public RectTransform? rectTrans_Reward2;
    public RectTransform? rectTrans_ChestOriginalPos;
    public RectTransform? rectTrans_ChestNewPos;

    public LuaHelper luaHelper = null!;

    private ILua_UIResultRewardPanel? Script => luaHelper.Lua_UIResultRewardPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        // The controls are bound before Lua_Awake is forwarded, so the script finds these fields
        // already filled in.
        tmp_Coin = ScriptHooks.Bind<Label>(this, "Reward1/tmp_Coin");
        tmp_ChestName = ScriptHooks.Bind<Label>(this, "Reward2/tmp_ChestName");
        img_ChestIcon = ScriptHooks.Bind<Image>(this, "Reward2/icon");
        btn_Home = ScriptHooks.Bind<Button>(this, "btn_Home");
        btn_Continue = ScriptHooks.Bind<Button>(this, "btn_Continue");
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIResultRewardPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UIResultRewardPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UIResultRewardPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        // Runs before the script's hook, which therefore starts with the title and home button
        // hidden and both groups at scale zero.
        SetAnim();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIResultRewardPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UIResultRewardPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UIResultRewardPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UIResultRewardPanel.Lua_OnLoseFocus));
    }

    /// <summary>Each group grows from 0 to 1.2 over 0.2 s and settles to 1 over 0.1 s: the first from 0.1 s, the second from 0.3 s.</summary>
    public void SetAnim()
    {
        btn_Home?.GameObject.SetActiveEx(false);
        Title_text.SetActiveEx(false);
        // The second group starts as the first reaches 1.2: the first runs from 0.1 to 0.4 s, the
        // second from 0.3 to 0.6 s. The title and home button times below follow the second
        // group's peak at 0.5 s and its rest at 0.6 s, so the delays should be changed together.
        Pop(reward_1.Transform, 0.1f);
        Pop(reward_2.Transform, 0.3f);
        CallLater(nameof(setText), 0.5f);
        CallLater(nameof(setBtn), 0.6f);
    }

    private static void Pop(Transform group, float delay)
    {
        // Tweens left from an earlier entry would compete for the same scale. The zero scale is
        // set at once, since otherwise the group would stand at its old size until the delay has
        // passed.
        group.KillTweens();
        group.LocalScale = System.Numerics.Vector3.Zero;
        group.ScaleTo(1.2f, 0.2f).WithDelay(delay);
        // Starts when the 0.2 s growth ends; for a delay of 0.3 s that is 0.5 s.
        group.ScaleTo(1f, 0.1f).WithDelay(delay + 0.2f).WithEase(Ease.OutBack);
    }

    public void setText()
    {
        Title_text.Transform.KillTweens();
        Title_text.SetActiveEx(true);
    }

    /// <summary>
    /// Runs after the script's entry hook, so it shows the home button even if that hook hid it. A
    /// layout without the button is accepted and nothing happens.
    /// </summary>
    public void setBtn()
    {
        if (btn_Home is null)
            return;
        btn_Home.Transform.KillTweens();
        btn_Home.GameObject.SetActiveEx(true);
    }
}
