using FixedMath;

namespace FixedPhysics.Shapes;

/// <summary>A convex collision shape centred on its body's position, posed by the body's orientation.</summary>
public abstract class ConvexShape
{
    /// <summary>World-space bounds of the shape at <paramref name="pose"/>.</summary>
    public abstract FixedBoundingBox GetBoundingBox(FixedRigidTransform pose);

    /// <summary>Diagonal of the local inertia tensor for the given mass (the shape's axes are its principal axes).</summary>
    internal abstract FixedVector3 LocalInertia(FixedPoint mass);
}
