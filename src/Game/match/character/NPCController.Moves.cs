using System.Numerics;
using Engine.Core;

namespace Game.Match.Character;

// The moves the tasks call: toward the ball, the goals, the holder and the enemies, and the waiting walks.
public sealed partial class NPCController
{
    /// <summary>Sideways shift of the goal side aimed at or run around to.</summary>
    public const float DoorSide = 15f;

    /// <summary>Seconds between the circling targets of <see cref="MoveAroundEnemy"/> and the turns of <see cref="MoveWaitStorage"/>.</summary>
    public const float AroundSeconds = 0.3f, WaitTurnSeconds = 0.3f;

    /// <summary>Half-width of the patrol of <see cref="MoveWait"/> about the centre line.</summary>
    public const float PatrolHalfWidth = 10f;

    /// <summary>Squared distance within which <see cref="MoveToNearDoor"/> has arrived.</summary>
    public const float NearDoorReach = 400f;

    public void MoveToBall()
    {
        if (ballTran is not null)
            AoteMove(ballTran);
    }

    public void MoveToShootDoor() => AoteMove(shootDoor);

    public void MoveToTeamDoor() => AoteMove(teamDoor);

    public bool MoveToHoldBallPlayer()
    {
        if (GameManager.Instance.getBallPlayer is not { } holder)
            return false;
        AoteMove(holder.Transform);
        return true;
    }

    public void MoveToNearEnemy()
    {
        if (GetNearEnemy() is { } enemy)
            AoteMove(enemy.Transform);
    }

    public bool MoveToNearTeammateEnemy()
    {
        if (teammate?.GetNearEnemy() is not { } enemy)
            return false;
        AoteMove(enemy.Transform);
        return true;
    }

    public void MoveToNearBallEnemy()
    {
        if (GetNearBallEnemy() is { } enemy)
            AoteMove(enemy.Transform);
    }

    /// <summary>Toward the first enemy, or the second when only that one is out of strength.</summary>
    public void MoveToVertigoEnemy()
    {
        if (enemyList.Count == 0)
            return;
        var target = enemyList[0];
        if (enemyList.Count >= 2 && enemyList[1].strength <= 0f && target.strength > 0f)
            target = enemyList[1];
        AoteMove(target.Transform);
    }

    /// <summary>Toward the goal side away from the enemy last found ahead or behind.</summary>
    public void MoveAvoidEnemy()
    {
        if (avoidEnemy is null)
            return;
        var side = IsInRight(avoidEnemy.Position) ? -DoorSide : DoorSide;
        AoteMove(shootDoor.Position + new Vector3(side, 0f, 0f));
    }

    /// <summary>Every 0.3 s one step toward a random point near the nearer of the first two enemies.</summary>
    public void MoveAroundEnemy()
    {
        moveAroundTime -= Time.Delta;
        if (moveAroundTime > 0f || enemyList.Count == 0)
            return;
        moveAroundTime = AroundSeconds;
        var enemy = enemyList[0];
        if (enemyList.Count >= 2 && CheckDistance(enemyList[1].Transform) < CheckDistance(enemy.Transform))
            enemy = enemyList[1];
        var at = enemy.Transform.Position;
        AoteMove(new Vector3(at.X + SharedRandom.Range(-5, 5), Transform.Position.Y, at.Z + SharedRandom.Range(-5, 5)));
    }

    /// <summary>True, without moving, once within 20 of the nearer goal; else a step toward it.</summary>
    public bool MoveToNearDoor()
    {
        var door = CheckDistance(shootDoor) <= CheckDistance(teamDoor) ? shootDoor : teamDoor;
        if (CheckDistance(door) <= NearDoorReach)
            return true;
        AoteMove(door.Position);
        return false;
    }

    /// <summary>Patrols between x = -10 and x = 10.</summary>
    public void MoveWait()
    {
        var x = Transform.Position.X;
        if (MathF.Abs(x) > PatrolHalfWidth)
            moveDir = x > 0f ? -Vector3.UnitX : Vector3.UnitX;
        Move(moveDir);
    }

    /// <summary>Turns a quarter left or right every 0.3 s, running on.</summary>
    public void MoveWaitStorage()
    {
        moveWaitTime += Time.Delta;
        if (moveWaitTime >= WaitTurnSeconds)
        {
            moveWaitTime = 0f;
            var turn = SharedRandom.Range(0, 2) == 0 ? -90f : 90f;
            moveDir = Vector3.Transform(moveDir, MathEx.Euler(0f, turn, 0f));
        }
        Move(moveDir);
    }
}
