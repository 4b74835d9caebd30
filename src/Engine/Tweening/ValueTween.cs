namespace Engine.Tweening;

/// <summary>Moves a value from what the getter reads when the tween starts to an end value, writing each step through the setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly float _duration;
    private T _start = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        End = end;
        _duration = MathF.Max(0f, duration);
        _lerp = lerp;
    }

    public T End { get; }

    public T StartValue => _start;

    public override float Duration => _duration;

    protected override void Begin() => _start = _getter();

    protected override void Show(float t, bool silent) => _setter(_lerp(_start, End, Easing.Evaluate(Ease, t)));
}
