using FixedMath;
using FixedPhysics.Collision;
using FixedPhysics.Solver;

namespace FixedPhysics;

/// <summary>
/// A deterministic fixed-point physics world. Each <see cref="Update"/> is one step of
/// <see cref="TimeStepDuration"/>: gravity and damping, pairs and contacts, the solver, then every
/// body's position update and notification. Bodies, pairs and contacts are visited in insertion order.
/// </summary>
public sealed partial class Space
{
    // Contacts are made this far apart (plus the distance the pair can close in a step), so fast bodies do not pass through.
    private static readonly FixedPoint SpeculativeMargin = FixedPoint.FromRaw(85899346); // 0.02

    // Contacts of a pair this close to one of the pair's contacts in the previous step take over its impulse.
    private static readonly FixedPoint WarmStartReachSquared = FixedPoint.FromRaw(42949673); // 0.1^2

    private readonly List<RigidBody> _bodies = new();
    private readonly ContactSolver _solver = new();
    // The step's manifolds and the previous step's, each from its own pool, swapped every step.
    private List<ContactManifold> _manifolds = new(), _previousManifolds = new();
    private List<ContactManifold> _manifoldPool = new(), _previousPool = new();
    private long _nextSerial;

    public FixedVector3 Gravity { get; set; }

    /// <summary>Length of one step; 1/60 second unless set.</summary>
    public FixedPoint TimeStepDuration { get; set; } = FixedPoint.FromRaw(71582788);

    /// <summary>Solver passes over all contacts per step; warm starting lets a few passes do.</summary>
    public int SolverIterations { get; set; } = 4;

    public IReadOnlyList<RigidBody> Bodies => _bodies;

    /// <summary>The pairs that had contacts in the last step, solved or not; valid until the next step.</summary>
    public IReadOnlyList<ContactManifold> Manifolds => _manifolds;

    public void Add(RigidBody body)
    {
        if (body.Space is not null)
            throw new InvalidOperationException("The body already belongs to a space; remove it from that space first.");
        body.Space = this;
        body.Serial = _nextSerial++;
        _bodies.Add(body);
    }

    /// <summary>False when the body is not in this space.</summary>
    public bool Remove(RigidBody body)
    {
        if (body.Space != this) return false;
        _bodies.Remove(body);
        body.Space = null;
        return true;
    }

    public void Update()
    {
        FixedPoint dt = TimeStepDuration;
        foreach (RigidBody body in _bodies) body.IntegrateVelocity(Gravity, dt);
        FindContacts(dt);
        _solver.Solve(_manifolds, SolverIterations, dt);
        foreach (RigidBody body in _bodies) body.UpdatePosition(dt);
    }

    private void FindContacts(FixedPoint dt)
    {
        (_manifolds, _previousManifolds) = (_previousManifolds, _manifolds);
        (_manifoldPool, _previousPool) = (_previousPool, _manifoldPool);
        _manifolds.Clear();
        int used = 0, previous = 0;
        foreach (RigidBody body in _bodies) body.Reach = body.LinearVelocity.Length() * dt;
        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody a = _bodies[i];
            for (int j = i + 1; j < _bodies.Count; j++)
            {
                RigidBody b = _bodies[j];
                if (!a.IsDynamic && !b.IsDynamic) continue;
                // The bounds test is cheaper than the rule's look-up, and both only skip the pair.
                FixedPoint margin = SpeculativeMargin + a.Reach + b.Reach;
                if (!Expand(a.Collider.BoundingBox, margin).Intersects(b.Collider.BoundingBox)) continue;
                CollisionRule rule = CollisionRules.Resolve(a.Collider, b.Collider);
                if (rule == CollisionRule.NoBroadPhase) continue;

                if (used == _manifoldPool.Count) _manifoldPool.Add(new ContactManifold(a.Collider, b.Collider, rule));
                ContactManifold manifold = _manifoldPool[used];
                manifold.Reset(a.Collider, b.Collider, rule);
                NarrowPhase.Collide(a.Collider, b.Collider, margin, manifold.ContactList);
                if (manifold.ContactList.Count == 0) continue;
                used++;
                _manifolds.Add(manifold);
                // Pairs come in body order, as they did in the previous step: walk its list alongside.
                while (previous < _previousManifolds.Count && Precedes(_previousManifolds[previous], a, b)) previous++;
                ContactManifold? earlier = previous < _previousManifolds.Count && _previousManifolds[previous].A == a.Collider &&
                                           _previousManifolds[previous].B == b.Collider ? _previousManifolds[previous] : null;
                manifold.InheritImpulses(earlier, WarmStartReachSquared);
            }
        }
    }

    // Whether the manifold's pair comes before the pair (a, b) in body order.
    private static bool Precedes(ContactManifold manifold, RigidBody a, RigidBody b)
    {
        long first = manifold.A.Body.Serial, second = manifold.B.Body.Serial;
        return first < a.Serial || (first == a.Serial && second < b.Serial);
    }

    private static FixedBoundingBox Expand(FixedBoundingBox box, FixedPoint by)
    {
        var extent = new FixedVector3(by, by, by);
        return new FixedBoundingBox(box.Min - extent, box.Max + extent);
    }
}
