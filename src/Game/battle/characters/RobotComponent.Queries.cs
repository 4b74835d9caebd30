/*
 * Answers the yes/no and distance questions of the behaviour conditions from three sources: the
 * hero's fixed-point body positions, the view transforms, and an overlap test around the hero.
 * Several checks also leave a result for the move that follows: CheckHasEnemyInForward fills
 * avoidEnemy for MoveAvoidEnemy, while EnterShootDoorRange, CheckNearTeamDoor and
 * CheckTeammateNearTeamDoor set shootTargetDir, which EnterShoot and WaitShoot read. The order in
 * which a tree runs these checks therefore decides the final aim. Random choices here come from
 * SharedRandom, not from the world's generator that SetAiData draws on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using FixedMath;
using Game.Battle.Heroes;
using Game.Battle.Views;
using Game.Core;
using Game.Match;
using Game.Match.Arena;
using Game.Match.Character;

namespace Game.Battle.Characters;

// The queries the behaviour conditions call, on the frame loop; the computer-player interface of the tasks.
public sealed partial class RobotComponent : IRobotPlayer
{
    private const string PlayerTag = "Player";
    private const float ForwardCone = 20f;

    /// <summary>
    /// Reused by EnemiesAround to avoid an allocation per query. It holds sixteen colliders, and
    /// those the tag and team filter later drops take up places too.
    /// </summary>
    private readonly Collider[] _overlaps = new Collider[16];

    PlayerState IRobotPlayer.playerState => playerState;
    FixedPoint IRobotPlayer.strength => strength;
    IRobotPlayer? IRobotPlayer.teammate => teammate as IRobotPlayer;
    AILevel IRobotPlayer.aiLevel => aiLevel;
    FixedPoint IRobotPlayer.attackRange => attackRange;
    ISkillQueries IRobotPlayer.skillMgr => skillMgr ?? throw new InvalidOperationException($"Hero {heroEntity.indexId}'s view has no skill component.");
    /// <summary>
    /// Builds a new list on each read and leaves out enemies whose character is missing or is no
    /// IRobotPlayer, so its indices need not match those of the enemyList field.
    /// </summary>
    IReadOnlyList<IRobotPlayer> IRobotPlayer.enemyList => enemyList.Select(e => e.charaComponent).OfType<IRobotPlayer>().ToList();

    /// <summary>
    /// The public field moveDir cannot itself implement an interface property, so reads and writes
    /// pass through to it; MoveWait uses the same value.
    /// </summary>
    Vector3 IRobotPlayer.moveDir
    {
        get => moveDir;
        set => moveDir = value;
    }

    public FixedVector3 ColliderPos => heroEntity.ColliderPos;

    /// <summary>None: no lockstep hero takes the ball.</summary>
    IRobotPlayer? IRobotPlayer.getBallPlayer => mWorld.BallHolder?.charaComponent as IRobotPlayer;

    GameState IRobotPlayer.gameState => mWorld.GameState;

    public bool ChesckIsFast() =>
        heroEntity.BallEntity?.ColliderEntity is { } ball && ball.LinearVelocity.Length() > (FixedPoint)BallControlller.FastSpeed;

    /// <summary>A movable enemy within 20 degrees of the view's facing, remembered as the one to avoid.</summary>
    public bool CheckHasEnemyInForward()
    {
        foreach (var (collider, chara) in EnemiesAround((float)checkEnemyRange))
        {
            if (chara.CanMove() && Within(collider.Transform.Position, ForwardCone))
            {
                // Written on success only: a failed check keeps the earlier enemy, which
                // MoveAvoidEnemy still reads.
                avoidEnemy = collider.Transform;
                return true;
            }
        }
        return false;
    }

    public bool CheckHasEnemy() => EnemiesAround((float)checkEnemyRange).Any(e => e.chara.CanMove());

    /// <summary>
    /// The search stops two units short of attackRange. attackAngle is the full cone, so 90 allows
    /// 45 degrees to either side.
    /// </summary>
    public bool CheckCanAttack() =>
        EnemiesAround((float)(attackRange - 2)).Any(e => Within(e.collider.Transform.Position, (float)attackAngle / 2) && e.chara.strength > FixedPoint.Zero);

    /// <summary>
    /// A tie counts as nearer, so two team-mates at equal distance can both get true.
    /// </summary>
    public bool NearBallThanTeammage() => teammate is null || CheskBallDistance() <= teammate.DistanceToBall();

    /// <summary>Along the pitch from the defended goal, in fixed point.</summary>
    public FixedPoint CheckTeamDoorDis() => FixedPoint.Abs(heroEntity.ColliderPos.z - teamDoorPos.z);

    /// <summary>The ball's share of the way from the defended goal to the attacked one, against a uniform draw.</summary>
    public bool CheckIsOffensive()
    {
        var span = FixedVector3.Distance(teamDoorPos, shootDoorPos);
        // Without a ball the defended goal stands in, which makes the share 0.
        var ball = heroEntity.BallEntity?.ColliderPos ?? teamDoorPos;
        // Straight-line distances: a ball 30 from the defended goal, with the goals 120 apart,
        // gives 0.25 and passes for draws up to 0.25. The span test avoids a division by zero.
        var share = span > FixedPoint.Zero ? (float)(FixedVector3.Distance(ball, teamDoorPos) / span) : 0f;
        return share >= SharedRandom.Value;
    }

    /// <summary>A pass to a team-mate standing nearer the attacked goal, else a goal side chosen at random.</summary>
    public void CheckTeammateNearTeamDoor()
    {
        if (teammate is not null && teamDoor is not null && shootDoor is not null)
        {
            var d1 = FixedVector3.Distance(teammate.heroEntity.ColliderPos, GetFixVector3(teamDoor.Position));
            var d2 = FixedVector3.Distance(teammate.heroEntity.ColliderPos, GetFixVector3(shootDoor.Position));
            if (d1 >= d2)
            {
                // An offset, not a unit vector: its length is the distance to the team-mate.
                shootTargetDir = teammate.heroEntity.ColliderPos - heroEntity.ColliderPos;
                return;
            }
        }
        var side = SharedRandom.Range(0, 2) == 1 ? (FixedPoint)15 : (FixedPoint)(-15);
        shootTargetDir = shootDoorPos + new FixedVector3(side, 0, 0) - heroEntity.ColliderPos;
    }

    /// <summary>
    /// Standing exactly at shootRange counts as inside. Each success draws a fresh yaw, so repeated
    /// calls change the aim, while a failure leaves it untouched.
    /// </summary>
    public bool EnterShootDoorRange()
    {
        if (FixedVector3.Distance(heroEntity.ColliderPos, shootDoorPos) > NetGameData.Instance.shootRange)
        {
            return false;
        }
        shootTargetDir = GetShootToDoorDir();
        return true;
    }

    /// <summary>Toward the attacked goal (its middle, or a side from the wings), turned by a random yaw of the level.</summary>
    public FixedVector3 GetShootToDoorDir()
    {
        var levels = AILevelData.Instance;
        var middle = levels.GetMidleAngle((int)aiLevel);
        var position = heroEntity.ColliderPos;
        var aim = shootDoorPos - position;
        float yaw;
        // Beyond 10 units to either side, outside fever time, the aim moves 10 units off the
        // goal's middle toward the hero's own wing: from x = -12 with the goal at x = 0, the aim's
        // x part is 2.
        if (mWorld.GameState != GameState.FeverTime && position.x < -10)
        {
            var y0 = SharedRandom.Range(0f, levels.GetSideAngle((int)aiLevel));
            aim = shootDoorPos - new FixedVector3(10, 0, 0) - position;
            // Wing yaw goes one way only, from 0 to the side angle, and its sign swaps with the
            // wing and with the team. A positive yaw turns +Z toward +X.
            yaw = team == HeroEntity.Team.Blue ? y0 : -y0;
        }
        else if (mWorld.GameState != GameState.FeverTime && position.x > 10)
        {
            var y0 = SharedRandom.Range(0f, levels.GetSideAngle((int)aiLevel));
            aim = shootDoorPos + new FixedVector3(10, 0, 0) - position;
            yaw = team == HeroEntity.Team.Blue ? -y0 : y0;
        }
        else
        {
            yaw = SharedRandom.Range(-middle, middle);
        }
        var v = GetEngineVector3(aim);
        // Normalising a zero vector would give NaN parts, so a zero aim stays zero.
        v = v == Vector3.Zero ? v : Vector3.Normalize(v);
        return GetFixVector3(Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)));
    }

    public bool CheckNearTeamDoor()
    {
        if (teamDoor is null || shootDoor is null || engineTransform is null)
        {
            return false;
        }
        var own = engineTransform.Position;
        if (Vector3.Distance(own, teamDoor.Position) < Vector3.Distance(own, shootDoor.Position))
        {
            // Aims straight at the goal's middle, without the random yaw of GetShootToDoorDir.
            shootTargetDir = shootDoorPos - heroEntity.ColliderPos;
            return true;
        }
        return false;
    }

    /// <summary>
    /// True also when this hero holds the ball itself; HasTeamBall leaves that case out by
    /// comparing indexId.
    /// </summary>
    public bool BallInTeam() => mWorld.BallHolder?.charaComponent is { } holder && holder.team == team;

    public bool HasTeamBall() =>
        mWorld.BallHolder is { } holder && holder.indexId != heroEntity.indexId && holder.charaComponent?.team == team;

    public FixedPoint CheskTeammateBallDistance() => teammate?.DistanceToBall() ?? NoDistance;

    public FixedPoint CheskBallDistance() => DistanceToBall();

    /// <summary>
    /// Zero when this hero is the holder; NoDistance answers when nobody holds the ball.
    /// </summary>
    public FixedPoint CheckHoldBallPlayerDistance() => mWorld.BallHolder is { } holder ? CheckDistance(holder.ColliderPos) : NoDistance;

    public FixedPoint CheckNearTeammateEnemyDis() =>
        teammate?.GetNearEnemy() is { } enemy ? CheckDistance(enemy.ColliderPos) : NoDistance;

    /// <summary>
    /// An enemy without a character compares as null, which is false, so it never counts.
    /// </summary>
    public bool CheckHasEnemyStrength() => enemyList.Any(e => e.charaComponent?.strength > FixedPoint.Zero);

    public FixedPoint CheckDistance(FixedVector3 target) => FixedVector3.Distance(heroEntity.ColliderPos, target);

    /// <summary>Every enemy at least as near the team-mate as this hero; false without a team-mate.</summary>
    public bool CheckAllEnemyNearTeammate() =>
        teammate is not null && enemyList.All(e =>
            FixedVector3.Distance(e.ColliderPos, teammate.heroEntity.ColliderPos) <= CheckDistance(e.ColliderPos));

    /// <summary>The view's test: the target's offset from the view lies right of (or along) the view's facing.</summary>
    public bool IsInRight(Vector3 target) =>
        engineTransform is not null && Vector3.Cross(engineTransform.Forward, target - engineTransform.Position).Y >= 0;

    // Hero views of the other team around the hero's stored position, in the engine's result order.
    private IEnumerable<(Collider collider, CharaComponentBase chara)> EnemiesAround(float radius)
    {
        var count = Engine.Physics.Physics.OverlapSphere(GetEngineVector3(heroEntity.ColliderPos), radius, _overlaps, hitTriggers: true);
        for (var i = 0; i < count; i++)
        {
            var collider = _overlaps[i];
            if (collider.GameObject.CompareTag(PlayerTag)
                && collider.GameObject.GetComponent<HeroViewEntity>()?.entity?.charaComponent is { } chara && chara.team != team)
            {
                // Yielded lazily from the shared buffer: starting another EnemiesAround before
                // this loop ends would overwrite the entries still to come. Callers that stop at
                // the first match are unaffected.
                yield return (collider, chara);
            }
        }
    }

    /// <summary>
    /// The angle is measured to either side of the facing, height difference included; without a
    /// view nothing is within.
    /// </summary>
    private bool Within(Vector3 position, float halfAngle) =>
        engineTransform is not null && MathEx.Angle(engineTransform.Forward, position - engineTransform.Position) <= halfAngle;
}
