using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Resources;

namespace Game.UI;

/// <summary>The alert toast: the script fills the text; the toast grows in, rises and fades, then closes
/// itself 4.8 s after it opened. A new alert while one shows is closed and reopened by the facade, which
/// restarts the toast.</summary>
public partial class UIAlertPanel
{
    public const string ShowAnimId = "AlertShowAnim";

    // Set in the layout.
    public Label? alertTmp;
    public Transform? alertTrans;
    public Image? alertBGImg;

    public LuaHelper luaHelper = null!;

    private ILua_UIAlertPanel? Script => luaHelper.Lua_UIAlertPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        luaHelper = LuaHelper.Instance;
        ScriptHooks.Forward(this, Script, s => s.Lua_Awake(this), nameof(ILua_UIAlertPanel.Lua_Awake));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ScriptHooks.Forward(this, Script, s => s.Lua_OnEnter(this), nameof(ILua_UIAlertPanel.Lua_OnEnter));
        ShowAnim();
    }

    public override void OnExit()
    {
        base.OnExit();
        Tweens.Kill(ShowAnimId);
    }

    public void ShowAnim()
    {
        Tweens.Kill(ShowAnimId);
        if (alertTrans is null || alertTmp is null || alertBGImg is null)
            return;
        alertTrans.LocalScale = new Vector3(0.8f);
        alertTrans.LocalPosition = new Vector3(0f, 100f, 0f);
        alertTmp.Alpha = 1f;
        alertBGImg.Color = Color.White;
        var sequence = Tween.NewSequence();
        sequence.WithId(ShowAnimId);
        sequence.Append(alertTrans.ScaleTo(1f, 0.3f))
            .Append(alertTrans.LocalMoveYTo(150f, 3f))
            .Join(alertBGImg.FadeTo(0f, 1f).WithDelay(3.5f))
            .Join(alertTmp.FadeTo(0f, 1f).WithDelay(3.5f));
        sequence.WhenDone(() => UIManager.Instance.ClosePanel<UIAlertPanel>());
    }
}
