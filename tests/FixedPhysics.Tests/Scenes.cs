/*
 * Builds the scenes the physics tests share and converts between double and fixed point for them.
 * Tests create a space, fill it through Ground and Add, advance it with Step, and read it back
 * through D or StateHash. SixBodies and StateHash together define the pinned determinism value, so
 * a change to either changes what that value stands for.
 */
using FixedMath;
using FixedPhysics.Shapes;

namespace FixedPhysics.Tests;

internal static class Scenes
{
    /// <summary>
    /// Given as a raw value cut towards zero: F(-9.81) would round to -42133629174, one unit away,
    /// and feed different bits into the pinned scene.
    /// </summary>
    public static readonly FixedVector3 EarthGravity = new(0, FixedPoint.FromRaw(-42133629173), 0); // -9.81

    /// <summary>
    /// One is 2^32 raw units, so F(0.5) has the raw value 2147483648.
    /// </summary>
    public static FixedPoint F(double value) => FixedPoint.FromRaw((long)Math.Round(value * 4294967296.0));

    public static FixedVector3 V(double x, double y, double z) => new(F(x), F(y), F(z));

    public static double D(FixedPoint value) => value.RV / 4294967296.0;

    public static Space SpaceWithGravity() => new() { Gravity = EarthGravity };

    /// <summary>A kinematic 100 x 2 x 100 slab whose top face is at y = 0.</summary>
    public static RigidBody Ground(Space space)
    {
        var ground = new RigidBody(new BoxShape(100, 2, 100), new FixedVector3(0, -1, 0), 0);
        space.Add(ground);
        return ground;
    }

    public static RigidBody Add(Space space, ConvexShape shape, FixedVector3 position, FixedPoint mass)
    {
        var body = new RigidBody(shape, position, mass);
        space.Add(body);
        return body;
    }

    public static void Step(Space space, int steps)
    {
        for (int i = 0; i < steps; i++) space.Update();
    }

    /// <summary>Four capsules, a sphere and a ground box, thrown together.</summary>
    public static Space SixBodies()
    {
        Space space = SpaceWithGravity();
        Ground(space);
        for (int i = 0; i < 4; i++)
        {
            // Starts are computed in integers: x = -3, -1, 1, 3 and y = 2 to 5, with z alternating
            // between 0 and 1.
            RigidBody capsule = Add(space, new CapsuleShape(2, FixedPoint.Half), new FixedVector3(i * 2 - 3, 2 + i, i % 2), 1);
            capsule.LinearVelocity = new FixedVector3(1 - i, 0, i - 2);
            capsule.AngularVelocity = new FixedVector3(0, 0, i);
        }
        RigidBody ball = Add(space, new SphereShape(FixedPoint.Half), new FixedVector3(0, 8, 0), 1);
        ball.Material = new Material(1, FixedPoint.Half, FixedPoint.Half);
        ball.LinearVelocity = new FixedVector3(FixedPoint.Half, 0, FixedPoint.Half);
        return space;
    }

    /// <summary>FNV-1a over the raw values of every body's pose and velocities, in body order.</summary>
    public static ulong StateHash(Space space)
    {
        ulong hash = 14695981039346656037;
        foreach (RigidBody body in space.Bodies)
        {
            FixedVector3 p = body.StoredPosition, v = body.LinearVelocity, w = body.AngularVelocity;
            FixedQuaternion q = body.Orientation;
            // Each 64-bit raw value is folded in whole, not byte by byte, and the multiplication
            // relies on wrapping. The order of the fields and of the bodies is part of the result.
            foreach (long raw in (long[])[p.x.RV, p.y.RV, p.z.RV, q.X.RV, q.Y.RV, q.Z.RV, q.W.RV, v.x.RV, v.y.RV, v.z.RV, w.x.RV, w.y.RV, w.z.RV])
            {
                hash ^= (ulong)raw;
                hash *= 1099511628211;
            }
        }
        return hash;
    }
}
