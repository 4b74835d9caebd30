using FixedMath;
using FixedPhysics.Shapes;

namespace FixedPhysics.Collision;

/// <summary>
/// Contacts between two posed shapes. The result is the pair's separation: negative when they overlap,
/// and never more than the true distance when apart (the test of two boxes may give less), so it can
/// drive a conservative sweep. Contacts are added only when the separation is within
/// <paramref name="margin"/>, their normals pointing from the first shape to the second.
/// </summary>
internal static class NarrowPhase
{
    internal static FixedPoint Collide(ConvexShape shapeA, FixedRigidTransform poseA, ConvexShape shapeB, FixedRigidTransform poseB,
        FixedPoint margin, List<Contact>? contacts)
    {
        switch (shapeA, shapeB)
        {
            case (BoxShape boxA, BoxShape boxB):
                return BoxBoxContacts.Collide(boxA.HalfExtents, poseA, boxB.HalfExtents, poseB, margin, contacts);
            case (BoxShape boxA, _):
                return BoxCoreContacts.Collide(boxA.HalfExtents, poseA, CoreOf(shapeB, poseB), margin, contacts);
            case (_, BoxShape boxB):
                int first = contacts?.Count ?? 0;
                FixedPoint separation = BoxCoreContacts.Collide(boxB.HalfExtents, poseB, CoreOf(shapeA, poseA), margin, contacts);
                if (contacts is not null)
                    for (int i = first; i < contacts.Count; i++) contacts[i] = contacts[i] with { Normal = -contacts[i].Normal };
                return separation;
            default:
                return CoreContacts.Collide(CoreOf(shapeA, poseA), CoreOf(shapeB, poseB), margin, contacts);
        }
    }

    /// <summary>As the pose form, for two collidables at their last poses, with the rotation and cores they keep.</summary>
    internal static void Collide(Collidable a, Collidable b, FixedPoint margin, List<Contact> contacts)
    {
        switch (a.Shape, b.Shape)
        {
            case (BoxShape boxA, BoxShape boxB):
                BoxBoxContacts.Collide(boxA.HalfExtents, a.WorldTransform, boxB.HalfExtents, b.WorldTransform, margin, contacts);
                break;
            case (BoxShape boxA, _):
                BoxCoreContacts.Collide(boxA.HalfExtents, a.WorldTransform.Position, a.Rotation, b.Core, margin, contacts);
                break;
            case (_, BoxShape boxB):
                int first = contacts.Count;
                BoxCoreContacts.Collide(boxB.HalfExtents, b.WorldTransform.Position, b.Rotation, a.Core, margin, contacts);
                for (int i = first; i < contacts.Count; i++) contacts[i] = contacts[i] with { Normal = -contacts[i].Normal };
                break;
            default:
                CoreContacts.Collide(a.Core, b.Core, margin, contacts);
                break;
        }
    }

    private static Core CoreOf(ConvexShape shape, FixedRigidTransform pose)
    {
        switch (shape)
        {
            case SphereShape sphere:
                return new Core(pose.Position, pose.Position, sphere.Radius);
            case CapsuleShape capsule:
                FixedVector3 half = FixedQuaternion.Transform(new FixedVector3(0, capsule.Length / 2, 0), pose.Orientation);
                return new Core(pose.Position - half, pose.Position + half, capsule.Radius);
            default:
                throw new NotSupportedException($"No contacts for shape {shape.GetType().Name}.");
        }
    }
}
