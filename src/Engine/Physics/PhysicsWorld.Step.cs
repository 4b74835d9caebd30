/*
 * Runs one fixed step: queued colliders are built, transforms are copied into bodies, the solver
 * runs in one to eight substeps, results go back to the transforms, and callbacks come last.
 * CollectContacts, during each solver step, and CollectTriggers, after it, mark the pairs they get
 * from PairOf as touching. RaiseContactEvents then compares that mark with the previous step's,
 * clears it and drops ended pairs. StepVelocity, stored by SyncFromTransforms before the solver
 * runs, serves both the substep count and the velocities reported to callbacks.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Most solver steps one fixed step is cut into for fast bodies.</summary>
    private const int MaxSubsteps = 8;

    private readonly Dictionary<long, ContactPair> _pairsByKey = [];
    /// <summary>
    /// Holds the same pairs as the dictionary, sorted by rising key, which fixes the callback
    /// order; add to or remove from both together.
    /// </summary>
    private readonly List<ContactPair> _pairs = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];

    private void Step()
    {
        var dt = Time.FixedDelta;
        if (dt <= 0f)
            return;
        Flush();
        SyncFromTransforms();
        var substeps = SubstepsFor(dt);
        var h = dt / substeps;
        // Drag is scaled by the substep, not the whole step, because damping acts in each solver
        // step: drag 2 with a 0.02 step cut in 4 gives 0.01 each time. The clamp stops a large
        // drag from taking more than the whole velocity.
        foreach (var p in _moving)
            if (!p.IsKinematic)
                p.Body.Damping = (Math.Clamp(p.Owner!.Drag * h, 0f, 1f), Math.Clamp(p.Owner.AngularDrag * h, 0f, 1f));
        // Each solver step collects contacts (see CollectContacts) and triggers, so a fast ball that
        // touches a wall or passes a goal's trigger between two fixed steps is still reported.
        for (var i = 0; i < substeps; i++)
        {
            _world.Step(h, multiThread: false);
            CollectTriggers();
        }
        // Transforms are written before the callbacks run, so handlers see the positions this step
        // produced.
        foreach (var p in _moving)
            if (!p.IsKinematic)
                p.PushToTransform();
        RaiseContactEvents();
    }

    /// <summary>Moves bodies whose transforms changed since the last step (code, parents, carriers).</summary>
    internal void SyncFromTransforms()
    {
        foreach (var p in _moving)
        {
            p.PullFromTransform();
            if (p.IsKinematic)
            {
                p.Body.Velocity = JVector.Zero;
                p.Body.AngularVelocity = JVector.Zero;
            }
            // Taken before the solver changes it, so a collision can report the speed of approach
            // rather than the speed after the bounce.
            p.StepVelocity = p.Body.Velocity;
        }
        foreach (var p in _static)
            p.PullFromTransform();
    }

    private int SubstepsFor(float dt)
    {
        var substeps = 1;
        foreach (var p in _moving)
        {
            if (p.IsKinematic)
                continue;
            var travel = p.StepVelocity.Length() * dt;
            // Aims for a body to move no further than its thickness per substep: 50 units per
            // second over 0.02 is 1 unit, so thickness 0.5 needs 2. The 0.05 floor avoids dividing
            // by zero, and beyond 8 the cap wins.
            var needed = (int)MathF.Ceiling(travel / MathF.Max(p.Thickness, 0.05f));
            substeps = Math.Max(substeps, Math.Min(needed, MaxSubsteps));
        }
        return substeps;
    }

    /// <summary>Runs inside the library's step, after its solver and before it drops the contact
    /// points that the step pulled apart: a bounce leaves its contact within the step that found it.</summary>
    private void CollectContacts()
    {
        foreach (var p in _moving)
        {
            foreach (var arbiter in p.Body.Contacts)
            {
                var otherBody = arbiter.Body1 == p.Body ? arbiter.Body2 : arbiter.Body1;
                var other = (BodyProxy)otherBody.Tag!;
                // An arbiter between two moving bodies sits in both their lists: take it once.
                if (!other.IsStatic && arbiter.Body1 != p.Body)
                    continue;
                ref var data = ref arbiter.Handle.Data;
                // An arbiter may be listed with no contact point in use; such a pair does not
                // count as touching.
                if ((data.UsageMask & ContactData.MaskContactAll) == 0)
                    continue;
                if (!_byShape.TryGetValue(data.Key.Key1, out var first) || !_byShape.TryGetValue(data.Key.Key2, out var second))
                    continue;
                var pair = PairOf(first, second, isTrigger: false);
                pair.IsTouching = true;
                FillContacts(pair, first, arbiter.Body1, ref data);
            }
        }
    }

    private static void FillContacts(ContactPair pair, Collider first, Jitter2.Dynamics.RigidBody body1, ref ContactData data)
    {
        pair.ForA!.Velocity = VelocityOf(pair.B);
        pair.ForB!.Velocity = VelocityOf(pair.A);
        // KeyOf ignores argument order, so a pair found again may hold its colliders the other way
        // round from this arbiter; the swap keeps each normal on the right side.
        var (ofFirst, ofSecond) = pair.A == first ? (pair.ForA, pair.ForB) : (pair.ForB, pair.ForA);
        ofFirst.ContactList.Clear();
        ofSecond.ContactList.Clear();
        var origin = (Vector3)body1.Position;
        AddContact(ofFirst, ofSecond, origin, data.UsageMask & ContactData.MaskContact0, ref data.Contact0);
        AddContact(ofFirst, ofSecond, origin, data.UsageMask & ContactData.MaskContact1, ref data.Contact1);
        AddContact(ofFirst, ofSecond, origin, data.UsageMask & ContactData.MaskContact2, ref data.Contact2);
        AddContact(ofFirst, ofSecond, origin, data.UsageMask & ContactData.MaskContact3, ref data.Contact3);
    }

    private static void AddContact(Collision ofFirst, Collision ofSecond, Vector3 origin, uint used, ref ContactData.Contact contact)
    {
        if (used == 0)
            return;
        var point = origin + (Vector3)contact.RelativePosition1;
        // The library's normal points from the first shape to the second.
        var normal = (Vector3)contact.Normal;
        // Each side gets the normal that points towards itself: for a ball resting on a floor,
        // with the ball first, the library gives down, the ball receives up and the floor down.
        ofFirst.ContactList.Add(new ContactPoint(point, -normal, ofFirst.ThisCollider, ofFirst.Collider));
        ofSecond.ContactList.Add(new ContactPoint(point, normal, ofSecond.ThisCollider, ofSecond.Collider));
    }

    private static Vector3 VelocityOf(Collider collider) =>
        collider.Proxy is { IsStatic: false } p ? p.StepVelocity : Vector3.Zero;

    private void CollectTriggers()
    {
        foreach (var trigger in _triggers)
        {
            var shape = trigger.Shape!;
            var proxy = trigger.Proxy!;
            var box = shape.WorldBoundingBox;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, in box);
            foreach (var candidate in _candidates)
            {
                if (candidate is not RigidBodyShape otherShape || !_byShape.TryGetValue(otherShape.ShapeId, out var other))
                    continue;
                var otherProxy = other.Proxy!;
                if (other.IsTrigger || otherProxy == proxy || (proxy.IsStatic && otherProxy.IsStatic))
                    continue;
                // The tree matched only bounding boxes, so the exact shape test is still needed;
                // it runs last, after the cheaper checks.
                if (!LayersCollide(trigger.GameObject.Layer, other.GameObject.Layer) || !Overlaps(shape, otherShape))
                    continue;
                PairOf(trigger, other, isTrigger: true).IsTouching = true;
            }
        }
    }

    internal static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.Overlap(in a, in b, in da.Orientation, in db.Orientation, in da.Position, in db.Position);
    }

    private ContactPair PairOf(Collider a, Collider b, bool isTrigger)
    {
        var key = ContactPair.KeyOf(a, b);
        if (_pairsByKey.TryGetValue(key, out var pair))
            return pair;
        pair = new ContactPair(key, a, b, isTrigger);
        _pairsByKey.Add(key, pair);
        // Inserting before the first larger key keeps the list sorted. Orders 3 and 7 put 3 in the
        // key's upper half, so that pair comes before 4 and 5.
        var index = _pairs.FindIndex(p => p.Key > key);
        _pairs.Insert(index < 0 ? _pairs.Count : index, pair);
        return pair;
    }
}
