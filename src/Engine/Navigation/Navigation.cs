using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>The loop's path planning over the enabled <see cref="NavigationArea"/>.</summary>
public sealed class Navigation
{
    private bool _warned;

    public static Navigation Current => EngineLoop.Current.Service<Navigation>();

    /// <summary>The area paths are planned on; the last one enabled.</summary>
    public NavigationArea? Area { get; internal set; }

    /// <summary>Plans a route at once into <paramref name="path"/>; an error path when there is no area.</summary>
    public void FindPath(Vector3 start, Vector3 target, NavPath path, bool smooth = true)
    {
        if (Area is null && !_warned)
        {
            _warned = true;
            Log.Warning("Path requested without an enabled navigation area; every path fails.");
        }
        PathFinder.Find(Area?.Grid, start, target, smooth, path);
    }
}
