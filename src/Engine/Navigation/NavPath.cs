using System.Numerics;

namespace Engine.Navigation;

/// <summary>A planned route. Waypoint 0 is the start; the last is the target, or the reachable point
/// nearest to it when <see cref="IsComplete"/> is false.</summary>
public sealed class NavPath
{
    public List<Vector3> Waypoints { get; } = [];

    /// <summary>No route could be planned (no walkable area, or nothing walkable near the start).</summary>
    public bool IsError { get; internal set; }

    /// <summary>The route reaches the target itself.</summary>
    public bool IsComplete { get; internal set; }

    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < Waypoints.Count; i++)
                total += Vector3.Distance(Waypoints[i - 1], Waypoints[i]);
            return total;
        }
    }

    internal void Reset()
    {
        Waypoints.Clear();
        IsError = false;
        IsComplete = false;
    }
}
