/*
 * Derives a box's solver shape and travel limit from its size and world scale, and asks for a
 * rebuild when the size changes.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of full edge lengths <see cref="Size"/> in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    [TreeField] private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; MarkChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Abs undoes mirrored scales; the floor keeps a flattened edge above zero.
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(2e-3f));
        return new BoxShape(size.X, size.Y, size.Z);
    }

    internal override float Thickness(Vector3 scale)
    {
        var size = Vector3.Abs(_size * scale);
        // Edges 1, 0.2 and 4 give 0.1.
        return MathF.Max(MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f, 1e-3f);
    }
}
