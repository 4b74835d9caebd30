/*
 * Looks up the dialog's widgets by their layout paths, plays the opening growth of its body and
 * passes lifecycle events on to the script. OnCreate fills the widget fields through FindComponent
 * before the script's Lua_Awake, so the hooks can work with them from the start. Each entry
 * restarts the growth through ShowAnim and then tells the script; the exit stops the growth first.
 * The host attaches no listeners here and reads no setting, so a widget's effect has to be looked
 * for in the script.
 */
using System.Numerics;
using Engine.Animation.Clips;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>The settings dialog: the host binds the widgets and animates the body; what each toggle
/// and button changes in the player settings is the script's.</summary>
public partial class UISettingPanel
{
    /// <summary>
    /// Null until OnCreate assigns it, despite the non-null type; Script dereferences it, so no
    /// hook may be forwarded earlier.
    /// </summary>
    public LuaHelper luaHelper = null!;

    /// <summary>The dialog's body, set in the layout; it grows in on every opening.</summary>
    public Transform? uiSettingPanel;

    /// <summary>
    /// From here to btn_PP the fields are filled by FindComponent, which overwrites anything the
    /// layout put in them. They are nullable and public: the script reaches them through the panel
    /// instance it receives in each hook.
    /// </summary>
    public Button? btn_Close;
    public Toggle? toggle_Low;
    public Toggle? toggle_Middle;
    public Toggle? toggle_High;
    public Button? btn_OneHand;
    public Button? btn_TwoHand;
    public ClipPlayer? anim_JoyStick;
    public Transform? tran_JoyStick;
    public GameObject? obj_JoyStickTip;
    public Button? btn_JoyStickTipOpen;
    public Button? btn_JoyStickTipClose;
    public Button? btn_LeftPos;
    public Button? btn_RightPos;
    public ClipPlayer? anim_AttackPos;
    public Transform? tran_AttackPos;
    public GameObject? obj_AttackPosTip;
    public Button? btn_AttackPosTipOpen;
    public Button? btn_AttackPosTipClose;
    public Button? btn_Controllor1;
    public Button? btn_Controllor2;
    public ClipPlayer? anim_Controllor;
    public Transform? tran_Controllor;
    public Button? btn_Sound;
    public Image? img_SoundOn;
    public Image? img_SoundOff;
    public Button? btn_Music;
    public Image? img_MusicOn;
    public Image? img_MusicOff;
    public Button? btn_Shake;
    public Image? img_ShakeOn;
    public Image? img_ShakeOff;
    public Button? btn_UA;
    public Button? btn_PP;

