/*
 * Turns a start and a target into waypoints on a NavGrid. Find snaps both points to walkable
 * cells, Search explores outward from the start cell, and Find follows the parent links back to
 * build the list, which Smooth may then thin. Costs and parents live in the grid's scratch arrays
 * and the queue is static, so searches must run one at a time, and the links must be read before
 * the next search on that grid.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>A* over the grid's cells (eight neighbours, no cutting past blocked corners), then an
/// optional smoothing that drops every waypoint the path can see past.</summary>
internal static class PathFinder
{
    private static readonly PriorityQueue<int, float> Open = new();

    public static void Find(NavGrid? grid, Vector3 start, Vector3 target, bool smooth, NavPath into)
    {
        into.Reset();
        // A start on a blocked cell is planned from the nearest walkable one, though waypoint 0
        // stays the exact start. A result of -1 means the grid has no walkable cell, so past this
        // check the goal lookup succeeds too.
        var from = grid is null ? -1 : grid.NearestWalkable(grid.CellOf(start));
        if (grid is null || from < 0)
        {
            into.IsError = true;
            return;
        }
        var wanted = grid.CellOf(target);
        var goal = grid.NearestWalkable(wanted);
        var reached = Search(grid, from, goal);
        // CellOf clamps to the edge, so a target outside the grid still yields a cell; Contains
        // keeps such a route from counting as complete.
        into.IsComplete = reached == goal && goal == wanted && grid.Contains(target);

        var cells = new List<int>();
        for (var c = reached; c != from; c = grid.Parent[c])
            cells.Add(c);
        cells.Reverse();
        var points = into.Waypoints;
        points.Add(start);
        foreach (var c in cells)
            points.Add(grid.Center(c));
        // The exact target replaces the last cell centre. With start and target in one cell the
        // list holds just the start, so the target is appended instead.
        if (into.IsComplete)
        {
            if (points.Count > 1)
                points[^1] = target;
            else
                points.Add(target);
        }
        if (smooth)
            Smooth(grid, points);
    }

    /// <summary>Runs A* from one cell towards another; returns the goal, or the explored cell nearest
    /// to it when the goal cannot be reached.</summary>
    private static int Search(NavGrid grid, int from, int goal)
    {
        // A new stamp makes the costs and parents of earlier searches invalid without clearing the
        // arrays.
        var stamp = ++grid.Search;
        Open.Clear();
        Visit(grid, from, 0f, from, stamp);
        Open.Enqueue(from, Heuristic(grid, from, goal));
        var nearest = from;
        var nearestH = Heuristic(grid, from, goal);
        while (Open.TryDequeue(out var cell, out var priority))
        {
            var cost = grid.Cost[cell];
            // A cheaper route to a queued cell adds a second entry instead of updating the first,
            // so an entry dearer than the cell's present cost is stale. The small margin absorbs
            // float rounding.
            if (priority > cost + Heuristic(grid, cell, goal) + 1e-4f)
                continue;
            if (cell == goal)
                return goal;
            var h = Heuristic(grid, cell, goal);
            if (h < nearestH)
            {
                nearest = cell;
                nearestH = h;
            }
            int x = cell % grid.Width, z = cell / grid.Width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !Open2(grid, x + dx, z + dz))
                        continue;
                    if (dx != 0 && dz != 0 && (!Open2(grid, x + dx, z) || !Open2(grid, x, z + dz)))
                        continue;
                    var next = (z + dz) * grid.Width + x + dx;
                    var step = dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f;
                    var nextCost = cost + step;
                    if (grid.Stamp[next] == stamp && grid.Cost[next] <= nextCost)
                        continue;
                    Visit(grid, next, nextCost, cell, stamp);
                    Open.Enqueue(next, nextCost + Heuristic(grid, next, goal));
                }
        }
        return nearest;
    }

    /// <summary>
    /// Bounds come first because an x of -1 would index the last cell of the row before: at width
    /// 10, (-1, 2) gives 19.
    /// </summary>
    private static bool Open2(NavGrid grid, int x, int z) =>
        x >= 0 && z >= 0 && x < grid.Width && z < grid.Depth && grid.IsWalkable(z * grid.Width + x);

    private static void Visit(NavGrid grid, int cell, float cost, int parent, int stamp)
    {
        grid.Stamp[cell] = stamp;
        grid.Cost[cell] = cost;
        grid.Parent[cell] = parent;
    }

    /// <summary>
    /// Cheapest cost on an empty grid, in cells: 3 across and 1 down is one diagonal and two
    /// straight steps, 3.414. It never overestimates, so the goal's first valid dequeue is the
    /// cheapest route.
    /// </summary>
    private static float Heuristic(NavGrid grid, int a, int b)
    {
        var dx = Math.Abs(a % grid.Width - b % grid.Width);
        var dz = Math.Abs(a / grid.Width - b / grid.Width);
        return Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
    }

    private static void Smooth(NavGrid grid, List<Vector3> points)
    {
        if (points.Count < 3)
            return;
        var kept = new List<Vector3> { points[0] };
        var at = 0;
        while (at < points.Count - 1)
        {
            // The adjacent waypoint is the fallback when no farther one is visible, so the loop
            // moves on even without line of sight.
            var next = at + 1;
            for (var far = points.Count - 1; far > at + 1; far--)
                if (grid.LineOfSight(points[at], points[far]))
                {
                    next = far;
                    break;
                }
            kept.Add(points[next]);
            at = next;
        }
        points.Clear();
        points.AddRange(kept);
    }
}
