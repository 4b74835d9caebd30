namespace Engine.Core;

/// <summary>Components that override one per-frame hook, in the order they were enabled. Removal
/// leaves a hole that is closed after the pass, so a pass is never disturbed by enables and disables.</summary>
internal sealed class HookList(Func<Component, int> getSlot, Action<Component, int> setSlot)
{
    private readonly List<Component?> _items = [];
    private int _holes;

    public int Count => _items.Count - _holes;

    public void Add(Component c)
    {
        setSlot(c, _items.Count);
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = getSlot(c);
        if (slot < 0)
            return;
        _items[slot] = null;
        setSlot(c, -1);
        _holes++;
    }

    /// <summary>Runs the hook on every member present when the pass began; members added during it wait for the next.</summary>
    public void Run(Action<Component> hook)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c is not null && c.IsStarted)
                hook(c);
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null)
                continue;
            _items[write] = c;
            setSlot(c, write);
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }
}
