/*
 * Keeps the balls it creates in one list, which DoAwake allocates, CreateBall fills and the fixed
 * update walks, so DoAwake must run before the other two.
 */
using FixedMath;
using Game.Lockstep;
using Game.Lockstep.Services;

namespace Game.Battle.Pitch;

/// <summary>Makes the ball when the world starts, above the centre spot, and ticks it last of the logic systems.</summary>
public sealed class BallSystem : SystemBase
{
    public const string BallTemplate = "Ball";

    public List<BallEntity> ballList = null!;
    public BallEntity? ballEntity;

    public BallEntity? BallEntity
    {
        get => ballEntity;
        set => ballEntity = value;
    }

    public override void DoAwake(IWorld world)
    {
        base.DoAwake(world);
        ballList = new List<BallEntity>();
    }

    public override void DoStart()
    {
        base.DoStart();
        ballEntity = CreateBall(new FixedVector3(0, 1, 0));
    }

    /// <summary>
    /// Listing the ball is what gets it ticked; ballEntity is left to the caller, so a second ball
    /// would not replace the one DoStart stored.
    /// </summary>
    public BallEntity CreateBall(FixedVector3 pos)
    {
        var ball = mWorld.GetService<EntityService>()!.CreateEntity<BallEntity>(BallTemplate, pos, FixedQuaternion.Identity);
        ballList.Add(ball);
        return ball;
    }

    public override void DoOptimisticFixedUpdate(FixedPoint deltaTime)
    {
        base.DoOptimisticFixedUpdate(deltaTime);
        // A ball created from inside a ball's own tick would change the list during this loop and
        // make it throw.
        foreach (var ball in ballList)
        {
            ball.DoOptimisticFixedUpdate(deltaTime);
        }
    }
}
