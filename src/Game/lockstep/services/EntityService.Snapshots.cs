using System.Globalization;
using System.Text;
using Game.Battle.Heroes;
using Game.Battle.Physics;
using Game.Battle.Pitch;
using Game.Lockstep.Views;

namespace Game.Lockstep.Services;

// Snapshot, rollback, hash term and dump of the heroes and balls.
public sealed partial class EntityService : ITimeMachine, IHashCode, IDumpStr
{
    // Every tick's snapshot is kept until the world ends.
    public Dictionary<int, Serializer> _tick2Backup = new();

    // Snapshots of a match are much alike: each writer starts as large as the last one ended.
    private int _backupSize = Serializer.InitialSize;

    /// <summary>Hero count, each hero's body, ball count, each ball's body; a fresh writer per tick.</summary>
    public void Backup(int tick)
    {
        var writer = new Serializer(_backupSize);
        var heroes = GetHeros();
        writer.Write(heroes.Length);
        foreach (var hero in heroes)
        {
            hero.WriteBackup(writer);
        }
        var balls = GetBalls();
        writer.Write(balls.Length);
        foreach (var ball in balls)
        {
            ball.WriteBackup(writer);
        }
        _tick2Backup[tick] = writer;
        _backupSize = Math.Max(writer.Length, Serializer.InitialSize);
    }

    /// <summary>
    /// Rebuilds the heroes and balls of the tick's snapshot. A restored entity with the id of a live one
    /// takes over its view; the live one's body leaves the space, so no hero is ever two bodies. Every
    /// other live entity (the ground and obstacles too, which snapshots do not hold) is dropped.
    /// </summary>
    public void RollbackTo(int tick)
    {
        if (!_tick2Backup.TryGetValue(tick, out var writer))
        {
            LockstepLog.Error(string.Format(CultureInfo.InvariantCulture, "丢失了第{0}帧的备份数据！", tick));
            return;
        }
        var reader = new Deserializer(writer.Data, 0, writer.Length);
        var oldMap = _id2Entities;
        var oldOrder = _registered;
        _id2Entities = new Dictionary<int, EntityBase>();
        _registered = new List<EntityBase>();
        _type2Entity.Clear();

        var restored = new List<EntityBase>();
        _type2Entity[typeof(HeroEntity)] = Read<HeroEntity>(reader, restored);
        _type2Entity[typeof(BallEntity)] = Read<BallEntity>(reader, restored);

        var bind = mWorld.GetService<LogicBindViewService>()!;
        foreach (var entity in restored)
        {
            if (oldMap.Remove(entity.entityId, out var previous))
            {
                ReleaseBodies(previous);
                bind.BindView(entity, previous);
            }
            else
            {
                bind.BindView(entity, null);
            }
        }
        foreach (var entity in oldOrder)
        {
            if (oldMap.TryGetValue(entity.entityId, out var left) && ReferenceEquals(left, entity))
            {
                oldMap.Remove(entity.entityId);
                bind.UnbindView(entity);
            }
        }
    }

    public void CleanSnapshot(int maxVerifiedTick)
    {
    }

    /// <summary>1 plus each hero's and then each ball's term, each weighted by the prime of the index it left.</summary>
    public int GetHash(ref int index)
    {
        unchecked
        {
            var hash = 1;
            foreach (var hero in GetHeros())
            {
                var term = hero.GetHash(ref index);
                hash += term * PrimeTool.GetPrimer(index++);
            }
            foreach (var ball in GetBalls())
            {
                var term = ball.GetHash(ref index);
                hash += term * PrimeTool.GetPrimer(index++);
            }
            return hash;
        }
    }

    /// <summary>The stored hash of the current tick (its line takes no prefix), then the heroes and the balls, then an empty line.</summary>
    public void DumpStr(StringBuilder sb, string prefix, int tick)
    {
        sb.Append("Hash ------: ").Append(mWorld.GetCurTickHash().ToString(CultureInfo.InvariantCulture)).Append('\n');
        DumpHelper.DumpList("Heros", GetHeros(), sb, prefix, tick);
        DumpHelper.DumpList("Balls", GetBalls(), sb, prefix, tick);
        sb.Append('\n');
    }

    // Restored entities are made by their constructor alone and complete themselves from the snapshot;
    // they only need to know their world to find the physics system when their view is bound.
    private List<EntityBase> Read<T>(Deserializer reader, List<EntityBase> restored) where T : EntityBase, IBackup, new()
    {
        var count = reader.ReadInt32();
        var list = new List<EntityBase>(count);
        for (var i = 0; i < count; i++)
        {
            var entity = new T { mWorld = mWorld };
            entity.ReadBackup(reader);
            list.Add(entity);
            _id2Entities[entity.entityId] = entity;
            _registered.Add(entity);
            restored.Add(entity);
        }
        return list;
    }

    private void ReleaseBodies(EntityBase replaced)
    {
        if (replaced.allComponents is null)
        {
            return;
        }
        foreach (var component in replaced.allComponents)
        {
            (component as ColliderComponent)?.RemoveBody();
        }
    }
}
