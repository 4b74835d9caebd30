/*
 * Keeps the library's world in line with the scene's bodies and colliders, and registers Step with
 * the loop when constructed. A RigidBody joins or leaves at once through Add and Remove, while
 * colliders are only queued by Rebuild and built later by Flush, before a step or query. Attach
 * puts a collider on the nearest rigid body above it, or on a static body of its own, and enters
 * it in the lookup lists; Detach undoes both. Those lists must change together, as steps and
 * queries rely on them.
 */
using System.Numerics;
using Engine.Core;
using Jitter2;

namespace Engine.Physics;

/// <summary>The loop's physics: one library world stepped single-threaded inside every fixed step,
/// after the fixed updates, followed by the contact and trigger callbacks.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world = new();
    private readonly List<BodyProxy> _moving = [];
    private readonly List<BodyProxy> _static = [];
    private readonly List<Collider> _queued = [];
    private readonly List<Collider> _triggers = [];
    private readonly Dictionary<ulong, Collider> _byShape = [];
    /// <summary>
    /// Bit b of entry a is set while layers a and b collide. Ignoring 2 and 5 clears bit 5 of entry
    /// 2 and bit 2 of entry 5.
    /// </summary>
    private readonly uint[] _layerMasks = new uint[Layers.Count];
    private int _colliderOrder;

    public PhysicsWorld()
    {
        Array.Fill(_layerMasks, uint.MaxValue);
        _world.AllowDeactivation = false;
        _world.Gravity = new Vector3(0f, -9.81f, 0f);
        var filter = new ContactFilter(this);
        _world.BroadPhaseFilter = filter;
        _world.NarrowPhaseFilter = filter;
        _world.PostSubStep += _ => CollectContacts();
        EngineLoop.Current.AddStep(FramePhase.FixedStep, Step);
    }

    /// <summary>The running loop's physics, made on first use.</summary>
    public static PhysicsWorld Current => EngineLoop.Current.Service<PhysicsWorld>();

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Whether colliders of the two layers touch; both directions change together.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _layerMasks[layerA] &= ~(1u << layerB);
            _layerMasks[layerB] &= ~(1u << layerA);
        }
        else
        {
            _layerMasks[layerA] |= 1u << layerB;
            _layerMasks[layerB] |= 1u << layerA;
        }
        // Contacts already made between the two layers would otherwise keep pushing.
        foreach (var p in _moving)
            p.Body.ClearContactCache();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerMasks[layerA] & (1u << layerB)) == 0;
    }

    /// <summary>
    /// Reading one direction is enough, because IgnoreLayerCollision writes both.
    /// </summary>
    internal bool LayersCollide(int a, int b) => (_layerMasks[a] & (1u << b)) != 0;

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => _byShape.TryGetValue(shapeId, out collider!);

    internal int NextColliderOrder() => ++_colliderOrder;

    internal void Add(RigidBody body)
    {
        var proxy = new BodyProxy(_world, body.Transform, body);
        body.Proxy = proxy;
        _moving.Add(proxy);
        // Colliders below may have been static or part of a body higher up; they move to this one.
        foreach (var c in body.GetComponentsInChildren<Collider>())
            if (c.IsActiveAndEnabled)
                Rebuild(c);
    }

    internal void Remove(RigidBody body)
    {
        if (body.Proxy is not { } proxy)
            return;
        // Must come before the proxy is dropped, since it reads the velocities from the live body;
        // they are handed back when the body joins again.
        body.KeepVelocity();
        // Walks a copy, so that detaching can alter the proxy's own list. Enabled colliders are
        // only queued here; by the time Flush attaches them this body's Proxy is null, so Attach
        // cannot choose it again.
        foreach (var c in proxy.Colliders.ToArray())
        {
            Detach(c);
            if (c.IsActiveAndEnabled)
                Rebuild(c);
        }
        _moving.Remove(proxy);
        _world.Remove(proxy.Body);
        body.Proxy = null;
    }

    /// <summary>(Re)builds the collider's shape before the next step or query.</summary>
    internal void Rebuild(Collider collider)
    {
        // The flag is true exactly while the collider is in the queue, so several changes before
        // one flush cost a single rebuild.
        if (collider.IsQueued)
            return;
        collider.IsQueued = true;
        _queued.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        Detach(collider);
        if (collider.IsQueued)
        {
            collider.IsQueued = false;
            _queued.Remove(collider);
        }
    }

    /// <summary>Builds every queued collider into its body; runs before each step and query.</summary>
    internal void Flush()
    {
        if (_queued.Count == 0)
            return;
        // Nothing called in this loop may queue a collider, as changing the list would break the
        // enumeration. A collider disabled since it was queued is detached and not attached again.
        foreach (var c in _queued)
        {
            c.IsQueued = false;
            Detach(c);
            if (c.IsActiveAndEnabled)
                Attach(c);
        }
        _queued.Clear();
    }

    private void Attach(Collider collider)
    {
        var owner = collider.GetComponentInParent<RigidBody>();
        BodyProxy proxy;
        // A rigid body that is out of the world has no proxy, so its colliders become static until
        // it joins and Add queues them again.
        if (owner is { Proxy: { } moving })
        {
            proxy = moving;
        }
        else
        {
            proxy = new BodyProxy(_world, collider.Transform, owner: null);
            _static.Add(proxy);
        }
        proxy.Attach(collider);
        // The shape id is read after the proxy attaches the collider and, in Detach, before it
        // lets go, because the shape must exist at both moments.
        _byShape[collider.Shape!.ShapeId] = collider;
        InsertByOrder(_colliders, collider);
        if (collider.IsTrigger)
            InsertByOrder(_triggers, collider);
    }

    private void Detach(Collider collider)
    {
        if (collider.Proxy is not { } proxy)
            return;
        _byShape.Remove(collider.Shape!.ShapeId);
        _colliders.Remove(collider);
        _triggers.Remove(collider);
        proxy.Detach(collider);
        // A static body carries just one collider and goes with it; a moving body stays until its
        // RigidBody is removed.
        if (proxy.IsStatic)
        {
            _static.Remove(proxy);
            _world.Remove(proxy.Body);
        }
    }

    private static void InsertByOrder(List<Collider> list, Collider collider)
    {
        // With orders 2, 5 and 9 in the list, 7 goes in before 9. A rebuilt collider thus returns
        // to its old place, which keeps query results in creation order.
        var index = list.FindIndex(c => c.Order > collider.Order);
        list.Insert(index < 0 ? list.Count : index, collider);
    }

    private static void CheckLayer(int layer)
    {
        // Shift counts wrap at 32, so without this check layer 32 would silently act on the bit of
        // layer 0.
        if (layer is < 0 or >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0..31.");
    }
}
