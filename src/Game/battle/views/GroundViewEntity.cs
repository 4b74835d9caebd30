using Engine.Core;
using Game.Battle.Pitch;
using Game.Lockstep;

namespace Game.Battle.Views;

/// <summary>The engine-side view of the pitch: its floor and wall descriptions and the two goals.</summary>
public sealed class GroundViewEntity : ViewEntityBase
{
    public GroundEntity? entity;

    /// <summary>Every description on the view's object and its active descendants, depth first; filled at binding.</summary>
    public ColliderConfigData[] groundColliders = [];

    /// <summary>Set on the template; the lockstep match does not read them.</summary>
    public ColliderConfigData? redDoorCollider;
    public ColliderConfigData? blueDoorCollider;

    /// <summary>The red and the blue goal; the character component takes its goals from them.</summary>
    public Transform? redDoor;
    public Transform? blueDoor;

    public override void BindEntity(EntityBase entity, EntityBase? oldEntity = null)
    {
        base.BindEntity(entity, oldEntity);
        this.entity = entity as GroundEntity;
        groundColliders = GameObject.GetComponentsInChildren<ColliderConfigData>().ToArray();
    }
}