    private ILua_UISettingPanel? Script => luaHelper.Lua_UISettingPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        // Has to precede Lua_Awake, or the script would meet unbound widgets in its first hook.
        FindComponent();
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UISettingPanel.Lua_Awake));
    }

    protected override void OnStart() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Start(this), nameof(ILua_UISettingPanel.Lua_Start));

    protected override void OnUpdate() =>
        ScriptHooks.Forward(this, Script, s => s.Lua_Update(this), nameof(ILua_UISettingPanel.Lua_Update));

    public override void OnEnter()
    {
        base.OnEnter();
        // Starts before the script's entry hook, so the body is already at its small starting
        // scale while the script fills in the dialog.
        ShowAnim();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UISettingPanel.Lua_OnEnter));
    }

    public override void OnExit()
    {
        base.OnExit();
        // Stops a growth still running when the dialog closes early. The scale reached by then
        // does not matter, since ShowAnim sets it again on the next opening. The check covers a
        // layout that leaves the body unset.
        if (uiSettingPanel is not null)
            Tweens.Kill(uiSettingPanel);
        ScriptHooks.Forward(this, Script, s => s.Lua_OnExit(this), nameof(ILua_UISettingPanel.Lua_OnExit));
    }

    public override void OnFocus()
    {
        base.OnFocus();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnFocus(this), nameof(ILua_UISettingPanel.Lua_OnFocus));
    }

    public override void OnLoseFouse()
    {
        base.OnLoseFouse();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnLoseFocus(this), nameof(ILua_UISettingPanel.Lua_OnLoseFocus));
    }

    /// <summary>
    /// Each path is text that must match the layout's node names exactly, odd spellings such as
    /// "Controllor" included; the compiler cannot catch a mismatch. When a node is renamed or
    /// moved, change its path here too.
    /// </summary>
    public void FindComponent()
    {
        btn_Close = ScriptHooks.Bind<Button>(this, "btn_Close");
        toggle_Low = ScriptHooks.Bind<Toggle>(this, "Content/Quality/ToggleGroup/toggle_Low");
        toggle_Middle = ScriptHooks.Bind<Toggle>(this, "Content/Quality/ToggleGroup/toggle_Middle");
        toggle_High = ScriptHooks.Bind<Toggle>(this, "Content/Quality/ToggleGroup/toggle_High");
        btn_OneHand = ScriptHooks.Bind<Button>(this, "Content/JoyStick/BtnGroup/btn_OneHand");
        btn_TwoHand = ScriptHooks.Bind<Button>(this, "Content/JoyStick/BtnGroup/btn_TwoHand");
        // The selection marker is bound twice from one node: its ClipPlayer here and its Transform
        // on the next line, so both paths must change together. The AttackPos and Controllor
        // markers follow the same pattern.
        anim_JoyStick = ScriptHooks.Bind<ClipPlayer>(this, "Content/JoyStick/BtnGroup/JoyStickSelect");
        tran_JoyStick = ScriptHooks.BindTransform(this, "Content/JoyStick/BtnGroup/JoyStickSelect");
        // Goes through the transform to reach the node's GameObject; if the transform is not
        // found, the field becomes null instead of the lookup throwing.
        obj_JoyStickTip = ScriptHooks.BindTransform(this, "Content/Tip/obj_JoyStickTip")?.GameObject;
        btn_JoyStickTipOpen = ScriptHooks.Bind<Button>(this, "Content/JoyStick/BtnGroup/btn_JoyStickTipOpen");
        // This button sits beneath obj_JoyStickTip, whereas the one that opens the tip is in the
        // JoyStick button group; moving the tip node therefore breaks two paths. The AttackPos tip
        // is laid out alike.
        btn_JoyStickTipClose = ScriptHooks.Bind<Button>(this, "Content/Tip/obj_JoyStickTip/btn_JoyStickTipClose");
        btn_LeftPos = ScriptHooks.Bind<Button>(this, "Content/AttackPos/BtnGroup/btn_LeftPos");
        btn_RightPos = ScriptHooks.Bind<Button>(this, "Content/AttackPos/BtnGroup/btn_RightPos");
        anim_AttackPos = ScriptHooks.Bind<ClipPlayer>(this, "Content/AttackPos/BtnGroup/AttackPosSelect");
        tran_AttackPos = ScriptHooks.BindTransform(this, "Content/AttackPos/BtnGroup/AttackPosSelect");
        obj_AttackPosTip = ScriptHooks.BindTransform(this, "Content/Tip/obj_AttackPosTip")?.GameObject;
        btn_AttackPosTipOpen = ScriptHooks.Bind<Button>(this, "Content/AttackPos/BtnGroup/btn_AttackPosTipOpen");
        btn_AttackPosTipClose = ScriptHooks.Bind<Button>(this, "Content/Tip/obj_AttackPosTip/btn_AttackPosTipClose");
        btn_Controllor1 = ScriptHooks.Bind<Button>(this, "Content/Controllor/BtnGroup/btn_Controllor1");
        btn_Controllor2 = ScriptHooks.Bind<Button>(this, "Content/Controllor/BtnGroup/btn_Controllor2");
        anim_Controllor = ScriptHooks.Bind<ClipPlayer>(this, "Content/Controllor/BtnGroup/ControllorSelect");
        tran_Controllor = ScriptHooks.BindTransform(this, "Content/Controllor/BtnGroup/ControllorSelect");
        btn_Sound = ScriptHooks.Bind<Button>(this, "Content/Sound/btn_Sound");
        img_SoundOn = ScriptHooks.Bind<Image>(this, "Content/Sound/img_SoundOn");
        img_SoundOff = ScriptHooks.Bind<Image>(this, "Content/Sound/img_SoundOff");
        btn_Music = ScriptHooks.Bind<Button>(this, "Content/Music/btn_Music");
        img_MusicOn = ScriptHooks.Bind<Image>(this, "Content/Music/img_MusicOn");
        img_MusicOff = ScriptHooks.Bind<Image>(this, "Content/Music/img_MusicOff");
        btn_Shake = ScriptHooks.Bind<Button>(this, "Content/Shake/btn_Shake");
        img_ShakeOn = ScriptHooks.Bind<Image>(this, "Content/Shake/img_ShakeOn");
        img_ShakeOff = ScriptHooks.Bind<Image>(this, "Content/Shake/img_ShakeOff");
        btn_UA = ScriptHooks.Bind<Button>(this, "Content/Link/btn_UA");
        btn_PP = ScriptHooks.Bind<Button>(this, "Content/Link/btn_PP");
    }

    /// <summary>The body starts at 0.3 on every opening, even when the last opening was still growing.</summary>
    public void ShowAnim()
    {
        // Without a body there is nothing to animate, and the dialog simply appears at its layout
        // scale.
        if (uiSettingPanel is null)
            return;
        // An earlier growth must end before the scale is reset, otherwise two tweens would write
        // the same scale.
        Tweens.Kill(uiSettingPanel);
        // The single-argument constructor puts 0.3 on all three axes, so the body keeps its
        // proportions.
        uiSettingPanel.LocalScale = new Vector3(0.3f);
        // OutBack overshoots its target before settling, so the body briefly grows past 1. The 0.3
        // here is the duration and is independent of the starting scale of 0.3 above.
        uiSettingPanel.ScaleTo(1f, 0.3f).WithEase(Ease.OutBack);
    }

    /// <summary>
    /// Closes by panel type through the manager, so it needs no reference to this instance.
    /// </summary>
    public void aPanelClose() => UIManager.Instance.ClosePanel<UISettingPanel>();
}
