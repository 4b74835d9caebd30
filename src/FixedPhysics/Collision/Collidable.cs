using FixedMath;
using FixedPhysics.Shapes;

namespace FixedPhysics.Collision;

/// <summary>
/// A body's collision entry: its shape at the pose of the last shape update, its bounds, group,
/// personal rule and tag.
/// </summary>
public sealed class Collidable
{
    internal Collidable(RigidBody body, ConvexShape shape)
    {
        Body = body;
        Shape = shape;
    }

    public RigidBody Body { get; }
    public ConvexShape Shape { get; }
    public CollisionGroup? Group { get; set; }
    public CollisionRule PersonalRule { get; set; } = CollisionRule.Defer;
    public object? Tag { get; set; }

    /// <summary>The pose the shape was last moved to (the body's stored position and orientation at that moment).</summary>
    public FixedRigidTransform WorldTransform { get; private set; } = FixedRigidTransform.Identity;

    public FixedBoundingBox BoundingBox { get; private set; }

    private bool _posed;

    internal void MoveTo(FixedRigidTransform pose)
    {
        // The bounds follow from the shape and the pose alone: a body that stayed put keeps them.
        if (_posed && pose == WorldTransform) return;
        _posed = true;
        WorldTransform = pose;
        // What every pair of the pose needs is worked out here once: a box's rotation, a sphere's or capsule's core.
        switch (Shape)
        {
            case BoxShape box:
                Rotation = FixedMatrix3x3.CreateFromQuaternion(pose.Orientation);
                BoundingBox = box.GetBoundingBox(pose.Position, Rotation);
                break;
            case CapsuleShape capsule:
                FixedVector3 half = capsule.HalfSegment(pose.Orientation);
                Core = new Core(pose.Position - half, pose.Position + half, capsule.Radius);
                BoundingBox = capsule.GetBoundingBox(pose.Position, half);
                break;
            case SphereShape sphere:
                Core = new Core(pose.Position, pose.Position, sphere.Radius);
                BoundingBox = sphere.GetBoundingBox(pose);
                break;
            default:
                BoundingBox = Shape.GetBoundingBox(pose);
                break;
        }
    }

    /// <summary>A box's rotation matrix at <see cref="WorldTransform"/>.</summary>
    internal FixedMatrix3x3 Rotation { get; private set; }

    /// <summary>A sphere's or capsule's core at <see cref="WorldTransform"/>.</summary>
    internal Core Core { get; private set; }
}
