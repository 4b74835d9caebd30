/*
 * Checks the points that trails and lines produce, without drawing them. A trail gathers points as
 * the host steps and its object moves, while a line works out its points from the stored positions
 * and current transform when asked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public sealed class TrailAndLineTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Trail_lays_points_while_moving_forgets_old_ones_and_clears()
    {
        var trail = new GameObject("Ball").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            // One step per move, so each position gets its own point. The ten frames must take
            // less than the 0.5 second Time, or the first points would already be gone.
            _host.Step();
        }
        Assert.Equal(10, trail.PositionCount);

        _host.StepSeconds(0.6);
        Assert.Equal(1, trail.PositionCount); // only the resting point stays fresh

        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Local_line_points_follow_the_object_and_a_loop_closes()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = true;
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        line.Transform.Position = new Vector3(0, 0, 2);

        var points = line.WorldPoints();

        // Three stored positions plus a repeat of the first to close the loop. The repeat is not
        // stored, so index 3 cannot be set.
        Assert.Equal(4, points.Count);
        Assert.Equal(new Vector3(1, 0, 2), points[1]);
        Assert.Equal(points[0], points[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }
}
