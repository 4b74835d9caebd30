using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a collision callback hears about the other side of a contact. The record belongs to
/// the contact and is refilled at every step: copy what must outlive the callback.</summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = new(4);

    internal Collision(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
    }

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body; null for a static collider.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    /// <summary>The other body's velocity as the step that reported the contact began (before the
    /// contact changed it); zero for a static collider.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>The contact points of this step; empty in an exit.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    internal List<ContactPoint> ContactList => _contacts;
}
