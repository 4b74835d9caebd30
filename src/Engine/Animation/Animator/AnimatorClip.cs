namespace Engine.Animation;

/// <summary>A clip of an animator controller: a length, whether it loops, its events and its pose curves.
/// Clips belong to the controller asset, so every animator that uses the controller shares their events:
/// an event added at run time is heard by all of them.</summary>
public sealed class AnimatorClip
{
    private readonly List<AnimatorClipEvent> _events = [];
    private readonly List<PoseCurve> _curves = [];

    public AnimatorClip(string name, float length, bool isLooping = false)
    {
        if (length < 0 || float.IsNaN(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of zero or more seconds.");
        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimatorClipEvent> Events => _events;

    public IReadOnlyList<PoseCurve> Curves => _curves;

    public void AddEvent(AnimatorClipEvent clipEvent)
    {
        var index = _events.FindLastIndex(e => e.Time <= clipEvent.Time) + 1;
        _events.Insert(index, clipEvent);
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds from the clip's start.</summary>
    public void AddEvent(string functionName, float time, object? argument = null) =>
        AddEvent(new AnimatorClipEvent(functionName, time, argument));

    /// <summary>Adds an event at a fraction of the clip's length (1 is its end).</summary>
    public void AddEventAtFraction(string functionName, float fraction, object? argument = null) =>
        AddEvent(functionName, fraction * Length, argument);

    public bool HasEvent(string functionName) => _events.Exists(e => e.FunctionName == functionName);

    public void ClearEvents() => _events.Clear();

    internal void AddCurve(PoseCurve curve) => _curves.Add(curve);

    public override string ToString() => $"AnimatorClip({Name}, {Length}s)";
}
