using System.Numerics;
using Game.Core;
using Game.Match.Character;

namespace Game.Match;

/// <summary>An offline computer player as its behaviour tasks use it: state, tuning, the match facts it
/// sees, its moves, aims, attacks and queries. Distances are squared. <see cref="NPCController"/> is the
/// one the game has.</summary>
public interface IComputerPlayer
{
    PlayerState playerState { get; }
    AILevel aiLevel { get; }
    float attackRange { get; }
    bool isStorage { get; }
    Vector3 moveDir { get; set; }
    PlayerBase? teammate { get; }
    List<PlayerBase> enemyList { get; }
    ISkillQueries skillMgr { get; }

    Vector3 BallPosition { get; }
    Vector3 ShootDoorPosition { get; }
    Vector3 TeamDoorPosition { get; }
    GameState MatchState { get; }
    bool BallIsFast();

    bool CanMove();
    bool IsHoldingBall();

    void MoveStart(bool isAuto);
    void CloseNav();
    void MoveToBall();
    void MoveToShootDoor();
    void MoveToTeamDoor();

    /// <summary>False, without moving, when nobody holds the ball.</summary>
    bool MoveToHoldBallPlayer();
    void MoveToNearEnemy();

    /// <summary>False, without moving, without a team-mate.</summary>
    bool MoveToNearTeammateEnemy();
    void MoveToNearBallEnemy();
    void MoveToVertigoEnemy();
    void MoveAvoidEnemy();
    void MoveAroundEnemy();
    bool MoveToNearDoor();
    void MoveWait();
    void MoveWaitStorage();

    void EnterShoot();
    void ShootToDoorSide();

    /// <summary>False, without aiming, without a team-mate.</summary>
    bool ShootToTeammate();
    void PassBall();
    void WaitShoot();
    bool Steals();
    void UseSkill();
    void StopMoveTree();
    void EnterFeverTime(bool enter);

    bool BallInTeam();
    bool HasTeamBall();
    bool CheckAllEnemyNearTeammate();
    bool CheckAttackCD();
    bool CheckCanAttack();
    bool CheckHasEnemy();
    bool CheckHasEnemyAlive();
    bool CheckHasEnemyInBack();
    bool CheckHasEnemyInForward();
    bool CheckHasEnemyStrength();
    bool CheckIsOffensive();
    bool CheckNearTeamDoor();
    bool CheckSkillRange();
    bool CheckTeammateHasEnemyAround();
    bool CheckTeammateMoreNearShootdoor();
    bool CheckTeammateNearEnemy();
    void CheckTeammateNearTeamDoor();
    bool CheckUseBombDefense();
    bool EnterShootDoorRange();
    bool NearBallThanTeammage();
    PlayerBase? GetNearEnemy();
    PlayerBase? GetNearBallEnemy();
    float CheckNearEnemyDis();
    float CheckNearTeammateEnemyDis();
    float CheckTeamDoorDis();

    /// <summary>Infinity when nobody holds the ball.</summary>
    float CheckHoldBallPlayerDistance();
    float CheckTeamateDis();
    float CheskBallDistance();

    /// <summary>Infinity without a team-mate.</summary>
    float CheskTeammateBallDistance();
}
