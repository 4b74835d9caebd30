using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>This frame's pointer and keyboard state. A host (the desktop window, or a test) reports
/// raw state through <see cref="SetPointer"/> and <see cref="SetKey"/>; the Input phase of each frame
/// turns the reports into touches with phases and into pressed and released keys.</summary>
public sealed class InputState
{
    private readonly Dictionary<int, (Vector2 Position, bool Down)> _reported = [];
    private readonly Dictionary<int, Vector2> _held = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _keysReported = [];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysPressed = [];
    private readonly HashSet<Key> _keysReleased = [];
    private readonly List<int> _pointersTapped = [];
    private readonly List<Key> _keysTapped = [];

    public InputState() => EngineLoop.Current.AddStep(FramePhase.Input, Advance, order: -1000);

    /// <summary>The loop's input; made on first use.</summary>
    public static InputState Current => EngineLoop.Current.Service<InputState>();

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The last reported position of pointer 0 (the mouse), bottom-left origin.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The device's acceleration in g along its x (sideways), y (forwards) and z axes. A desktop
    /// has no such sensor, so it stays zero unless a host or a test reports one.</summary>
    public Vector3 Acceleration { get; set; }

    public bool GetKey(Key key) => _keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _keysPressed.Contains(key);
    public bool GetKeyUp(Key key) => _keysReleased.Contains(key);
    public bool AnyKeyDown => _keysPressed.Count > 0 || _touches.Any(t => t.Phase == TouchPhase.Began);

    /// <summary>Reports where a pointer is and whether it is pressed; id 0 is the mouse.</summary>
    public void SetPointer(int id, Vector2 position, bool down)
    {
        _reported[id] = (position, down);
        if (id == 0)
            PointerPosition = position;
    }

    /// <summary>Reports that a pointer is gone (a finger lifted off a touch screen).</summary>
    public void ReleasePointer(int id)
    {
        if (_reported.TryGetValue(id, out var last))
            _reported[id] = (last.Position, false);
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
            _keysReported.Add(key);
        else
            _keysReported.Remove(key);
    }

    /// <summary>Reports a pointer pressed and released again since the last frame (a quick tap): it
    /// begins in the coming frame and ends in the one after, so a tap is never lost between frames.</summary>
    public void TapPointer(int id, Vector2 position)
    {
        SetPointer(id, position, down: true);
        _pointersTapped.Add(id);
    }

    /// <summary>Reports a key pressed and released again since the last frame: it reads pressed in the
    /// coming frame and released in the one after.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, down: true);
        _keysTapped.Add(key);
    }

    private void Advance()
    {
        _touches.Clear();
        foreach (var (id, (position, down)) in _reported.OrderBy(p => p.Key))
        {
            var wasHeld = _held.TryGetValue(id, out var previous);
            if (down && !wasHeld)
                _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            else if (down)
                _touches.Add(new Touch(id, position, position - previous,
                    position == previous ? TouchPhase.Stationary : TouchPhase.Moved));
            else if (wasHeld)
                _touches.Add(new Touch(id, position, position - previous, TouchPhase.Ended));
            if (down)
                _held[id] = position;
            else
                _held.Remove(id);
        }

        _keysPressed.Clear();
        _keysReleased.Clear();
        foreach (var key in _keysReported)
            if (_keysHeld.Add(key))
                _keysPressed.Add(key);
        foreach (var key in _keysHeld.ToArray())
            if (!_keysReported.Contains(key))
            {
                _keysHeld.Remove(key);
                _keysReleased.Add(key);
            }

        // A tap was down for this frame only; the next frame sees its release.
        foreach (var id in _pointersTapped)
            ReleasePointer(id);
        _pointersTapped.Clear();
        foreach (var key in _keysTapped)
            _keysReported.Remove(key);
        _keysTapped.Clear();
    }
}
