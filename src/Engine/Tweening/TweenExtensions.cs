/*
 * Wraps a property in a getter and a setter and hands them to Tween.To, or to a JumpTween or
 * PathTween through Tweens.Play. Nothing moves at the call: the start is read and the first step
 * written in a later update, once the delay has passed, which leaves time to chain WithDelay,
 * WithEase or From. WithTarget returns a plain Tween, so From has to test for a ValueTween of the
 * matching type. The helpers ending in From build the ordinary tween first, then turn it round.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of transforms, rect transforms, graphics, canvas groups, materials and cameras.
/// Each starts playing at once with the default ease and has its object as target, so
/// <see cref="KillTweens"/> (or <see cref="Tweens.Kill"/> with the object) stops it.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The start is the position when the tween begins, not at the call. A duration of zero or less
    /// is clamped to 0 and shows the end state at the first step.
    /// </summary>
    public static Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, end, duration).WithTarget(t);

    /// <summary>
    /// The setter reads the position afresh at each step and replaces only X, so Y and Z stay free
    /// for other tweens or code to move meanwhile.
    /// </summary>
    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).WithTarget(t);

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).WithTarget(t);

    public static Tween MoveZTo(this Transform t, float z, float duration) =>
        Tween.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration).WithTarget(t);

    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).WithTarget(t);

    /// <summary>
    /// Works on the coordinate relative to the parent, so a parent that moves during the tween
    /// carries the object along.
    /// </summary>
    public static Tween LocalMoveXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).WithTarget(t);

    public static Tween LocalMoveYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).WithTarget(t);

    public static Tween LocalMoveZTo(this Transform t, float z, float duration) =>
        Tween.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration).WithTarget(t);

    public static Tween AnchorPosTo(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).WithTarget(t);

    /// <summary>
    /// Leaves Y as it finds it at each step, so it can run beside AnchorPosYTo, whereas AnchorPosTo
    /// writes both axes.
    /// </summary>
    public static Tween AnchorPosXTo(this RectTransform t, float x, float duration) =>
        Tween.To(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, duration).WithTarget(t);

    public static Tween AnchorPosYTo(this RectTransform t, float y, float duration) =>
        Tween.To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, duration).WithTarget(t);

    public static Tween AnchorPos3DTo(this RectTransform t, Vector3 end, float duration) =>
        Tween.To(() => t.AnchoredPosition3D, v => t.AnchoredPosition3D = v, end, duration).WithTarget(t);

    public static Tween SizeTo(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).WithTarget(t);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).WithTarget(t);

    /// <summary>
    /// Goes through the vector overload, so the tween is a ValueTween of Vector3 and From needs a
    /// Vector3 too, not a float.
    /// </summary>
    public static Tween ScaleTo(this Transform t, float uniform, float duration) => t.ScaleTo(new Vector3(uniform), duration);

    /// <summary>Turns to a world rotation given as Euler degrees, the short way round.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, MathEx.Euler(euler), duration).WithTarget(t);

    /// <summary>
    /// Slerp takes the shorter arc, so from 0 a turn to 270 degrees about one axis goes 90 degrees
    /// backwards, and one to 360 does not visibly turn.
    /// </summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, MathEx.Euler(euler), duration).WithTarget(t);

    /// <summary>
    /// A JumpTween is not a ValueTween, so calling From on the result throws
    /// InvalidOperationException.
    /// </summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Play(new JumpTween(() => t.Position, v => t.Position = v, end, power, jumps, duration)).WithTarget(t);

    /// <summary>
    /// The hop is added to the local Y, so it rises along the parent's up axis and power counts in
    /// the parent's units.
    /// </summary>
    public static Tween LocalJumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Play(new JumpTween(() => t.LocalPosition, v => t.LocalPosition = v, end, power, jumps, duration)).WithTarget(t);

    /// <summary>Follows world way points on a Catmull-Rom curve; <paramref name="resolution"/> samples per segment set the length estimate.</summary>
    public static Tween PathTo(this Transform t, Vector3[] points, float duration, int resolution = 10) =>
        Tweens.Play(new PathTween(() => t.Position, v => t.Position = v, points, duration, resolution)).WithTarget(t);

    /// <summary>
    /// Way points are in the parent's space. The position at the start becomes the first node, so
    /// points need not include it; an empty array throws at the call.
    /// </summary>
    public static Tween LocalPathTo(this Transform t, Vector3[] points, float duration, int resolution = 10) =>
        Tweens.Play(new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, points, duration, resolution)).WithTarget(t);

    /// <summary>
    /// LerpColor mixes all four channels, so the alpha of end counts as well.
    /// </summary>
    public static Tween ColorTo(this Graphic g, Color end, float duration) =>
        Tween.To(() => g.Color, v => g.Color = v, end, duration).WithTarget(g);

    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, duration).WithTarget(g);

    /// <summary>
    /// Changes the alpha alone: a group faded to 0 still blocks raycasts and allows interaction
    /// until its own flags are cleared.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup g, float alpha, float duration) =>
        Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, duration).WithTarget(g);

    public static Tween FieldOfViewTo(this Camera camera, float degrees, float duration) =>
        Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, degrees, duration).WithTarget(camera);

    /// <summary>
    /// The property is looked up by name at each step. The target is the material, so KillTweens
    /// must be called on the material, not on an object that shows it.
    /// </summary>
    public static Tween FloatTo(this Material m, string property, float end, float duration) =>
        Tween.To(() => m.GetFloat(property), v => m.SetFloat(property, v), end, duration).WithTarget(m);

    public static Tween ColorTo(this Material m, string property, Color end, float duration) =>
        Tween.To(() => m.GetColor(property), v => m.SetColor(property, v), end, duration).WithTarget(m);

    public static Tween TextureOffsetTo(this Material m, string property, Vector2 end, float duration) =>
        Tween.To(() => m.GetTextureOffset(property), v => m.SetTextureOffset(property, v), end, duration).WithTarget(m);

    /// <summary>Kills the tweens that have this object as target; answers how many.</summary>
    public static int KillTweens(this object target, bool complete = false) => Tweens.Kill(target, complete);

    /// <summary>Makes a tween made by these factories run from <paramref name="from"/> back to the value its
    /// property has now (see <see cref="ValueTween{T}.From"/>).</summary>
    public static Tween From<T>(this Tween tween, T from) => tween is ValueTween<T> value
        ? value.From(from)
        : throw new InvalidOperationException($"A {tween.GetType().Name} has no {typeof(T).Name} start to run from.");

    /// <summary>
    /// From reads the getter again and makes that the end, so the scale at the call is where the
    /// tween finishes: at scale 1, ScaleFrom(0f, 0.5f) runs from 0 to 1. Called while another tween
    /// has the scale at 0.3, it ends at 0.3.
    /// </summary>
    public static Tween ScaleFrom(this Transform t, float uniform, float duration) => t.ScaleTo(t.LocalScale, duration).From(new Vector3(uniform));

    /// <summary>
    /// x is a coordinate, not an offset: with the object at 5, a from value of -3 runs from -3 to
    /// 5.
    /// </summary>
    public static Tween LocalMoveXFrom(this Transform t, float x, float duration) => t.LocalMoveXTo(t.LocalPosition.X, duration).From(x);

    public static Tween LocalMoveYFrom(this Transform t, float y, float duration) => t.LocalMoveYTo(t.LocalPosition.Y, duration).From(y);

    /// <summary>
    /// The graphic keeps its present alpha until the tween starts, so with a delay it stays visible
    /// first and then jumps to the given alpha.
    /// </summary>
    public static Tween FadeFrom(this Graphic g, float alpha, float duration) => g.FadeTo(g.Alpha, duration).From(alpha);
}
