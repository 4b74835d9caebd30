namespace Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one time line. <see cref="Append"/> puts a tween after
/// everything so far, <see cref="Join"/> starts it with the tween added last, <see cref="Insert"/> at a
/// given time. A tween placed in a sequence is driven only by it. Start values are taken when each
/// tween first starts, so a second scale continues from where the first left off.</summary>
public sealed class Sequence : Tween
{
    private readonly record struct Entry(float Start, Tween Tween);

    private const float BeforeStart = -1f;

    private readonly List<Entry> _entries = [];
    private float _duration;
    private float _lastStart;
    private float _local = BeforeStart;

    public Sequence() => Ease = Ease.Linear;

    public override float Duration => _duration;

    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Starts the tween at the same time as the one added before it.</summary>
    public Sequence Join(Tween tween)
    {
        var start = _lastStart;
        Insert(start, tween);
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (tween == this || tween.Parent is not null)
            throw new InvalidOperationException("A tween can belong to one sequence once; make a new tween for another place.");
        if (!tween.IsActive)
            throw new InvalidOperationException("A completed or killed tween cannot join a sequence.");
        tween.Parent = this;
        _entries.Add(new Entry(atSeconds, tween));
        _lastStart = atSeconds;
        _duration = MathF.Max(_duration, atSeconds + tween.FullDuration);
        return this;
    }

    /// <summary>A pause of that many seconds at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _duration;
        _duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        var call = new CallbackTween(callback) { Parent = this };
        _entries.Add(new Entry(atSeconds, call));
        _duration = MathF.Max(_duration, atSeconds);
        return this;
    }

    protected override void Begin() { }

    protected override void Show(float t, bool silent)
    {
        var to = t * _duration;
        Move(_local, to, silent);
        _local = to;
    }

    protected override void Rewind()
    {
        Move(_local, 0f, silent: true);
        _local = BeforeStart;
    }

    private void Move(float from, float to, bool silent)
    {
        if (to >= from)
        {
            foreach (var (start, tween) in _entries)
            {
                var full = tween.FullDuration;
                if (tween.IsActive && to >= start && from < start + full)
                    tween.Render(MathF.Min(to - start, full), silent);
            }
            return;
        }
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _entries[i];
            var full = tween.FullDuration;
            if (tween.IsActive && from > start && to < start + full)
                tween.Render(Math.Clamp(to - start, 0f, full), silent);
        }
    }

    private sealed class CallbackTween(Action callback) : Tween
    {
        public override float Duration => 0f;

        protected override void Begin() { }

        protected override void Show(float t, bool silent)
        {
            if (silent)
                return;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Core.Log.Exception(e, "Sequence callback");
            }
        }
    }
}
