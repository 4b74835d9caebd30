using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>Routes the one pointer (the first touch, or the mouse) to canvas widgets each frame, right
/// after input is read: enter and exit as the topmost hit changes, down and up to the pressed handler,
/// a click when the pointer goes up over the handler it went down on, and drags once it has moved
/// beyond <see cref="DragThreshold"/> pixels.</summary>
public sealed class EventSystem
{
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _hovered = [];

    public EventSystem() => EngineLoop.Current.AddStep(FramePhase.Input, Process, order: 0);

    /// <summary>The loop's event system; made (and routing) on first use.</summary>
    public static EventSystem Current => EngineLoop.Current.Service<EventSystem>();

    public float DragThreshold { get; set; } = 10f;

    /// <summary>Set false to stop routing (for instance while a scene loads).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The interface-compatibility switch that touch-gesture libraries read to keep handling touches
    /// over widgets. Only recorded: the engine has no such library, and neither this routing nor the
    /// touch stick reads it.</summary>
    public bool TouchUiCompatibility { get; set; }

    /// <summary>The widget that took the last press; input fields keep focus through it.</summary>
    public GameObject? Selected { get; private set; }

    public PointerEventData Pointer => _data;

    public List<RaycastResult> RaycastAll(Vector2 screenPoint) => CanvasSystem.Current.RaycastAll(screenPoint);

    /// <summary>Whether the pointer is over any raycast target of a canvas.</summary>
    public bool IsPointerOverWidget() => RaycastAll(InputState.Current.PointerPosition).Count > 0;

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of kind T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.IsActiveAndEnabled)
                    return t.GameObject;
        return null;
    }

    /// <summary>Sends an event to the handlers of kind T on one object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> send) where T : class
    {
        if (target is null || !target.IsAlive)
            return false;
        var sent = false;
        foreach (var c in target.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled)
            {
                try
                {
                    send(handler);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"Pointer event {typeof(T).Name} on {target.Path}");
                }
                sent = true;
            }
        return sent;
    }

    private void Process()
    {
        if (!Enabled)
            return;
        CanvasSystem.Current.UpdateLayout();
        var input = InputState.Current;
        Touch? touch = input.TouchCount > 0 ? input.GetTouch(0) : null;
        var position = touch?.Position ?? input.PointerPosition;
        _data.Delta = position - _data.Position;
        _data.Position = position;
        var hits = RaycastAll(position);
        _data.CurrentRaycast = hits.Count > 0 ? hits[0] : null;
        UpdateHover(_data.CurrentRaycast?.GameObject);

        if (touch is not { } t)
            return;
        switch (t.Phase)
        {
            case TouchPhase.Began:
                Press();
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move();
                break;
            default:
                Release();
                break;
        }
    }

    private void UpdateHover(GameObject? hit)
    {
        var chain = new List<GameObject>();
        for (var tr = hit?.Transform; tr is not null; tr = tr.Parent)
            chain.Add(tr.GameObject);
        _data.PointerEnter = hit;
        foreach (var old in _hovered.ToArray())
            if (!chain.Contains(old))
            {
                _hovered.Remove(old);
                Execute<IPointerExitHandler>(old, h => h.OnPointerExit(_data));
            }
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(chain[i]))
            {
                _hovered.Add(chain[i]);
                Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(_data));
            }
    }

    private void Press()
    {
        var hit = _data.CurrentRaycast?.GameObject;
        _data.IsPressed = true;
        _data.PressPosition = _data.Position;
        _data.PressRaycast = _data.CurrentRaycast;
        _data.EligibleForClick = true;
        _data.Dragging = false;

        var downTarget = FindHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(downTarget, h => h.OnPointerDown(_data));
        _data.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(hit);
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
        Selected = _data.PointerPress;
    }

    private void Move()
    {
        if (!_data.IsPressed || _data.PointerDrag is null)
            return;
        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            Execute<IBeginDragHandler>(_data.PointerDrag, h => h.OnBeginDrag(_data));
            _data.Dragging = true;
            if (_data.PointerPress != _data.PointerDrag)
            {
                // The press became a drag of something else (a list under a button): no click.
                Execute<IPointerUpHandler>(_data.PointerPress, h => h.OnPointerUp(_data));
                _data.EligibleForClick = false;
                _data.PointerPress = null;
            }
        }
        if (_data.Dragging)
            Execute<IDragHandler>(_data.PointerDrag, h => h.OnDrag(_data));
    }

    private void Release()
    {
        if (!_data.IsPressed)
            return;
        var press = _data.PointerPress;
        Execute<IPointerUpHandler>(press, h => h.OnPointerUp(_data));
        var clickUnder = FindHandler<IPointerClickHandler>(_data.CurrentRaycast?.GameObject);
        if (press is not null && _data.EligibleForClick && clickUnder == press)
            Execute<IPointerClickHandler>(press, h => h.OnPointerClick(_data));
        if (_data.Dragging)
            Execute<IEndDragHandler>(_data.PointerDrag, h => h.OnEndDrag(_data));
        _data.IsPressed = false;
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.EligibleForClick = false;
    }
}
