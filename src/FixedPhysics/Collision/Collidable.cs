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
        BoundingBox = Shape.GetBoundingBox(pose);
    }
}
