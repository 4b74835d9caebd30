/*
 * Steps the spring by hand: one update against worked numbers, repeated updates until it falls
 * asleep, and Init on a spring already used. Init comes before the updates because it sets the
 * position, intensity and sleeping flag they start from.
 */
using System.Numerics;
using Game.Match;

namespace Game.Tests.Match;

public class VertexRubberTests
{
    [Fact]
    public void Step_pulls_towards_the_target_with_damping()
    {
        var spring = new VertexRubber();
        spring.Init(Vector3.Zero, 0.4f, 7);
        spring.pos = new Vector3(0.1f, 0f, 0f);

        spring.update(Vector3.Zero);

        // force = -0.05, acc = -0.025, vel = -0.025 * 0.85
        Assert.Equal(-0.05f, spring.force.X, 6);
        Assert.Equal(-0.025f, spring.acc.X, 6);
        Assert.Equal(-0.02125f, spring.vel.X, 6);
        // The damped velocity is applied within the same step: 0.1 - 0.02125.
        Assert.Equal(0.07875f, spring.pos.X, 6);
        Assert.Equal((7, 0.4f, false), (spring.indexId, spring.intensity, spring.sleeping));
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(-0.5f, 0f, 0.5f)]
    [InlineData(0.001f, 0.002f, 0f)]
    public void Released_spring_settles_exactly_on_its_target_and_stays_asleep(float x, float y, float z)
    {
        var target = new Vector3(1f, 2f, 3f);
        var spring = new VertexRubber();
        spring.Init(target, 1f, 0);
        spring.pos += new Vector3(x, y, z);

        var steps = 0;
        // The cap turns a spring that never settles into a failed assertion instead of an endless
        // loop.
        while (!spring.sleeping && steps < 500)
        {
            spring.update(target);
            steps++;
        }

        Assert.True(spring.sleeping, $"still moving after {steps} steps");
        // Compared without tolerance: falling asleep has to land the spring on the target, not
        // merely near it.
        Assert.Equal(target, spring.pos);
        var velocity = spring.vel;
        // A moved target must not wake it; position and velocity both stay as they were.
        spring.update(target + Vector3.One);
        Assert.Equal((target, velocity), (spring.pos, spring.vel));
    }

    [Fact]
    public void Init_wakes_the_spring_and_puts_it_at_rest()
    {
        var spring = new VertexRubber { sleeping = true, pos = Vector3.One };
        spring.Init(new Vector3(0f, 5f, 0f), 0.25f, 3);
        Assert.Equal((new Vector3(0f, 5f, 0f), new Vector3(0f, 5f, 0f), false), (spring.pos, spring.target, spring.sleeping));
    }
}
