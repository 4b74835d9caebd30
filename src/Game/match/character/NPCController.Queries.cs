using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Match.Character;

// What the tasks ask: the ball, the team-mate, the enemies and the goals. Distances are squared.
public sealed partial class NPCController
{
    /// <summary>What <see cref="CheckTeamateDis"/> answers without a team-mate.</summary>
    public const float NoTeammateDistance = 999f;

    /// <summary>Half-angle of the cones ahead and behind of the enemy checks.</summary>
    public const float AheadAngle = 20f;

    private static PlayerBase? Holder => GameManager.Instance.getBallPlayer;

    private Vector3 BallAt => ballTran?.Position ?? Vector3.Zero;

    /// <summary>The enemy in play with strength left nearest the ball; the first enemy when none is.</summary>
    public PlayerBase? GetNearBallEnemy()
    {
        if (enemyList.Count == 0)
            return null;
        var best = 99999f;
        var answer = enemyList[0];
        foreach (var enemy in enemyList)
        {
            if (enemy.playerState == PlayerState.Ready || enemy.strength <= 0f)
                continue;
            var d = Vector3.DistanceSquared(BallAt, enemy.Transform.Position);
            if (d < best)
            {
                best = d;
                answer = enemy;
            }
        }
        return answer;
    }

    /// <summary>The holder is on this team, this character included.</summary>
    public bool BallInTeam() => Holder is { } holder && holder.team == team;

    /// <summary>The team-mate holds the ball.</summary>
    public bool HasTeamBall() => Holder is { } holder && holder != this && holder.team == team;

    /// <summary>Decides to attack with the chance of the ball's squared distance from the own goal over the
    /// goals' squared distance apart: the farther up the pitch the ball, the likelier.</summary>
    public bool CheckIsOffensive()
    {
        var r = Vector3.DistanceSquared(BallAt, teamDoor.Position) / Vector3.DistanceSquared(teamDoor.Position, shootDoor.Position);
        return r >= SharedRandom.Value;
    }

    public float CheckDistance(Transform target) => Vector3.DistanceSquared(Transform.Position, target.Position);

    /// <summary>Plain distance along the pitch from the own goal.</summary>
    public float CheckTeamDoorDis() => MathF.Abs(Transform.Position.Z - teamDoor.Position.Z);

    /// <summary>To the team-mate's nearest enemy; infinity without a team-mate.</summary>
    public float CheckNearTeammateEnemyDis() =>
        teammate?.GetNearEnemy() is { } enemy ? CheckDistance(enemy.Transform) : float.PositiveInfinity;

    public float CheskBallDistance() => Vector3.DistanceSquared(Transform.Position, BallAt);

    public float CheskTeammateBallDistance() =>
        teammate is null ? float.PositiveInfinity : Vector3.DistanceSquared(teammate.Transform.Position, BallAt);

    public float CheckHoldBallPlayerDistance() => Holder is { } holder ? CheckDistance(holder.Transform) : float.PositiveInfinity;

    public float CheckTeamateDis() => teammate is null ? NoTeammateDistance : CheckDistance(teammate.Transform);

    /// <summary>An enemy that can move is within the enemy range.</summary>
    public bool CheckHasEnemy() => FindEnemyAround(Transform.Position, null, e => e.CanMove()) is not null;

    /// <summary>As <see cref="CheckHasEnemy"/>, ahead only; remembers it to avoid.</summary>
    public bool CheckHasEnemyInForward() => RememberAvoid(FindEnemyAround(Transform.Position, Transform.Forward, e => e.CanMove()));

    public bool CheckHasEnemyInBack() => RememberAvoid(FindEnemyAround(Transform.Position, -Transform.Forward, e => e.CanMove()));

    public bool CheckTeammateHasEnemyAround() =>
        teammate is not null && FindEnemyAround(teammate.Transform.Position, null, e => e.strength > 0f) is not null;

    private bool RememberAvoid(PlayerBase? enemy)
    {
        if (enemy is null)
            return false;
        avoidEnemy = enemy.Transform;
        return true;
    }

    // The sphere overlap of the enemy checks: five colliders at most, in the engine's order.
    private PlayerBase? FindEnemyAround(Vector3 centre, Vector3? within, Func<PlayerBase, bool> counts)
    {
        var count = Physics.OverlapSphere(centre, checkEnemyRange, enemyResults, CharacterMask);
        for (var i = 0; i < count; i++)
        {
            if (Character(enemyResults[i]) is not { } p || p.team == team || !counts(p))
                continue;
            if (within is { } direction
                && MathEx.Angle(direction with { Y = 0f }, (p.Transform.Position - centre) with { Y = 0f }) > AheadAngle)
                continue;
            return p;
        }
        return null;
    }

    public bool NearBallThanTeammage() =>
        teammate is null || CheskBallDistance() <= CheskTeammateBallDistance();

    /// <summary>No enemy is nearer this character than its team-mate.</summary>
    public bool CheckAllEnemyNearTeammate()
    {
        if (teammate is null)
            return false;
        foreach (var enemy in enemyList)
            if (CheckDistance(enemy.Transform) < Vector3.DistanceSquared(teammate.Transform.Position, enemy.Transform.Position))
                return false;
        return true;
    }

    /// <summary>Every enemy is within the enemy range of the team-mate.</summary>
    public bool CheckTeammateNearEnemy()
    {
        if (teammate is null)
            return false;
        var range = checkEnemyRange * checkEnemyRange;
        foreach (var enemy in enemyList)
            if (Vector3.DistanceSquared(teammate.Transform.Position, enemy.Transform.Position) > range)
                return false;
        return true;
    }

    public bool CheckHasEnemyStrength() => enemyList.Exists(e => e.strength > 0f);

    public bool CheckHasEnemyAlive() => enemyList.Exists(e => e.playerState != PlayerState.Ready);

    public bool CheckIsStorage() => isStorage;

    /// <summary>An enemy that can move is inside the skill's squared use window.</summary>
    public bool CheckSkillRange()
    {
        foreach (var enemy in enemyList)
            if (enemy.CanMove() && CheckDistance(enemy.Transform) is var d && d >= skillMgr.aiMinUseDis && d <= skillMgr.aiMaxUseDis)
                return true;
        return false;
    }

    /// <summary>The holder is in the own half and nearer the own goal than this character; false without a holder.</summary>
    public bool CheckUseBombDefense()
    {
        if (Holder is not { } holder)
            return false;
        var toTeam = Vector3.DistanceSquared(holder.Transform.Position, teamDoor.Position);
        return toTeam < Vector3.DistanceSquared(holder.Transform.Position, shootDoor.Position) && toTeam > CheckDistance(teamDoor);
    }
}
