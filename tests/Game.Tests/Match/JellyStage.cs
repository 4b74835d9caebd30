/*
 * Builds the bodies for the jelly tests: a unit cube whose collider matches its mesh, and a ball
 * that reaches it by its own velocity. Both are returned unstepped, so the caller runs the frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Match;

namespace Game.Tests.Match;

/// <summary>Jelly cubes and balls thrown at them.</summary>
public static class JellyStage
{
    public static JellyEffect Cube(string name, Vector3 position, float yawDegrees = 0f)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        // Degrees become radians here: a yaw of 90 gives about 1.571.
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        o.AddComponent<MeshFilter>().Primitive = PrimitiveType.Cube;
        o.AddComponent<MeshRenderer>();
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        // Added last, when the filter, renderer and collider are already on the object.
        return o.AddComponent<JellyEffect>();
    }

    /// <summary>A weightless ball at <paramref name="from"/> flying at <paramref name="speed"/> towards <paramref name="at"/>.</summary>
    public static RigidBody Ball(Vector3 from, Vector3 at, float speed)
    {
        var o = new GameObject("Ball");
        o.Transform.Position = from;
        o.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        // The two points must differ, as normalising a zero vector gives NaN. From (-2, 0, 0) to
        // the origin at speed 3.1 the velocity is (3.1, 0, 0).
        body.Velocity = Vector3.Normalize(at - from) * speed;
        return body;
    }
}
