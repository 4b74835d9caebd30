using System.Globalization;
using System.Text;
using FixedMath;
using FixedPhysics;
using Game.Battle.Physics;
using Game.Lockstep;

namespace Game.Battle.Pitch;

/// <summary>The match ball: a body whose pose the entity follows in full (rotation following stays on).</summary>
public sealed class BallEntity : EntityBase, IBackup, IHashCode, IDumpStr
{
    // 80 units per second, squared.
    private static readonly FixedPoint FastSpeedSquared = 6400;

    public ColliderComponent collider = new();

    /// <summary>Nothing in the lockstep match sets it.</summary>
    public bool hasOwner;

    public bool HasOwner
    {
        get => hasOwner;
        set => hasOwner = value;
    }

    public RigidBody? ColliderEntity => collider.colliderEntity;

    /// <summary>The body's stored position: the ball's position plus the body's centre offset.</summary>
    public FixedVector3 ColliderPos => ColliderEntity?.StoredPosition ?? FixedVector3.Zero;

    public FixedMatrix WorldTransform => ColliderEntity?.WorldTransform ?? FixedMatrix.Identity;

    /// <summary>
    /// Faster than 80 units per second, compared squared in fixed point: (80, 0, 0) is not fast, (80, 1, 0)
    /// and (-60, 0, -60) are; a squared speed that saturates is fast too.
    /// </summary>
    public bool ChesckIsFast() =>
        ColliderEntity is { } body && body.LinearVelocity.LengthSquared() > FastSpeedSquared;

    public override void BindComponent()
    {
        base.BindComponent();
        AddComponent(collider);
    }

    // 172 bytes with the template "Ball": id, template name, body, pose.
    public void WriteBackup(Serializer writer)
    {
        writer.Write(entityId);
        writer.Write(prefabName);
        collider.WriteBackup(writer);
        transformComp!.WriteBackup(writer);
    }

    /// <summary>Fills a ball made by its constructor alone; it joins its component itself, since it is never initialised.</summary>
    public void ReadBackup(Deserializer reader)
    {
        entityId = reader.ReadInt32();
        prefabName = reader.ReadString();
        collider.ReadBackup(reader);
        transformComp!.ReadBackup(reader);
        BindComponent();
        collider.Init(this, mWorld);
    }

    /// <summary>Four terms on the indices i to i + 9; the index leaves at i + 10.</summary>
    public int GetHash(ref int index)
    {
        unchecked
        {
            var hash = entityId.GetHash(index) * PrimeTool.GetPrimer(index)
                + prefabName.GetHash(index) * PrimeTool.GetPrimer(index + 1);
            index += 2;
            var colliderTerm = collider.GetHash(ref index);
            hash += colliderTerm * PrimeTool.GetPrimer(index++);
            var transformTerm = transformComp!.GetHash(ref index);
            hash += transformTerm * PrimeTool.GetPrimer(index++);
            return hash + 1;
        }
    }

    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        var inner = "\t" + prefix;
        sb.Append(prefix).Append("entityId:").Append(entityId.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append(prefix).Append("prefabName:").Append(prefabName).Append('\n');
        sb.Append(prefix).Append("collider:\n");
        collider.DumpStr(sb, inner, tick);
        sb.Append(prefix).Append("transformComp:\n");
        transformComp!.DumpStr(sb, inner, tick);
    }
}
