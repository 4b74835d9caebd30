using Engine.Animation.Clips;
using Engine.Core;
using Engine.Input.Joystick;
using Engine.UI;
using Game.UI;

namespace Game.Match;

/// <summary>At the end of the stick's show clip, puts the stick back at its laid-out place and makes it dynamic.</summary>
public sealed class JoyStickEx : Component
{
    public RectTransform? joyStickRectTransform;
    public JoyArrowControl? joyArrowControl;
    public TouchJoystick? touchJoystick;
    public ClipPlayer? anim;

    protected override void OnCreate()
    {
        anim = GetComponent<ClipPlayer>();
        if (anim?.Clip is { } clip)
            AnimationEx.AddAnimCallBackEnd(anim, clip.Name, nameof(SetOriginalPos), null);
    }

    /// <summary>The show clip's end event; the hide plays the clip backward and passes the same event, which must not move the stick.</summary>
    public void SetOriginalPos()
    {
        if (anim?.Clip is not { } clip || !AnimationEx.IsAnimForwardPlaying(anim, clip.Name))
            return;
        StartRoutine(Restore());
    }

    private IEnumerator<Wait?> Restore()
    {
        yield return Wait.Seconds(0.1f);
        if (joyStickRectTransform is not null && joyArrowControl is not null)
            joyStickRectTransform.AnchoredPosition = joyArrowControl.originalPos;
        yield return Wait.NextFrame;
        touchJoystick?.Placement = JoystickPlacement.Dynamic;
        yield return Wait.NextFrame;
    }
}
