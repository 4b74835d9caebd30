/*
 * Derives a capsule's solver shape, rotation and travel limit from its radius, height and
 * direction. CreateShape and Thickness both go through Scaled, so they agree on the scaled radius,
 * while ShapeRotation turns the shape onto the chosen axis.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule of total <see cref="Height"/> (caps included) lying along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    [TreeField] private float _radius = 0.5f;
    [TreeField] private float _height = 2f;
    [TreeField] private Axis _direction = Axis.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; MarkChanged(); }
    }

    public Axis Direction
    {
        get => _direction;
        set { _direction = value; MarkChanged(); }
    }

    /// <summary>
    /// The unrotated shape lies along Y: a quarter turn about Z lays it along X, and one about X
    /// lays it along Z.
    /// </summary>
    internal override Quaternion ShapeRotation => _direction switch
    {
        Axis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        Axis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        // The library's capsule length is the straight part between the two caps.
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
    }

    internal override float Thickness(Vector3 scale) => Scaled(scale).Radius;

    private (float Radius, float Height) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // Caps stay round under uneven scale because the larger of the two cross scales sets the
        // radius.
        var (along, across) = _direction switch
        {
            Axis.X => (s.X, MathF.Max(s.Y, s.Z)),
            Axis.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = MathF.Max(_radius * across, 1e-3f);
        // Height never drops below the two caps: radius 0.5 and height 2 along Y at scale (3, 1,
        // 1) give radius 1.5 and height 3, a sphere.
        return (radius, MathF.Max(_height * along, 2f * radius));
    }
}
