using System.Numerics;
using Engine.Animation.Clips;
using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The root component of every panel layout: the life cycle the panel manager drives (enter,
/// exit, focus gained, focus lost), the opening clip played forwards on enter and backwards on exit,
/// and the closed-lifetime count the manager uses to destroy panels that stay closed. Overrides call
/// the base operation first and add their own work after it.</summary>
public class BasePanel : Component
{
    /// <summary>Where a hidden panel is parked, well outside every canvas.</summary>
    public static readonly Vector2 ParkedPosition = new(5000f, 5000f);

    /// <summary>Seconds a panel with a canvas group stays shown after its closing clip has ended.</summary>
    public const float FadeTail = 0.15f;

    protected ClipPlayer? animSelf;
    protected RectTransform rectTransform = null!;
    protected CanvasGroup? canvasGroup;
    protected Vector2 originalPos;

    // Per-panel settings stored in each layout.
    public PanelLife panelLife = PanelLife.OneMinute;
    public bool needSetAnimationFrame = true;

    private int remainTime = int.MaxValue;
    private bool isClosed;

    /// <summary>Set: enter shows the panel at once and exit leaves it shown where it is.</summary>
    public bool CloseAnim;

    private Routine? delayCor;

    /// <summary>Lifetime checks left while closed.</summary>
    public int RemainTime
    {
        get => remainTime;
        set => remainTime = value;
    }

    public bool IsClosed => isClosed;

    /// <summary>The default clip of the panel's own clip player, if it has one.</summary>
    private AnimationClip? OpeningClip => animSelf?.Clip;

    protected override void OnCreate()
    {
        animSelf = GetComponent<ClipPlayer>();
        rectTransform = Transform as RectTransform
            ?? throw new InvalidOperationException($"Panel '{GameObject.Path}' needs a rect transform at its root.");
        canvasGroup = GetComponent<CanvasGroup>();
        if (needSetAnimationFrame && animSelf is not null && OpeningClip is { } clip)
            AnimationEx.SetAnimFrame(animSelf, clip.Name, 0f);
        originalPos = rectTransform.AnchoredPosition;
    }

    public virtual void OnEnter()
    {
        GameObject.SetActiveEx(true);
        rectTransform.AnchoredPosition = originalPos;
        Transform.SetAsLastSibling();
        if (!CloseAnim)
            PlayPanelAnim(true);
        isClosed = false;
    }

    public virtual void OnExit()
    {
        if (!CloseAnim)
            PlayPanelAnim(false);
        SetRemainTime();
        isClosed = true;
    }

    public virtual void OnFocus() { }

    public virtual void OnLoseFouse() { }

    public void PlayPanelAnim(bool isEnter)
    {
        if (animSelf is null || OpeningClip is not { } clip)
        {
            if (isEnter)
                GameObject.SetActiveEx(true);
            else
                Hide();
            return;
        }
        if (isEnter)
        {
            if (canvasGroup is not null)
                canvasGroup.Alpha = 1f;
            AnimationEx.PlayForward(animSelf, clip.Name);
            // A panel reopened during its closing clip must not be hidden when that clip ends.
            if (delayCor is not null)
            {
                StopRoutine(delayCor);
                delayCor = null;
            }
            return;
        }
        AnimationEx.PlayBackward(animSelf, clip.Name);
        if (GameObject.ActiveInHierarchy)
            delayCor = StartRoutine(DelayInvoke(clip.Length));
        else
            Hide();
    }

    /// <summary>Sets the remaining lifetime checks from <see cref="panelLife"/>, as closing does.</summary>
    public void SetRemainTime()
    {
        remainTime = panelLife switch
        {
            PanelLife.OneMinute => 60,
            PanelLife.ThreeMinute => 180,
            PanelLife.FiveMinute => 300,
            PanelLife.Permanent => int.MaxValue,
            _ => remainTime,
        };
    }

    /// <summary>Hides the panel once its closing clip has run <paramref name="delayTime"/> seconds of scaled time.</summary>
    public IEnumerator<Wait?> DelayInvoke(float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        if (canvasGroup is not null)
            yield return Wait.Seconds(FadeTail);
        Hide();
    }

    /// <summary>Used by the panel manager when a hook failed before the base operation set the mark,
    /// so that a panel is marked open exactly while it is on the manager's stack.</summary>
    internal void ForceClosedMark(bool closed)
    {
        if (closed && !isClosed)
            SetRemainTime();
        isClosed = closed;
    }

    private void Hide()
    {
        rectTransform.AnchoredPosition = ParkedPosition;
        GameObject.SetActiveEx(false);
    }
}
