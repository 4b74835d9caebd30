using Engine.Core;

namespace Engine.UI;

public enum SelectionTransition
{
    None,
    ColorTint,
}

/// <summary>Base of the widgets the pointer operates: interactable flag (also cleared by canvas groups),
/// colour tint of a target graphic by state (normal, highlighted, pressed, disabled), and press and release
/// hooks that subclasses extend by overriding and calling the base.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;
    public SelectionTransition Transition = SelectionTransition.ColorTint;
    public Graphic? TargetGraphic;
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float ColorMultiplier = 1f;

    /// <summary>Seconds of real time a tint change takes.</summary>
    public float FadeDuration = 0.1f;

    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fadeElapsed = float.PositiveInfinity;

    protected bool IsPointerDown { get; private set; }
    protected bool IsPointerInside { get; private set; }

    /// <summary>Interactable by its own flag, enabled, and allowed by every canvas group above it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyTint(instant: true);

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic is { IsAlive: true } graphic && Transition == SelectionTransition.ColorTint)
            graphic.Tint = Color.White;
    }

    protected internal override void OnUpdate() => ApplyTint(instant: false);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    private Color StateColor()
    {
        var c = !IsInteractable() ? DisabledColor
            : IsPointerDown ? PressedColor
            : IsPointerInside ? HighlightedColor
            : NormalColor;
        return c * ColorMultiplier;
    }

    private void ApplyTint(bool instant)
    {
        if (Transition != SelectionTransition.ColorTint || TargetGraphic is not { IsAlive: true } graphic)
            return;
        var wanted = StateColor();
        if (wanted != _tintTo)
        {
            _tintFrom = graphic.Tint;
            _tintTo = wanted;
            _fadeElapsed = 0f;
        }
        if (instant || FadeDuration <= 0f)
            _fadeElapsed = float.PositiveInfinity;
        else
            _fadeElapsed += Time.UnscaledDelta;
        graphic.Tint = Color.Lerp(_tintFrom, _tintTo, FadeDuration <= 0f ? 1f : _fadeElapsed / FadeDuration);
    }
}
