/*
 * Lets a test script what a task sees and read back what the task did. Text given to Answer fills
 * a dictionary; Do, Query and Distance append a name to one shared list, while Ask and Number look
 * a reply up and fall back to a default. Members that the robot or skill interface needs in its
 * own form are implemented explicitly and are reached through that interface. Reading a plain
 * property such as the state, a range or a position leaves no entry in the list.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using FixedMath;
using Game.Core;
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Match.Tasks;

/// <summary>A computer player for the tasks, offline and as a lockstep robot: every move, aim and query is
/// written to <see cref="Calls"/>, and every query answers from <see cref="Answers"/> ("CanMove" true,
/// anything else false or 0 unless set). Distances are given as the task's own kind: squared offline,
/// plain for the robot.</summary>
public sealed class FakePlayer : Component, IComputerPlayer, IRobotPlayer, ISkillQueries
{
    public List<string> Calls { get; } = [];
    public Dictionary<string, string> Answers { get; } = [];

    /// <summary>Answers as "Name=value; Name=value".</summary>
    public void Answer(string answers)
    {
        // Splits at the first '=', so an entry without one throws. A repeated name overwrites the
        // earlier value, which lets a test change an answer between ticks. Names are
        // case-sensitive: "mate" and "Mate" are two entries.
        foreach (var pair in answers.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            Answers[name] = value;
        }
    }

    /// <summary>
    /// Leaves no call. Text that is neither true nor false throws, so a mistyped answer cannot pass
    /// for the fallback.
    /// </summary>
    private bool Ask(string name, bool fallback = false) => Answers.TryGetValue(name, out var v) ? bool.Parse(v) : fallback;

    /// <summary>
    /// The invariant culture makes "25.5" read the same on any machine, and "Infinity" parses to a
    /// real infinity, which the rows use as a distance.
    /// </summary>
    private float Number(string name, float fallback = 0f) =>
        Answers.TryGetValue(name, out var v) ? float.Parse(v, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// Logs an action and hands back the given answer; the void members simply drop it.
    /// </summary>
    private bool Do(string name, bool answer = true)
    {
        Calls.Add(name);
        return answer;
    }

    /// <summary>
    /// Logs the question even when the fallback answers it, so a test sees which checks ran and in
    /// what order.
    /// </summary>
    private bool Query(string name, bool fallback = false)
    {
        Calls.Add(name);
        return Ask(name, fallback);
    }

    /// <summary>
    /// An unset distance is 0, which counts as within reach, so a row that needs a distant target
    /// has to set one.
    /// </summary>
    private float Distance(string name)
    {
        Calls.Add(name);
        return Number(name);
    }

    // Both kinds of player.
    public PlayerState playerState => Enum.Parse<PlayerState>(Answers.GetValueOrDefault("state", "Run"));
    /// <summary>
    /// Goes through a number, so the answer is written "aiLevel=3", not as an enum name.
    /// </summary>
    public AILevel aiLevel => (AILevel)(int)Number("aiLevel", 1);
    public Vector3 moveDir { get; set; }
    /// <summary>
    /// The fake is its own skill component, so skill calls land in the same list, in order with the
    /// rest.
    /// </summary>
    public ISkillQueries skillMgr => this;
    public bool CanMove() => Query("CanMove", fallback: true);
    public bool IsHoldingBall() => Query("IsHoldingBall");
    /// <summary>
    /// The argument becomes part of the name as bool text, hence "MoveStart(True)" in the expected
    /// calls.
    /// </summary>
    public void MoveStart(bool isAuto) => Do($"MoveStart({isAuto})");
    public void CloseNav() => Do("CloseNav");
    public void MoveToBall() => Do("MoveToBall");
    public void MoveToShootDoor() => Do("MoveToShootDoor");
    public void MoveToTeamDoor() => Do("MoveToTeamDoor");
    public void MoveToNearEnemy() => Do("MoveToNearEnemy");
    public void MoveToVertigoEnemy() => Do("MoveToVertigoEnemy");
    public void MoveAvoidEnemy() => Do("MoveAvoidEnemy");
    public void MoveAroundEnemy() => Do("MoveAroundEnemy");
    public void MoveWait() => Do("MoveWait");
    public void EnterShoot() => Do("EnterShoot");
    public void PassBall() => Do("PassBall");
    public void WaitShoot() => Do("WaitShoot");
    public bool Steals() => Query("Steals");
    public void EnterFeverTime(bool enter) => Do($"EnterFeverTime({enter})");
    public bool BallInTeam() => Query("BallInTeam");
    public bool HasTeamBall() => Query("HasTeamBall");
    public bool CheckAllEnemyNearTeammate() => Query("CheckAllEnemyNearTeammate");
    public bool CheckCanAttack() => Query("CheckCanAttack");
    public bool CheckHasEnemy() => Query("CheckHasEnemy");
    public bool CheckHasEnemyInForward() => Query("CheckHasEnemyInForward");
    public bool CheckHasEnemyStrength() => Query("CheckHasEnemyStrength");
    public bool CheckIsOffensive() => Query("CheckIsOffensive");
    public bool CheckNearTeamDoor() => Query("CheckNearTeamDoor");
    public void CheckTeammateNearTeamDoor() => Do("CheckTeammateNearTeamDoor");
    public bool EnterShootDoorRange() => Query("EnterShootDoorRange");
    public bool NearBallThanTeammage() => Query("NearBallThanTeammage");

    // Offline only.
    public float attackRange => Number("attackRange", 5f);
    public bool isStorage => Ask("isStorage");
    public PlayerBase? teammate { get; set; }
    public List<PlayerBase> enemyList { get; set; } = [];
    public Vector3 BallPosition => new(Number("ballX"), 0f, Number("ballZ"));
    /// <summary>
    /// The goals lie on the z axis at 40 and -40, so "ballZ=30" puts the ball 10 from this one and
    /// 70 from the other.
    /// </summary>
    public Vector3 ShootDoorPosition => new(0f, 0f, 40f);
    public Vector3 TeamDoorPosition => new(0f, 0f, -40f);
    public GameState MatchState => Enum.Parse<GameState>(Answers.GetValueOrDefault("gameState", "Playing"));
    public bool BallIsFast() => Query("BallIsFast");
    /// <summary>
    /// Succeeds unless "holder=false" is set, while a query such as MoveToNearDoor fails unless
    /// set.
    /// </summary>
    public bool MoveToHoldBallPlayer() => Do("MoveToHoldBallPlayer", Ask("holder", true));
    /// <summary>
    /// Shares the "mate" answer with ShootToTeammate, so "mate=false" makes both fail.
    /// </summary>
    public bool MoveToNearTeammateEnemy() => Do("MoveToNearTeammateEnemy", Ask("mate", true));
    public void MoveToNearBallEnemy() => Do("MoveToNearBallEnemy");
    public bool MoveToNearDoor() => Query("MoveToNearDoor");
    public void MoveWaitStorage() => Do("MoveWaitStorage");
    public void ShootToDoorSide() => Do("ShootToDoorSide");
    public bool ShootToTeammate() => Do("ShootToTeammate", Ask("mate", true));
    public void UseSkill() => Do("UseSkill");
    public void StopMoveTree() => Do("StopMoveTree");
    public bool CheckAttackCD() => Query("CheckAttackCD");
    public bool CheckHasEnemyAlive() => Query("CheckHasEnemyAlive");
    public bool CheckHasEnemyInBack() => Query("CheckHasEnemyInBack");
    public bool CheckSkillRange() => Query("CheckSkillRange");
    public bool CheckTeammateHasEnemyAround() => Query("CheckTeammateHasEnemyAround");
    public bool CheckTeammateMoreNearShootdoor() => Query("CheckTeammateMoreNearShootdoor");
    public bool CheckTeammateNearEnemy() => Query("CheckTeammateNearEnemy");
    public bool CheckUseBombDefense() => Query("CheckUseBombDefense");
    /// <summary>
    /// Takes the first of the list whatever its distance, or null when the list is empty.
    /// </summary>
    public PlayerBase? GetNearEnemy() => enemyList.FirstOrDefault();
    public PlayerBase? GetNearBallEnemy() => enemyList.FirstOrDefault();
    public float CheckNearEnemyDis() => Distance("CheckNearEnemyDis");
    public float CheckNearTeammateEnemyDis() => Distance("CheckNearTeammateEnemyDis");
    public float CheckTeamDoorDis() => Distance("CheckTeamDoorDis");
    public float CheckHoldBallPlayerDistance() => Distance("CheckHoldBallPlayerDistance");
    public float CheckTeamateDis() => Distance("CheckTeamateDis");
    public float CheskBallDistance() => Distance("CheskBallDistance");
    public float CheskTeammateBallDistance() => Distance("CheskTeammateBallDistance");

    // The robot's own kinds.
    public IRobotPlayer? RobotMate { get; set; }
    public List<IRobotPlayer> RobotEnemies { get; } = [];
    public IRobotPlayer? Holder { get; set; }
    /// <summary>
    /// Starts at 10, so a robot has strength unless "strength=0" takes it away.
    /// </summary>
    FixedPoint IRobotPlayer.strength => (FixedPoint)Number("strength", 10f);
    IRobotPlayer? IRobotPlayer.teammate => RobotMate;
    FixedPoint IRobotPlayer.attackRange => (FixedPoint)attackRange;
    IReadOnlyList<IRobotPlayer> IRobotPlayer.enemyList => RobotEnemies;
    /// <summary>
    /// Positions play no part for a robot: this one is fixed, and CheckDistance ignores its target
    /// and returns the scripted number.
    /// </summary>
    FixedVector3 IRobotPlayer.ColliderPos => FixedVector3.Zero;
    IRobotPlayer? IRobotPlayer.getBallPlayer => Holder;
    GameState IRobotPlayer.gameState => MatchState;
    /// <summary>
    /// Logged and answered under its own name, so the offline "BallIsFast" answer does not reach
    /// it.
    /// </summary>
    bool IRobotPlayer.ChesckIsFast() => Query("ChesckIsFast");
    void IRobotPlayer.MoveToHoldBallPlayer() => Do("MoveToHoldBallPlayer");
    void IRobotPlayer.MoveToNearTeammateEnemy() => Do("MoveToNearTeammateEnemy");
    FixedPoint IRobotPlayer.CheckDistance(FixedVector3 target) => (FixedPoint)Distance("CheckDistance");
    FixedPoint IRobotPlayer.CheckTeamDoorDis() => (FixedPoint)Distance("CheckTeamDoorDis");
    FixedPoint IRobotPlayer.CheckHoldBallPlayerDistance() => (FixedPoint)Distance("CheckHoldBallPlayerDistance");
    FixedPoint IRobotPlayer.CheskBallDistance() => (FixedPoint)Distance("CheskBallDistance");
    FixedPoint IRobotPlayer.CheskTeammateBallDistance() => (FixedPoint)Distance("CheskTeammateBallDistance");

    // The skill component.
    int ISkillQueries.skillId => (int)Number("skillId");
    float ISkillQueries.aiMinUseDis => Number("aiMinUseDis");
    float ISkillQueries.aiMaxUseDis => Number("aiMaxUseDis");
    bool ISkillQueries.SkillReady() => Query("SkillReady");
    bool ISkillQueries.HasSkillCount() => Query("HasSkillCount");
}
