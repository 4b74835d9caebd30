using Game.Battle.Physics;
using Game.Battle.Views;
using Game.Lockstep;

namespace Game.Battle.Pitch;

/// <summary>Scenery: its body comes from the obstacle view's description; never snapshotted, hashed or dumped.</summary>
public sealed class ObstacleEntity : EntityBase
{
    public ColliderComponent collider = new();

    /// <summary>Nothing in the lockstep match assigns it.</summary>
    public ObstacleViewEntity? obstacle;

    public override void BindComponent()
    {
        base.BindComponent();
        AddComponent(collider);
    }
}
