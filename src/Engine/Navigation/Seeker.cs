using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>Asks for paths on behalf of its object. A request completes in the seeker's next update,
/// never inside the call; a newer request replaces one still waiting, whose callback never runs.</summary>
public sealed class Seeker : Component
{
    private Vector3 _start;
    private Vector3 _target;
    private Action<NavPath>? _callback;

    public bool IsDone => _callback is null;

    public void StartPath(Vector3 start, Vector3 target, Action<NavPath> onComplete)
    {
        _start = start;
        _target = target;
        _callback = onComplete;
    }

    public void CancelCurrentPath() => _callback = null;

    protected internal override void OnUpdate()
    {
        if (_callback is not { } callback)
            return;
        _callback = null;
        var path = new NavPath();
        var smooth = GetComponent<PathSmoothing>() is { IsActiveAndEnabled: true };
        Navigation.Current.FindPath(_start, _target, path, smooth);
        callback(path);
    }
}
