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

    // Wherever the shortcut is taken, it gives the full search's answer to the raw unit.
    [Fact]
    public void The_shortcut_agrees_with_the_full_search()
    {
        var random = new Random(20261231);
        int shortcuts = 0;
        for (int i = 0; i < 20000; i++)
        {
            FixedVector3 h = new(Between(random, 0.05, 6), Between(random, 0.05, 6), Between(random, 0.05, 6));
            FixedVector3 start = Around(random, h);
            // Mostly near-upright segments, as standing capsules make, with exact zeros now and then.
            FixedVector3 along = random.Next(3) == 0
                ? Around(random, h)
                : new FixedVector3(Tilt(random), Between(random, -3, 3), Tilt(random));
            FixedVector3 end = start + along;
            if (start == end || !BoxCoreContacts.KeyNeverFalls(h, start, along)) continue;
            shortcuts++;
            Assert.Equal(BoxCoreContacts.Search(h, start, end), BoxCoreContacts.Minimum(h, start, end));
        }
        Assert.True(shortcuts > 1000, $"only {shortcuts} segments took the shortcut");
    }

    private static FixedPoint Between(Random random, double low, double high) => (FixedPoint)(float)(low + random.NextDouble() * (high - low));

    private static FixedPoint Tilt(Random random) => random.Next(4) == 0 ? FixedPoint.Zero : Between(random, -0.05, 0.05);

    private static FixedVector3 Around(Random random, FixedVector3 h) => new(
        Between(random, -2, 2) * h.x, Between(random, -2, 2) * h.y, Between(random, -2, 2) * h.z);
}
