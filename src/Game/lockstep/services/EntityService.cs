using FixedMath;
using Game.Battle.Heroes;
using Game.Battle.Pitch;
using Game.Lockstep.Views;

namespace Game.Lockstep.Services;

/// <summary>
/// Makes every logic entity (id, initialisation, pose, view, registration) and keeps them by exact class
/// and by id. Heroes and balls are the match state: they are snapshotted at the start of every tick,
/// hashed and dumped; the ground and its obstacles are scenery and take part in none of it.
/// </summary>
public sealed partial class EntityService : ServiceBase
{
    // Lookups only: every walk goes through a list, in registration order.
    public Dictionary<Type, List<EntityBase>> _type2Entity = new();
    public Dictionary<int, EntityBase> _id2Entities = new();

    // Every entity in registration order, so a rollback drops the replaced ones in a fixed order.
    private List<EntityBase> _registered = new();

    public T CreateEntity<T>(string prefabName, FixedVector3 pos) where T : EntityBase, new() =>
        CreateEntity<T>(prefabName, pos, FixedQuaternion.Identity, null);

    public T CreateEntity<T>(string prefabName, FixedVector3 pos, FixedQuaternion rotate) where T : EntityBase, new() =>
        CreateEntity<T>(prefabName, pos, rotate, null);

    public T CreateEntity<T>(string prefabName, FixedVector3 pos, object[]? param) where T : EntityBase, new() =>
        CreateEntity<T>(prefabName, pos, FixedQuaternion.Identity, param);

    /// <summary>Id, <see cref="EntityBase.Init"/>, pose, view (which makes the body), then registration.</summary>
    public T CreateEntity<T>(string prefabName, FixedVector3 pos, FixedQuaternion rotate, object[]? param) where T : EntityBase, new()
    {
        var entity = new T();
        var id = mWorld.GetService<IdService>()!.GenId();
        entity.Init(mWorld, id, param);
        entity.prefabName = prefabName;
        entity.transformComp!.pos = pos;
        entity.transformComp.rotate = rotate;
        mWorld.GetService<LogicBindViewService>()!.BindView(entity, null);
        AddEntity(entity);
        return entity;
    }

    /// <summary>Files the entity under its exact class and its id; an entity of the same id is replaced in the id map.</summary>
    public void AddEntity(EntityBase entity)
    {
        GetEntities(entity.GetType()).Add(entity);
        _id2Entities[entity.entityId] = entity;
        _registered.Add(entity);
    }

    /// <summary>The registered list of exactly that class, made empty on first ask.</summary>
    public List<EntityBase> GetEntities<T>() where T : EntityBase => GetEntities(typeof(T));

    public HeroEntity[] GetHeros() => Copy<HeroEntity>();

    public BallEntity[] GetBalls() => Copy<BallEntity>();

    private List<EntityBase> GetEntities(Type type)
    {
        if (!_type2Entity.TryGetValue(type, out var list))
        {
            list = new List<EntityBase>();
            _type2Entity[type] = list;
        }
        return list;
    }

    private T[] Copy<T>() where T : EntityBase
    {
        var list = GetEntities(typeof(T));
        var copy = new T[list.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = (T)list[i];
        }
        return copy;
    }
}
