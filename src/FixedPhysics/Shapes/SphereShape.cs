/*
 * A ball whose one positive radius, set at construction, yields both its bounds and its inertia on
 * each call.
 */
using FixedMath;

namespace FixedPhysics.Shapes;

public sealed class SphereShape : ConvexShape
{
    public SphereShape(FixedPoint radius)
    {
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere needs a positive radius.");
        Radius = radius;
    }

    public FixedPoint Radius { get; }

    public override FixedBoundingBox GetBoundingBox(FixedRigidTransform pose)
    {
        // Turning a ball leaves its bounds unchanged, so the orientation is not read: radius 2 at
        // x 5 spans 3 to 7.
        var extent = new FixedVector3(Radius, Radius, Radius);
        return new FixedBoundingBox(pose.Position - extent, pose.Position + extent);
    }

    // Solid ball: 2/5 m r^2 about every axis.
    internal override FixedVector3 LocalInertia(FixedPoint mass)
    {
        FixedPoint i = mass * Radius * Radius * 2 / 5;
        return new FixedVector3(i, i, i);
    }
}
