/*
 * Checks path finding, the seeker and the walking agent against one small world: a floor, a wall
 * between Start and Target, and a navigation area over both. The constructor builds that world
 * anew for each test, since xUnit creates a fresh instance per test. Tests then ask the current
 * Navigation for a path directly, or go through a Seeker or NavAgent component, and judge the
 * result by its waypoints, its length and its clearance from the wall. Results that need time to
 * arrive come from stepping the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>
    /// Both points lie on z = 0 on opposite sides of the wall, so the straight line of 12 units is
    /// blocked.
    /// </summary>
    private static readonly Vector3 Start = new(-6, 0, 0);
    private static readonly Vector3 Target = new(6, 0, 0);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is created.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);

    /// <summary>A floor of 20 by 20 with a wall across the straight line from start to target.</summary>
    public NavigationTests()
    {
        Arena.Ground();
        Arena.Box("Wall", new Vector3(0, 1, 0), new Vector3(2, 2, 10));
        var area = new GameObject("Navigation").AddComponent<NavigationArea>();
        area.Size = new Vector3(20, 2, 20);
    }

    /// <summary>
    /// The wall box covers x from -1 to 1 and z from -5 to 5; the margin widens that on all four
    /// sides. Height is ignored, so a path over the wall would count as a hit too.
    /// </summary>
    private static bool InsideWall(Vector3 p, float margin) => MathF.Abs(p.X) < 1f + margin && MathF.Abs(p.Z) < 5f + margin;

    /// <summary>
    /// Samples each segment in steps of a hundredth of its length. On a 12 unit segment that is a
    /// point every 0.12 units, so a straight crossing of the 2.8 unit wide band cannot slip between
    /// samples. Fewer than two points leave nothing to check.
    /// </summary>
    private static void AssertClearOfWall(IReadOnlyList<Vector3> points)
    {
        for (var i = 1; i < points.Count; i++)
            for (var t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(points[i - 1], points[i], t);
                Assert.False(InsideWall(p, 0.4f), $"segment {i} passes the wall at {p}");
            }
    }

    [Fact]
    public void Path_around_an_obstacle_is_found_and_smoothed()
    {
        var raw = new NavPath();
        var smooth = new NavPath();
        // The name is written in full because inside Engine.Tests.Navigation a bare Navigation
        // means the namespace, not the class.
        Engine.Navigation.Navigation.Current.FindPath(Start, Target, raw, smooth: false);
        Engine.Navigation.Navigation.Current.FindPath(Start, Target, smooth);

        foreach (var path in new[] { raw, smooth })
        {
            Assert.False(path.IsError);
            Assert.True(path.IsComplete);
            Assert.Equal(Start, path.Waypoints[0]);
            Assert.Equal(Target, path.Waypoints[^1]);
            AssertClearOfWall(path.Waypoints);
        }
        // Start, one or two corners at the wall's end, and Target.
        Assert.InRange(smooth.Waypoints.Count, 3, 4);
        Assert.True(smooth.Length < raw.Length, $"smoothed {smooth.Length} against {raw.Length}");
        // Around the wall's end: at least the detour past z = 5 and back.
        Assert.True(smooth.Length > 2 * MathF.Sqrt(36 + 25));
    }

    [Fact]
    public void Seeker_completes_in_its_next_update_and_a_newer_request_replaces_the_waiting_one()
    {
        var o = new GameObject("Robot");
        var seeker = o.AddComponent<Seeker>();
        o.AddComponent<PathSmoothing>();
        var results = new List<(string Name, NavPath Path)>();
        // This callback must never run: the second StartPath comes before any frame, so it takes
        // the place of the waiting request.
        seeker.StartPath(Start, new Vector3(6, 0, 8), p => results.Add(("first", p)));
        seeker.StartPath(Start, Target, p => results.Add(("second", p)));
        Assert.Empty(results);
        Assert.False(seeker.IsDone);

        _host.Step();

        var (name, path) = Assert.Single(results);
        Assert.Equal("second", name);
        Assert.True(path.IsComplete);
        // The low count shows that the PathSmoothing component on the same object was applied to
        // the seeker's path.
        Assert.InRange(path.Waypoints.Count, 3, 4);
        Assert.True(seeker.IsDone);
    }

    [Fact]
    public void Target_walled_in_gives_an_incomplete_path_to_the_nearest_reachable_point()
    {
        // Four boxes form a closed ring around Target. Its inner faces are 2.5 units away and its
        // outer faces 3.5, so the nearest point outside falls between the 2 and 5 units checked
        // below.
        foreach (var (x, z, sx, sz) in new[] { (6f, 3f, 6f, 1f), (6f, -3f, 6f, 1f), (3f, 0f, 1f, 6f), (9f, 0f, 1f, 6f) })
            Arena.Box("Pen", new Vector3(x, 1, z), new Vector3(sx, 2, sz));
        var o = new GameObject("Robot");
        o.Transform.Position = Start;
        var agent = o.AddComponent<NavAgent>();
        var path = new NavPath();

        // A false return means the target was not reached; the path still holds usable waypoints
        // and is no error.
        Assert.False(agent.CalculatePath(Target, path));

        Assert.False(path.IsError);
        Assert.True(Vector3.Distance(path.Waypoints[^1], Target) > 2f);
        Assert.True(Vector3.Distance(path.Waypoints[^1], Target) < 5f);
    }

    [Fact]
    public void Agent_follows_the_path_to_within_its_stopping_distance()
    {
        var o = new GameObject("Robot");
        o.Transform.Position = Start;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = 6f;
        agent.StoppingDistance = 0.5f;
        agent.Destination = Target;
        Assert.True(agent.HasCompletePath);

        var trail = new List<Vector3> { o.Transform.Position };
        // The condition doubles as a recorder of the agent's positions. The agent may stand still
        // before it sets off, so the count keeps zero velocity from ending the run at once. The
        // limit of 600 frames is 12 seconds.
        Assert.True(_host.StepUntil(() =>
        {
            trail.Add(o.Transform.Position);
            return agent.Velocity == Vector3.Zero && trail.Count > 2;
        }, maxFrames: 600));

        var left = Vector3.Distance(o.Transform.Position, Target);
        Assert.InRange(left, 0.3f, 0.55f);
        Assert.True(agent.RemainingDistance <= 0.55f);
        AssertClearOfWall(trail);
        Assert.True(trail.Max(p => MathF.Abs(p.Z)) > 5f, "the agent went round the wall");
        // Compares the facing with the direction from an earlier trail point to Target; a dot
        // product above 0.9 allows about 26 degrees.
        Assert.True(Vector3.Dot(o.Transform.Forward, Vector3.Normalize(Target - trail[^20])) > 0.9f);
    }

    [Fact]
    public void Path_without_an_area_reports_an_error()
    {
        // The constructor has already made an area, so a second host starts an empty world for the
        // query.
        new HeadlessHost();
        var path = new NavPath();
        Engine.Navigation.Navigation.Current.FindPath(Start, Target, path);
        Assert.True(path.IsError);
        Assert.Empty(path.Waypoints);
    }
}
