namespace Engine.Tweening;

/// <summary>Moves a value from what the getter reads when the tween starts to an end value, writing each step through the setter.
/// Turned into a "from" tween (<see cref="From"/>) it runs from the given value back to what the getter read when it was turned.</summary>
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
        _end = end;
        _duration = MathF.Max(0f, duration);
        _lerp = lerp;
    }

    private T _end;
    private bool _isFrom;
    private T _from = default!;

    public T End => _end;

    public T StartValue => _start;

    public override float Duration => _duration;

    /// <summary>Runs from <paramref name="from"/> to the value the property has now; the property is left
    /// as it is until the tween starts (after its delay, or when its sequence reaches it).</summary>
    public ValueTween<T> From(T from)
    {
        _end = _getter();
        _from = from;
        _isFrom = true;
        return this;
    }

    protected override void Begin() => _start = _isFrom ? _from : _getter();

    protected override void Show(float t, bool silent) => _setter(_lerp(_start, End, Easing.Evaluate(Ease, t)));
}
