using Engine.Core;
using FixedMath;
using Game.Battle;

namespace Game.Lockstep;

/// <summary>
/// A logic entity: an id, the name of its view template, its fixed-point pose and its logic components
/// in the order they were added. Components are initialised, ticked, told of the view binding and
/// destroyed in that order.
/// </summary>
[NoBackup]
public abstract class EntityBase : IEntity, INeedBackup
{
    public int entityId;

    /// <summary>The view template, loaded from "ECS/" plus this name.</summary>
    public string prefabName = "";

    /// <summary>Created with the entity; null only after a rollback destroyed it.</summary>
    public TransformComponent? transformComp = new();

    public IWorld mWorld = null!;

    [ReRefBackup]
    public ViewEntityBase? viewEntity;

    [NoBackup]
    public Transform? engineTransform;

    public List<ComponentBase>? allComponents;

    // Exact class to component; lookups only, never enumerated, so its order does not matter.
    public Dictionary<Type, ComponentBase>? componentBaseDict;

    /// <summary>
    /// Keeps the world and the id, binds the components and initialises each in list order. The
    /// parameters are the subclass's; the components get none.
    /// </summary>
    public virtual void Init(IWorld world, int entityId, object[]? param = null)
    {
        mWorld = world;
        this.entityId = entityId;
        BindComponent();
        if (allComponents is null)
        {
            return;
        }
        foreach (var component in allComponents)
        {
            component.Init(this, world);
        }
    }

    /// <summary>Empties the components; subclasses call this first, then add theirs with <see cref="AddComponent"/>.</summary>
    public virtual void BindComponent()
    {
        allComponents?.Clear();
        componentBaseDict?.Clear();
    }

    public virtual void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
        if (allComponents is null)
        {
            return;
        }
        foreach (var component in allComponents)
        {
            component.DoOptimisticFixedUpdate(deltaTime);
        }
    }

    /// <summary>Runs once the view binding is done, with or without a view.</summary>
    public virtual void DoAfterBindViewEntity()
    {
        if (allComponents is null)
        {
            return;
        }
        foreach (var component in allComponents)
        {
            component.DoAfterBindViewEntity();
        }
    }

    /// <summary>
    /// The end of an entity that a rollback drops: its components, then its view, then the entity lets go
    /// of the view and the pose. The view's object stays in the scene.
    /// </summary>
    public virtual void OnRollbackDestroy()
    {
        if (allComponents is not null)
        {
            foreach (var component in allComponents)
            {
                component.OnRollbackDestroy();
            }
        }
        viewEntity?.OnRollbackDestroy();
        viewEntity = null;
        transformComp = null;
    }

    /// <summary>Appends the component; a second one of the same class stays in the list and takes over the class's entry.</summary>
    public void AddComponent(ComponentBase component)
    {
        allComponents ??= new List<ComponentBase>();
        componentBaseDict ??= new Dictionary<Type, ComponentBase>();
        allComponents.Add(component);
        componentBaseDict[component.GetType()] = component;
    }

    /// <summary>Whether every listed class has a component; true for an empty list.</summary>
    public bool CheckComponentsExist(List<Type> types)
    {
        foreach (var type in types)
        {
            if (componentBaseDict is null || !componentBaseDict.ContainsKey(type))
            {
                return false;
            }
        }
        return true;
    }
}
