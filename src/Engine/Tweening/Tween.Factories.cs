using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

public abstract partial class Tween
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Tweens.Play(new ValueTween<float>(getter, setter, end, duration, MathEx.LerpUnclamped));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Tweens.Play(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Tweens.Play(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Tweens.Play(new ValueTween<Color>(getter, setter, end, duration, LerpColor));

    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Tweens.Play(new ValueTween<Quaternion>(getter, setter, end, duration, Quaternion.Slerp));

    /// <summary>Runs a number from one value to another, handing each step to <paramref name="step"/>.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> step) =>
        To(() => from, step, to, duration);

    /// <summary>A new, empty sequence that plays once it has content.</summary>
    public static Sequence NewSequence() => Tweens.Play(new Sequence());

    /// <summary>Waits, then calls; a timer that tween kills can find by id.</summary>
    public static Sequence DelayedCall(float seconds, Action callback) =>
        NewSequence().AppendInterval(seconds).AppendCallback(callback);

    internal static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
