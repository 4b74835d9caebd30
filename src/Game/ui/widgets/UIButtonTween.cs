using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>A button that shrinks while pressed and bounces back on release; with colour tint it also
/// dims its drawables (and those of its active children) to 80 % while pressed.</summary>
public class UIButtonTween : Button
{
    public const float PressedScale = 0.9f;
    public const float PressDuration = 0.17f;
    public const float ReleaseDuration = 0.7f;
    public const float ColorDuration = 0.2f;
    public const float PressedShade = 0.8f;

    public GraphicParam[] graphicParams = [];
    public bool needGetOriginalScale = true;
    public Vector3 oriScale;

    /// <summary>The scale tweens of presses and releases; a release stops them all before bouncing back.</summary>
    public List<Tween> tweens = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Children wake after their parent, so "active" is read from the own flags up to this object.
        graphicParams = GetComponentsInChildren<Graphic>(includeInactive: true)
            .Where(g => IsActiveBelowButton(g.Transform))
            .Select(g => new GraphicParam(g, g.Color))
            .ToArray();
    }

    private bool IsActiveBelowButton(Transform t)
    {
        for (; t != Transform; t = t.Parent!)
            if (!t.GameObject.ActiveSelf)
                return false;
        return true;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!Interactable)
            return;
        if (needGetOriginalScale && oriScale == Vector3.Zero)
            oriScale = Transform.LocalScale;
        var pressed = new Vector3(PressedScale * oriScale.X, PressedScale * oriScale.Y, 1f);
        tweens.Add(Transform.ScaleTo(pressed, PressDuration).WithEase(Ease.OutSine));
        TweenColors(p => new Color(PressedShade * p.originalColor.R, PressedShade * p.originalColor.G, PressedShade * p.originalColor.B, 1f));
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        if (!Interactable)
            return;
        ClearTween();
        tweens.Add(Transform.ScaleTo(oriScale, ReleaseDuration).WithEase(Ease.OutBounce));
        TweenColors(p => p.originalColor);
    }

    /// <summary>Stops the scale tweens where they are, without completing them.</summary>
    public void ClearTween()
    {
        foreach (var tween in tweens)
            tween.Kill();
        tweens.Clear();
    }

    private void TweenColors(Func<GraphicParam, Color> target)
    {
        if (Transition != SelectionTransition.ColorTint)
            return;
        foreach (var param in graphicParams)
        {
            var graphic = param.graphic;
            if (!graphic.IsAlive || graphic.GetComponent<IgnoreButtonColorTween>() is not null)
                continue;
            graphic.KillTweens();
            graphic.ColorTo(target(param), ColorDuration);
        }
    }
}
