using System.Numerics;
using FixedMath;
using Game.Core;
using Game.Match.Character;

namespace Game.Match;

/// <summary>A lockstep hero's computer-player component as the behaviour tasks use it: its fields, moves
/// and queries, and its world's ball holder and game state. Distances are plain (not squared), in fixed
/// point; the moves run on the engine's frame loop and steer through the hero's navigation agent.</summary>
public interface IRobotPlayer
{
    PlayerState playerState { get; }
    FixedPoint strength { get; }
    IRobotPlayer? teammate { get; }
    AILevel aiLevel { get; }
    FixedPoint attackRange { get; }
    ISkillQueries skillMgr { get; }
    IReadOnlyList<IRobotPlayer> enemyList { get; }

    /// <summary>The wander direction of the waiting moves.</summary>
    Vector3 moveDir { get; set; }

    /// <summary>Position of the hero's physics body.</summary>
    FixedVector3 ColliderPos { get; }

    /// <summary>The world's ball holder, if a hero holds the ball.</summary>
    IRobotPlayer? getBallPlayer { get; }

    /// <summary>The world's match state.</summary>
    GameState gameState { get; }

    /// <summary>The world's ball is too fast to take.</summary>
    bool ChesckIsFast();

    bool CanMove();
    bool IsHoldingBall();

    void MoveStart(bool isAuto);
    void CloseNav();
    void MoveToBall();
    void MoveToShootDoor();
    void MoveToTeamDoor();
    void MoveToHoldBallPlayer();
    void MoveToNearEnemy();
    void MoveToNearTeammateEnemy();
    void MoveToVertigoEnemy();
    void MoveAroundEnemy();
    void MoveAvoidEnemy();
    void MoveWait();
    void EnterShoot();
    void PassBall();
    void WaitShoot();
    bool Steals();
    void EnterFeverTime(bool enter);

    bool BallInTeam();
    bool HasTeamBall();
    bool CheckAllEnemyNearTeammate();
    bool CheckCanAttack();
    bool CheckHasEnemy();
    bool CheckHasEnemyInForward();
    bool CheckHasEnemyStrength();
    bool CheckIsOffensive();
    bool CheckNearTeamDoor();
    void CheckTeammateNearTeamDoor();
    bool EnterShootDoorRange();
    bool NearBallThanTeammage();
    FixedPoint CheckDistance(FixedVector3 target);
    FixedPoint CheckTeamDoorDis();
    FixedPoint CheckHoldBallPlayerDistance();
    FixedPoint CheskBallDistance();
    FixedPoint CheskTeammateBallDistance();
}
