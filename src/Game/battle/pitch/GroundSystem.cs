using FixedMath;
using Game.Battle.Views;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Battle.Pitch;

/// <summary>Makes the ground under the pitch and its obstacles, from the built-in ground configuration, when the world starts.</summary>
public sealed class GroundSystem : SystemBase
{
    public const string GroundTemplate = "Ground1";
    public const string ObstacleTemplate = "Obstacle";
    public const string ConfigPath = "ECS/GroundConfigData";

    public GroundEntity? groundEntity;

    /// <summary>A missing configuration gives a ground without obstacles and reports nothing.</summary>
    public override void DoStart()
    {
        base.DoStart();
        var config = new GroundConfigData();
        if (BattleResources.LoadText(ConfigPath) is { } text)
        {
            config = LockstepJson.TryRead<GroundConfigData>(text) ?? config;
        }
        CreateGround(new FixedVector3(0, -3, 0), config);
    }

    /// <summary>
    /// The ground, then one obstacle per entry in list order. An entry's rotation is normalised before it
    /// becomes the pose: a rotation object lacking keys reads 0 for them, and all zeros stand for the identity.
    /// </summary>
    public void CreateGround(FixedVector3 pos, GroundConfigData config)
    {
        var entities = mWorld.GetService<EntityService>()!;
        groundEntity = entities.CreateEntity<GroundEntity>(GroundTemplate, pos, FixedQuaternion.Identity);
        foreach (var item in config.obstacleList)
        {
            entities.CreateEntity<ObstacleEntity>(ObstacleTemplate, item.pos, Normalised(item.rotate));
        }
    }

    private static FixedQuaternion Normalised(FixedQuaternion rotate) =>
        rotate == default ? FixedQuaternion.Identity : FixedQuaternion.Normalize(rotate);
}
