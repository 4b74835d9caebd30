/*
 * Records contact callbacks so that tests can compare them as plain text. Every journal writes to
 * the same static list, which keeps the order of callbacks across objects but obliges tests to
 * clear it before they count.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact callback it hears as "object:hook:other" and keeps the last collision seen.</summary>
public sealed class ContactJournal : Component
{
    public static readonly List<string> Lines = [];

    public Collision? LastCollision;
    public ContactPoint? FirstContact;
    public System.Numerics.Vector3 LastVelocity;

    private void Note(string hook, Component other) => Lines.Add($"{Name}:{hook}:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Note("enter", collision.Collider);
        LastCollision = collision;
        LastVelocity = collision.Velocity;
        // Despite its name, this is the first point of the latest collision; each enter overwrites
        // it, with null if there are no points.
        FirstContact = collision.ContactCount > 0 ? collision.GetContact(0) : null;
    }

    protected internal override void OnCollisionStay(Collision collision) => Note("stay", collision.Collider);
    protected internal override void OnCollisionExit(Collision collision) => Note("exit", collision.Collider);
    protected internal override void OnTriggerEnter(Collider other) => Note("trigger-enter", other);
    protected internal override void OnTriggerStay(Collider other) => Note("trigger-stay", other);
    protected internal override void OnTriggerExit(Collider other) => Note("trigger-exit", other);
}
