using FixedMath;
using FixedPhysics;
using FixedPhysics.Collision;
using Game.Battle.Characters;
using Game.Battle.Physics;
using Game.Battle.Pitch;
using Game.Battle.Views;
using Game.Lockstep;

namespace Game.Battle.Heroes;

/// <summary>
/// One of the four players: a physics body moved by the player's input records and a pose whose facing
/// turns with the input (the body itself keeps its orientation).
/// </summary>
public sealed partial class HeroEntity : EntityBase
{
    /// <summary>World units per second of physics time.</summary>
    public static readonly FixedPoint MoveSpeed = 45;

    public enum Team
    {
        Blue = 0,
        Red = 1,
    }

    public PlayerMatchInfo_Msg? playerInfo;
    public ColliderComponent collider = new();

    /// <summary>The hero's character: a computer-player component in a live match, none in a replay or after a rollback.</summary>
    public CharaComponentBase? charaComponent;

    /// <summary>Hero index 0 to 3: the roster position and the player index of the input records.</summary>
    public int indexId;

    public bool IsRobot;

    /// <summary>Set by the world when this player's ready message arrives.</summary>
    public bool readyToSync;

    /// <summary>Nothing sets it at creation; the side a hero plays on lives in its character component.</summary>
    public Team team;

    public int IndexId
    {
        get => indexId;
        set => indexId = value;
    }

    public IWorld World => mWorld;

    public RigidBody? ColliderEntity => collider.colliderEntity;

    /// <summary>The body's stored position: the hero's position plus the body's centre offset.</summary>
    public FixedVector3 ColliderPos => ColliderEntity?.StoredPosition ?? FixedVector3.Zero;

    public FixedMatrix WorldTransform => ColliderEntity?.WorldTransform ?? FixedMatrix.Identity;

    public Collidable? CollisionInformation => ColliderEntity?.Collider;

    public BallEntity? BallEntity => mWorld.GetSystem<BallSystem>()?.BallEntity;

    public bool IsLocalPlayer => mWorld.GetSystem<HeroSystem>() is { } heroes && indexId == heroes.localPlayerIndex;

    /// <summary>Parameters: the hero index (integer) and the roster entry.</summary>
    public override void Init(IWorld world, int entityId, object[]? param = null)
    {
        if (param is [int index, PlayerMatchInfo_Msg entry, ..])
        {
            indexId = index;
            playerInfo = entry;
            IsRobot = entry.isRobot;
        }
        base.Init(world, entityId, param);
        collider.SetRotateEnable(false);
    }

    public override void BindComponent()
    {
        base.BindComponent();
        AddComponent(collider);
        // A hero restored from a snapshot has no roster entry and gets no character.
        charaComponent = playerInfo is null || mWorld.IsReplayMode ? null : new RobotComponent();
        if (charaComponent is not null)
        {
            AddComponent(charaComponent);
        }
    }

    /// <summary>The body is made first (collider component), then the view's object is named after the player.</summary>
    public override void DoAfterBindViewEntity()
    {
        base.DoAfterBindViewEntity();
        if (playerInfo?.id is { } id)
        {
            (viewEntity as HeroViewEntity)?.NameObject(id);
        }
    }

    /// <summary>
    /// Held: the body runs at <see cref="MoveSpeed"/> along the direction, keeping its vertical speed;
    /// released: it stops on the ground plane. A non-zero direction turns the facing, held or not.
    /// </summary>
    public void ExecuteCommand(PlayerInput? input)
    {
        if (input is null)
        {
            return;
        }
        if (ColliderEntity is { } body)
        {
            var vertical = body.LinearVelocity.y;
            body.LinearVelocity = input.isTouchDown
                ? new FixedVector3(MoveSpeed * input.moveDir.X, vertical, MoveSpeed * input.moveDir.Y)
                : new FixedVector3(0, vertical, 0);
        }
        if (input.moveDir.X != FixedPoint.Zero || input.moveDir.Y != FixedPoint.Zero)
        {
            transformComp!.rotate = HeroFacing.Toward(input.moveDir);
        }
    }

    public void SetInput()
    {
    }

    public void AiMove()
    {
    }
}
