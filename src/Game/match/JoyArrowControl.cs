using System.Numerics;
using Engine.Animation.Clips;
using Engine.Core;
using Engine.Input.Joystick;
using Engine.Tweening;
using Engine.UI;
using Game.Meta;
using Game.UI;

namespace Game.Match;

/// <summary>Turns the direction arrow with the stick, shows the stick's background and resting thumb by
/// mode, and with one hand releases the skill when the finger is dragged onto the skill trigger.</summary>
public sealed class JoyArrowControl : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public const string SkillTriggerTag = "SkillTrigger";

    public GameObject? goArrow;
    public GameObject? bg;
    public GameObject? Thumb;
    public GameObject? TempThumb;
    public GameObject? skillIcon;
    public TouchJoystick? joystick;
    public RectTransform? joyStickRectTransform;

    /// <summary>The stick's laid-out anchored position, recorded when this is created.</summary>
    public Vector2 originalPos;

    // The object under the pointer when last looked: the drag enters the skill trigger when it changes.
    private GameObject? _lastUnderPointer;

    private static bool IsOneHand => PlayerSettingData.Instance.IsOneHand;

    protected override void OnCreate()
    {
        joyStickRectTransform = joystick?.Transform as RectTransform;
        if (joyStickRectTransform is not null)
            originalPos = joyStickRectTransform.AnchoredPosition;
        if (joystick?.GetComponent<ClipPlayer>() is { Clip: { } clip } anim)
            AnimationEx.SetAnimFrame(anim, clip.Name, 0f);
    }

    protected override void OnStart()
    {
        if (joystick is not null)
        {
            joystick.Moved += OnMove;
            joystick.TouchStarted += OnTouchStart;
            joystick.TouchEnded += OnTouchUp;
        }
        goArrow?.SetActive(false);
        bg?.SetActive(!IsOneHand);
        TempThumb?.SetActive(!IsOneHand);
    }

    protected override void OnDestroy()
    {
        if (joystick is null)
            return;
        joystick.Moved -= OnMove;
        joystick.TouchStarted -= OnTouchStart;
        joystick.TouchEnded -= OnTouchUp;
    }

    // The finger's drag goes over other widgets without entering this object's own area, so a change of the
    // object under the held pointer counts as the pointer entering here.
    protected override void OnUpdate()
    {
        if (joystick is not { IsTouched: true })
        {
            _lastUnderPointer = null;
            return;
        }
        var pointer = EventSystem.Current.Pointer;
        var under = pointer.CurrentRaycast?.GameObject;
        if (under != _lastUnderPointer && under is not null)
            OnPointerEnter(pointer);
        _lastUnderPointer = under;
    }

    /// <summary>Turns the arrow half-way towards the stick direction on every move.</summary>
    public void OnMove(Vector2 v)
    {
        if (goArrow is null)
            return;
        var arrow = goArrow.Transform;
        var towards = MathEx.LookRotation(new Vector3(v.X, 0f, v.Y));
        arrow.LocalRotation = Quaternion.Lerp(arrow.LocalRotation, towards, 0.5f);
    }

    public void OnTouchStart()
    {
        goArrow?.SetActive(true);
        bg?.SetActive(true);
        if (!IsOneHand && joyStickRectTransform is { AnchorMax.X: 0f } rect)
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        TempThumb?.SetActive(false);
    }

    public void OnTouchUp()
    {
        goArrow?.SetActive(false);
        bg?.SetActive(false);
        if (IsOneHand || joyStickRectTransform is not { } rect)
            return;
        if (rect.AnchorMax.X != 0f)
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        if (originalPos != Vector2.Zero)
        {
            rect.AnchoredPosition = originalPos;
            bg?.SetActive(true);
            TempThumb?.SetActive(true);
        }
    }

    /// <summary>With one hand, while playing, a drag onto the skill trigger pulses it and releases the skill.</summary>
    public void OnPointerEnter(PointerEventData data)
    {
        if (!IsOneHand || data.CurrentRaycast?.GameObject is not { } under || skillIcon is null)
            return;
        if (GameManager.Instance.gameState is not (GameState.Playing or GameState.FeverTime))
            return;
        Log.Info("释放技能");
        if (!under.CompareTag(SkillTriggerTag))
            return;
        var target = under.Transform;
        target.KillTweens();
        target.LocalScale = Vector3.One;
        var pulse = Tween.NewSequence();
        pulse.Append(target.ScaleTo(1.3f, 0.3f));
        pulse.Append(target.ScaleTo(1f, 0.3f));
        pulse.WithTarget(target);
        MatchScripts.Hud(t => t.BtnOnClick_Skill(), nameof(ILua_UIGamePanel.BtnOnClick_Skill));
    }

    public void OnPointerExit(PointerEventData data) { }

    public void OnPointerClick(PointerEventData data) { }

    public void SetSkillIconState() { }
}
