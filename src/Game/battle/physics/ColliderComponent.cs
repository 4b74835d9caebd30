using System.Text;
using FixedMath;
using FixedPhysics;
using Game.Lockstep;
using Game.Lockstep.Views;

namespace Game.Battle.Physics;

/// <summary>
/// Joins an entity to its physics body: makes it from the view's description once the view is bound,
/// copies the body's pose into the entity's pose after every physics step, and writes the body into
/// snapshots, hashes and dumps.
/// </summary>
public sealed class ColliderComponent : ComponentBase, IBackup, IHashCode, IDumpStr
{
    public RigidBody? colliderEntity;

    /// <summary>Copy the body's orientation into the entity's pose; heroes turn it off and face their input instead.</summary>
    public bool rotateEnable = true;

    // A snapshot read before the body exists (a rollback reads into new entities before binding their
    // views): the body made afterwards starts from it.
    private BodyState? _pending;

    public void SetRotateEnable(bool enable) => rotateEnable = enable;

    public override void DoAfterBindViewEntity()
    {
        if (colliderEntity is not null)
        {
            LockstepLog.Warning("物理实体还存在，可能要处理一下");
        }
        var data = entity.viewEntity?.colliderData;
        if (data is null)
        {
            return;
        }
        var physics = mWorld.GetSystem<DPhysicsSystem>();
        colliderEntity = physics?.CreateCollider(data, transformComp, ColliderEntityOnPositionUpdated);
        if (colliderEntity is null)
        {
            return;
        }
        colliderEntity.EntityBase = entity;
        if (_pending is { } state)
        {
            Apply(colliderEntity, state);
            _pending = null;
        }
    }

    /// <summary>Takes the body out of the space; the component forgets it.</summary>
    public void RemoveBody()
    {
        if (colliderEntity is null)
        {
            return;
        }
        mWorld.GetSystem<DPhysicsSystem>()?.RemoveCollider(colliderEntity);
        colliderEntity = null;
    }

    public void ColliderEntityOnPositionUpdated(RigidBody body)
    {
        transformComp.pos = body.Position;
        if (rotateEnable)
        {
            transformComp.rotate = body.Orientation;
        }
    }

    // 104 bytes: position (stored minus centre offset), orientation, linear and angular velocity.
    public void WriteBackup(Serializer writer)
    {
        var state = State;
        writer.Write(state.Position);
        writer.Write(state.Orientation);
        writer.Write(state.LinearVelocity);
        writer.Write(state.AngularVelocity);
    }

    public void ReadBackup(Deserializer reader)
    {
        var state = new BodyState(reader.ReadVector3(), reader.ReadQuaternion(), reader.ReadVector3(), reader.ReadVector3());
        if (colliderEntity is null)
        {
            _pending = state;
            return;
        }
        Apply(colliderEntity, state);
    }

    /// <summary>Position, orientation, linear and angular velocity, weighted by the primes of the next four indices.</summary>
    public int GetHash(ref int index)
    {
        var state = State;
        unchecked
        {
            var hash = state.Position.GetHash(index) * PrimeTool.GetPrimer(index)
                + state.Orientation.GetHash(index) * PrimeTool.GetPrimer(index + 1)
                + state.LinearVelocity.GetHash(index) * PrimeTool.GetPrimer(index + 2)
                + state.AngularVelocity.GetHash(index) * PrimeTool.GetPrimer(index + 3)
                + 1;
            index += 4;
            return hash;
        }
    }

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        var state = State;
        state.Position.AppendTo(sb.Append(prefix).Append("Position:"));
        state.Orientation.AppendTo(sb.Append('\n').Append(prefix).Append("Orientation:"));
        state.LinearVelocity.AppendTo(sb.Append('\n').Append(prefix).Append("LinearVelocity:"));
        state.AngularVelocity.AppendTo(sb.Append('\n').Append(prefix).Append("AngularVelocity:"));
        sb.Append('\n');
    }

    private BodyState State => colliderEntity is { } body
        ? new BodyState(body.Position, body.Orientation, body.LinearVelocity, body.AngularVelocity)
        : _pending ?? default;

    // The stored position becomes the read one plus the centre offset, so Position reads it back.
    private static void Apply(RigidBody body, BodyState state)
    {
        body.Position = state.Position + body.Center;
        body.Orientation = state.Orientation;
        body.LinearVelocity = state.LinearVelocity;
        body.AngularVelocity = state.AngularVelocity;
    }

    private readonly record struct BodyState(
        FixedVector3 Position, FixedQuaternion Orientation, FixedVector3 LinearVelocity, FixedVector3 AngularVelocity);
}
