using FixedMath;
using FixedPhysics.Collision;
using static FixedPhysics.Tests.Scenes;

namespace FixedPhysics.Tests;

public class BoxCoreSearchTests
{
    private static readonly FixedVector3 Floor = V(10, 0.5, 10);

    [Theory]
    [InlineData(1, 0.6, 2, 1, 2.6, 2, true)] // upright above the top face
    [InlineData(1, 0.6, 2, 1.001, 2.6, 1.999, true)] // tilted, still above it
    [InlineData(1, -2.6, 2, 1, -0.6, 2, false)] // below the bottom face, running toward it
    [InlineData(10.2, 0, 0, 10.3, 1, 0, true)] // beside a side face, leaning away
    [InlineData(10.3, 0, 0, 10.2, 1, 0, false)] // beside it, leaning in
    [InlineData(-3, 0.2, 0, 3, 0.3, 0, false)] // across the middle, inside
    public void The_key_is_known_not_to_fall_only_where_it_cannot(double x1, double y1, double z1, double x2, double y2, double z2, bool expected)
    {
        FixedVector3 start = V(x1, y1, z1), end = V(x2, y2, z2);
        Assert.Equal(expected, BoxCoreContacts.KeyNeverFalls(Floor, start, end - start));
    }

    [Theory]
    [InlineData(10.2, 0, 0, 10.1, 0.4, 0.5, 0)] // beside a side face, leaning in
    [InlineData(-10.3, 0.1, -2, -10.4, -0.3, 2, 0)] // beside the opposite face
    [InlineData(1, 0.6, 2, 1, 0.9, 2, 1)] // above the top face
    [InlineData(10.2, 0, 0, -10.2, 0, 0, -1)] // through the box to the other side
    [InlineData(10.2, 0.6, 0, 10.2, 0.7, 0, -1)] // beyond an edge: outside two slabs
    [InlineData(1, 0.2, 2, 1, 0.3, 2, -1)] // inside
    public void The_one_axis_search_is_taken_only_outside_one_slab_and_inside_the_others(
        double x1, double y1, double z1, double x2, double y2, double z2, int expectedAxis)
    {
        FixedVector3 start = V(x1, y1, z1), end = V(x2, y2, z2);
        bool taken = BoxCoreContacts.OutsideOneSlab(Floor, start, end - start, out int axis);
        Assert.Equal(expectedAxis >= 0, taken);
        if (taken) Assert.Equal(expectedAxis, axis);
    }

    // The shortcuts give the full search's answer to the raw unit, wherever they are taken.
    [Fact]
    public void The_shortcuts_agree_with_the_full_search()
    {
        var random = new Random(20261231);
        int fixedPath = 0, oneAxis = 0;
        for (int i = 0; i < 30000; i++)
        {
            FixedVector3 h = new(Between(random, 0.05, 6), Between(random, 0.05, 6), Between(random, 0.05, 6));
            (FixedVector3 start, FixedVector3 along) = (i % 3) switch
            {
                0 => (Around(random, h), Around(random, h)),
                // Near-upright segments, as standing capsules make, with exact zeros now and then.
                1 => (Around(random, h), new FixedVector3(Tilt(random), Between(random, -3, 3), Tilt(random))),
                // Short near-upright segments beside a side face.
                _ => (new FixedVector3(h.x + Between(random, 0.01, 1), Between(random, -0.5, 0.5) * h.y, Between(random, -1, 1) * h.z),
                    new FixedVector3(Tilt(random), Between(random, -0.5, 0.5) * h.y, Tilt(random))),
            };
            FixedVector3 end = start + along;
            if (start == end) continue;
            if (BoxCoreContacts.KeyNeverFalls(h, start, along)) fixedPath++;
            else if (BoxCoreContacts.OutsideOneSlab(h, start, along, out _)) oneAxis++;
            Assert.Equal(BoxCoreContacts.Search(h, start, end), BoxCoreContacts.Minimum(h, start, end));
        }
        Assert.True(fixedPath > 1000 && oneAxis > 1000, $"fixed path {fixedPath}, one axis {oneAxis} segments");
    }

    private static FixedPoint Between(Random random, double low, double high) => (FixedPoint)(float)(low + random.NextDouble() * (high - low));

    private static FixedPoint Tilt(Random random) => random.Next(4) == 0 ? FixedPoint.Zero : Between(random, -0.05, 0.05);

    private static FixedVector3 Around(Random random, FixedVector3 h) => new(
        Between(random, -2, 2) * h.x, Between(random, -2, 2) * h.y, Between(random, -2, 2) * h.z);
}
