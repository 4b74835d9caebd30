/*
 * Checks the questions a caller can put to the physics world: overlap into a buffer, the nearest
 * ray hit and the list of ray hits. The scenes are built with Arena and queried without stepping
 * the host, so freshly made colliders must be found straight away.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);

    [Fact]
    public void Overlap_into_a_buffer_of_five_returns_enabled_colliders_of_the_masked_layers_in_creation_order()
    {
        var expected = new List<Collider>();
        for (var i = 0; i < 9; i++)
        {
            // Balls 2, 5 and 8 go to layer 9 and ball 1 is disabled, which leaves 0, 3, 4, 6 and 7
            // to fill the buffer.
            var layer = i % 3 == 2 ? 9 : 8;
            var c = Arena.Ball("B" + i, new Vector3(i * 0.1f, 0, 0), layer: layer).GetComponent<Collider>()!;
            if (i == 1)
                c.Enabled = false;
            else if (layer == 8 && expected.Count < 5)
                expected.Add(c);
        }
        Arena.Ball("Far", new Vector3(30, 0, 0), layer: 8);
        var results = new Collider[5];

        var count = Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 2f, results, 1 << 8);

        Assert.Equal(5, count);
        Assert.Equal(expected, results);
        Assert.Equal(["B0", "B3", "B4", "B6", "B7"], results.Select(c => c.Name));
        // The balls reach up to y = 0.5 and this sphere down to y = 4, so nothing is found.
        Assert.Equal(0, Engine.Physics.Physics.OverlapSphere(new Vector3(0, 5, 0), 1f, results));
    }

    [Theory]
    [InlineData(10f, ~0, false, "Wall", 4.5f)]
    [InlineData(4f, ~0, false, null, 0f)]
    [InlineData(10f, ~(1 << 8), false, null, 0f)]
    [InlineData(10f, ~0, true, "Goal", 2f)]
    public void Ray_cast_honours_length_mask_and_triggers(float length, int mask, bool triggers, string? expected, float distance)
    {
        Arena.Box("Wall", new Vector3(5, 0, 0), new Vector3(1, 4, 4), layer: 8);
        Arena.Box("Goal", new Vector3(3, 0, 0), new Vector3(2, 2, 2)).IsTrigger = true;

        // The direction has length 2, yet the expected distances are in world units: 4.5 to the
        // wall's face and 2 to the goal's. A length of 4 therefore stops short of the wall.
        var hit = Engine.Physics.Physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var info, length, mask, triggers);

        Assert.Equal(expected is not null, hit);
        if (expected is null)
            return;
        Assert.Equal(expected, info.Collider.Name);
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), info.Point);
        Assert.Equal(-1f, info.Normal.X, 3);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        // Created out of order of distance, so the expected list can only come from sorting by
        // distance.
        Arena.Box("Far", new Vector3(9, 0, 0), Vector3.One);
        Arena.Box("Near", new Vector3(3, 0, 0), Vector3.One);
        var ball = Arena.Ball("Ball", new Vector3(6, 0, 0));
        ball.UseGravity = false;

        var hits = Engine.Physics.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f);

        Assert.Equal(["Near", "Ball", "Far"], hits.Select(h => h.Collider.Name));
        Assert.Same(ball, hits[1].Body);
        Assert.Null(hits[0].Body);
    }
}
