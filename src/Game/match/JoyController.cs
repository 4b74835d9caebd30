using System.Numerics;
using Engine.Animation.Clips;
using Engine.Core;
using Engine.Input.Joystick;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Match;

/// <summary>Shows and hides the joystick canvas of the match scene and places the stick by the one-hand
/// setting: dynamic at the canvas centre with one hand, static at the lower left with two.</summary>
public sealed class JoyController : MonoSingletonBase<JoyController>
{
    public Canvas? joyCanvas;

    /// <summary>The stick's show clip: forward shows, backward hides.</summary>
    public ClipPlayer? animJoyStick;

    public TouchJoystick? touchJoystick;
    public RectTransform? joyStickRectTransform;

    /// <summary>True when a joystick is in the loaded scenes; unlike <see cref="MonoSingletonBase{T}.Instance"/> it makes none.</summary>
    public static bool Exists => SceneManager.FindComponent<JoyController>() is not null;

    protected override void OnCreate()
    {
        joyCanvas = GetComponent<Canvas>();
        joyStickRectTransform = touchJoystick?.Transform as RectTransform;
    }

    protected override void OnStart()
    {
        if (touchJoystick is null)
            return;
        var anchor = PlayerSettingData.Instance.IsOneHand ? new Vector2(0.5f, 0.5f) : Vector2.Zero;
        touchJoystick.Placement = PlayerSettingData.Instance.IsOneHand ? JoystickPlacement.Dynamic : JoystickPlacement.Static;
        if (joyStickRectTransform is not null)
            joyStickRectTransform.AnchorMin = joyStickRectTransform.AnchorMax = anchor;
    }

    public override void Init() =>
        throw new NotSupportedException($"{nameof(JoyController)} sets itself up when its scene starts; nothing is to call {nameof(Init)}.");

    public void ShowJoy() => joyCanvas?.Enabled = true;

    public void HideJoy() => joyCanvas?.Enabled = false;

    /// <summary>With one hand the stick is always up and only hiding acts; with two, the show clip plays
    /// forward to show and, after the canvas is off, backward to hide.</summary>
    public void ShowOrHideJoyStick(bool isShow)
    {
        if (PlayerSettingData.Instance.IsOneHand)
        {
            if (!isShow)
                HideJoy();
            return;
        }
        var clip = animJoyStick?.Clip;
        if (isShow)
        {
            ShowJoy();
            if (animJoyStick is not null && clip is not null)
                AnimationEx.PlayForward(animJoyStick, clip.Name);
            return;
        }
        HideJoy();
        if (animJoyStick is not null && clip is not null)
            AnimationEx.PlayBackward(animJoyStick, clip.Name);
    }
}
