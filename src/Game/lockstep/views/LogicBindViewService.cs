using Engine.Assets;
using Engine.Core;
using Game.Battle;

namespace Game.Lockstep.Views;

/// <summary>
/// Gives each logic entity its engine-side view from the template "ECS/" plus its template name, or, in a
/// rollback, hands it the view of the entity it replaces. Views follow their entities; nothing here
/// writes to the logic state except the entity's view links.
/// </summary>
public sealed class LogicBindViewService : ServiceBase
{
    public const string TemplateFolder = "ECS/";
    public const string CubeTemplate = "ECS/Cube";

    /// <summary>Binds a view, then runs the entity's <see cref="EntityBase.DoAfterBindViewEntity"/> (which makes its body).</summary>
    public void BindView(EntityBase entity, EntityBase? oldEntity = null)
    {
        if (oldEntity is not null)
        {
            TakeOver(entity, oldEntity, oldEntity.engineTransform?.GameObject.GetComponent<ViewEntityBase>());
        }
        else if (Instantiate(TemplateFolder + entity.prefabName, entity) is { } instance)
        {
            Attach(entity, instance, instance.GetComponentInChildren<ViewEntityBase>());
        }
        entity.DoAfterBindViewEntity();
    }

    /// <summary>The entity's rollback destroy: it lets go of its view, whose object stays in the scene.</summary>
    public void UnbindView(EntityBase entity) => entity.OnRollbackDestroy();

    /// <summary>
    /// <see cref="BindView"/> with the fixed template "ECS/Cube", its view on the root object only, and in a
    /// rollback the view on the first child of the replaced entity's object.
    /// </summary>
    public void BindView2(EntityBase entity, EntityBase? oldEntity = null)
    {
        if (oldEntity is not null)
        {
            var child = oldEntity.engineTransform is { ChildCount: > 0 } transform ? transform.GetChild(0) : null;
            TakeOver(entity, oldEntity, child?.GameObject.GetComponent<ViewEntityBase>());
        }
        else if (Instantiate(CubeTemplate, entity) is { } instance)
        {
            Attach(entity, instance, instance.GetComponent<ViewEntityBase>());
        }
        entity.DoAfterBindViewEntity();
    }

    // A changed template ends the old entity and leaves the new one without a view.
    private static void TakeOver(EntityBase entity, EntityBase oldEntity, ViewEntityBase? view)
    {
        if (oldEntity.prefabName != entity.prefabName)
        {
            oldEntity.OnRollbackDestroy();
            return;
        }
        entity.engineTransform = oldEntity.engineTransform;
        view?.BindEntity(entity);
    }

    private GameObject? Instantiate(string path, EntityBase entity)
    {
        var template = BuiltInResources.Load<Template>(path);
        if (template is null)
        {
            Log.Error($"View template '{path}' of entity {entity.entityId} is missing from the built-in resources.");
            return null;
        }
        var pose = entity.transformComp!;
        return GameObject.Instantiate(template.Root, MathConverter.ToVector3(pose.pos), MathConverter.ToQuaternion(pose.rotate));
    }

    private void Attach(EntityBase entity, GameObject instance, ViewEntityBase? view)
    {
        if (view is null)
        {
            Log.Error(instance.Name + "没有渲染层，检查一下什么回事。");
            return;
        }
        entity.engineTransform = view.Transform;
        view.BindEntity(entity);
        mWorld.GetViewSystem<ViewEntitySystem>()?.AddViewEntity(view);
    }
}
