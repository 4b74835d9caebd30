/*
 * Builds a behaviour tree of a single task from JSON, runs it by hand against a FakePlayer and
 * compares the calls it made with the expected ones. Bind does the setting up: it picks the
 * offline or lockstep scene, makes the player and whoever the answers ask for, parses the tree and
 * wakes it. A test then calls OnStart and OnUpdate itself, in that order, and reads the player's
 * Calls after each. The active scene, the robot resolver and the time step are static, so they are
 * set before the task that depends on them runs.
 */
using Engine.AI;
using Engine.Core;
using Game.Match;
using Game.Match.Character;
using Game.Match.Tasks;
using Game.Tests.Core;

namespace Game.Tests.Match.Tasks;

// Every task against a fake player, offline and in the lockstep scene: what its start calls, what one tick
// answers and calls. "Mate" and "Enemy" give the offline player a team-mate and an enemy in that condition
// (a robot's team-mate, enemy or ball holder is another fake); the rest are the fake's answers.
public sealed class TaskTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row gets its own host
    /// and its own recorder.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    /// <summary>
    /// Takes the two down in the reverse of the order in which they were made, so the recorder goes
    /// while the host is still there.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Names for the lockstep column, so a row reads as offline or lockstep instead of a bare bool.
    /// </summary>
    private const bool Off = false, Lock = true;

    /// <summary>
    /// The columns are the task type, its fields as JSON, the scene, the answers, the calls made by
    /// OnStart, the result of the first OnUpdate and the calls made by that update. Calls are
    /// joined by commas in the order they were made, and an empty string means none. In the first
    /// row nothing is set, so CanMove falls back to true: the start logs MoveStart(True), the tick
    /// logs CanMove and then MoveToBall, and the task keeps running. With "CanMove=false" the same
    /// tick stops after CanMove and fails. Many tasks have a row for each scene, since the two can
    /// differ in calls, units or result.
    /// </summary>
    public static TheoryData<string, string, bool, string, string, TaskResult, string> Rows() => new()
    {
        // Moves: a start that sets off, a tick that fails when the player cannot move.
        { "MoveToBall", "", Off, "", "MoveStart(True)", TaskResult.Running, "CanMove,MoveToBall" },
        { "MoveToBall", "", Off, "CanMove=false", "MoveStart(True)", TaskResult.Failure, "CanMove" },
        { "MoveToBall", "", Lock, "", "MoveStart(True)", TaskResult.Running, "CanMove,MoveToBall" },
        { "MoveToShootDoor", "", Lock, "", "MoveStart(True)", TaskResult.Running, "CanMove,MoveToShootDoor" },
        { "MoveToTeamDoor", "", Off, "CheckTeamDoorDis=10", "MoveStart(True)", TaskResult.Success, "CanMove,CheckTeamDoorDis" },
        { "MoveToTeamDoor", "", Lock, "CheckTeamDoorDis=10.5", "MoveStart(True)", TaskResult.Running, "CanMove,CheckTeamDoorDis,MoveToTeamDoor" },
        // Squared offline (reach 3, so 9), plain for the robot.
        { "MoveToHoldBallPlayer", "", Off, "CheckHoldBallPlayerDistance=9", "MoveStart(True)", TaskResult.Success, "CanMove,CheckHoldBallPlayerDistance,CheckHoldBallPlayerDistance" },
        { "MoveToHoldBallPlayer", "", Off, "CheckHoldBallPlayerDistance=9.5", "MoveStart(True)", TaskResult.Running, "CanMove,CheckHoldBallPlayerDistance,CheckHoldBallPlayerDistance,MoveToHoldBallPlayer" },
        { "MoveToHoldBallPlayer", "", Off, "CheckHoldBallPlayerDistance=Infinity", "MoveStart(True)", TaskResult.Failure, "CanMove,CheckHoldBallPlayerDistance" },
        { "MoveToHoldBallPlayer", "", Lock, "Holder=yes; CheckDistance=3", "MoveStart(True)", TaskResult.Success, "CanMove,CheckDistance" },
        { "MoveToHoldBallPlayer", "", Lock, "Holder=yes; CheckDistance=3.5", "MoveStart(True)", TaskResult.Running, "CanMove,CheckDistance,MoveToHoldBallPlayer" },
        { "MoveToHoldBallPlayer", "", Lock, "", "MoveStart(True)", TaskResult.Failure, "CanMove" },
        { "MoveToNearEnemy", "", Off, "CheckCanAttack=true", "MoveStart(True)", TaskResult.Success, "CanMove,CheckCanAttack" },
        { "MoveToNearEnemy", "", Lock, "", "MoveStart(True)", TaskResult.Running, "CanMove,CheckCanAttack,MoveToNearEnemy" },
        { "MoveToNearTeammateEnemy", "", Off, "", "MoveStart(True)", TaskResult.Running, "CanMove,CheckCanAttack,MoveToNearTeammateEnemy" },
        { "MoveToNearTeammateEnemy", "", Off, "mate=false", "MoveStart(True)", TaskResult.Failure, "CanMove,CheckCanAttack,MoveToNearTeammateEnemy" },
        { "MoveToNearTeammateEnemy", "", Lock, "Mate=ok", "MoveStart(True)", TaskResult.Running, "CanMove,CheckCanAttack,MoveToNearTeammateEnemy" },
        { "MoveToNearTeammateEnemy", "", Lock, "", "MoveStart(True)", TaskResult.Failure, "CanMove" },
        { "MoveToNearBallEnemy", "", Off, "", "MoveStart(True)", TaskResult.Running, "CanMove,CheckCanAttack,MoveToNearBallEnemy" },
        { "MoveToNearBallEnemy", "", Lock, "", "MoveStart(True)", TaskResult.Failure, "" },
        { "MoveToNearDoor", "", Off, "MoveToNearDoor=true", "MoveStart(True)", TaskResult.Success, "CanMove,MoveToNearDoor" },
        { "MoveToNearDoor", "", Lock, "", "MoveStart(True)", TaskResult.Failure, "" },
        // Runs even while the player cannot move.
        { "MoveToVertigoEnemy", "", Off, "CanMove=false", "MoveStart(True)", TaskResult.Running, "MoveToVertigoEnemy" },
        { "MoveToVertigoEnemy", "", Lock, "", "MoveStart(True)", TaskResult.Running, "MoveToVertigoEnemy" },
        { "MoveAroundEnemy", "", Lock, "", "MoveStart(True)", TaskResult.Running, "CanMove,MoveAroundEnemy" },
        { "MoveAvoidEnemy", "", Off, "", "MoveStart(True)", TaskResult.Running, "CanMove,MoveAvoidEnemy" },
        { "MoveAvoidEnemy", "", Lock, "", "", TaskResult.Running, "CanMove,MoveAvoidEnemy" },
        { "MoveWait", "", Off, "", "CloseNav,MoveStart(False)", TaskResult.Running, "CanMove,MoveWait" },
        { "MoveWait", "", Lock, "", "CloseNav,MoveStart(False)", TaskResult.Running, "CanMove,MoveWait" },
        { "MoveWaitStorage", "", Off, "", "CloseNav,MoveStart(False)", TaskResult.Running, "CanMove,MoveWaitStorage" },
        { "MoveWaitStorage", "", Lock, "", "CloseNav,MoveStart(False)", TaskResult.Failure, "" },
        // Shots: running while the shot plays; a player that could not shoot is done at once.
        { "ShootTheBall", "", Off, "state=Shoot", "CloseNav,EnterShoot", TaskResult.Running, "" },
        { "ShootTheBall", "", Off, "state=Vertigo", "CloseNav,EnterShoot", TaskResult.Success, "" },
        { "ShootTheBall", "", Lock, "state=Shoot", "CloseNav,EnterShoot", TaskResult.Running, "" },
        { "ShootBallToDoorSide", "", Off, "state=Shoot", "CloseNav,ShootToDoorSide,EnterShoot", TaskResult.Running, "" },
        { "ShootBallToDoorSide", "", Lock, "state=Stand", "CloseNav,EnterShoot", TaskResult.Success, "" },
        { "ShootToTeammate", "", Off, "state=Shoot", "CloseNav,ShootToTeammate,EnterShoot", TaskResult.Running, "" },
        { "ShootToTeammate", "", Off, "mate=false", "CloseNav,ShootToTeammate", TaskResult.Failure, "" },
        { "ShootToTeammate", "", Lock, "state=Stand", "", TaskResult.Running, "" },
        { "PassBall", "", Off, "state=Stand", "CloseNav,PassBall", TaskResult.Success, "" },
        { "PassBall", "", Lock, "state=Shoot", "CloseNav,PassBall", TaskResult.Running, "" },
        { "Steals", "", Off, "Steals=true; state=Attack", "CloseNav,Steals", TaskResult.Running, "" },
        { "Steals", "", Off, "Steals=true; state=Stand", "CloseNav,Steals", TaskResult.Success, "" },
        { "Steals", "", Off, "state=Attack", "CloseNav,Steals", TaskResult.Failure, "" },
        { "Steals", "", Lock, "Steals=true; state=Attack", "CloseNav,Steals", TaskResult.Running, "" },
        { "UseSkill", """{ "stopOtherTree": true }""", Off, "", "UseSkill,StopMoveTree", TaskResult.Success, "" },
        { "UseSkill", "", Off, "", "UseSkill", TaskResult.Success, "" },
        { "UseSkill", """{ "stopOtherTree": true }""", Lock, "", "", TaskResult.Failure, "" },
        { "EnterFeverTime", """{ "enter": true }""", Off, "", "", TaskResult.Success, "EnterFeverTime(True)" },
        { "EnterFeverTime", "", Lock, "", "", TaskResult.Success, "EnterFeverTime(False)" },
        { "WaitShoot", "", Lock, "", "CloseNav,MoveStart(False)", TaskResult.Running, "WaitShoot" },

        // Conditions.
        { "IsHoldingBall", "", Off, "IsHoldingBall=true", "", TaskResult.Success, "IsHoldingBall" },
        { "IsHoldingBall", "", Lock, "IsHoldingBall=true", "", TaskResult.Success, "IsHoldingBall" },
        { "BallBeHold", "", Lock, "Holder=yes", "", TaskResult.Success, "" },
        { "BallBeHold", "", Lock, "", "", TaskResult.Failure, "" },
        { "BallInTeam", "", Lock, "BallInTeam=true", "", TaskResult.Success, "BallInTeam" },
        { "HasTeamBall", "", Off, "HasTeamBall=true", "", TaskResult.Success, "HasTeamBall" },
        { "CanMove", "", Off, "", "", TaskResult.Success, "CanMove" },
        { "CanMove", "", Off, "CanMove=false", "", TaskResult.Failure, "CanMove,CloseNav" },
        { "CanMove", "", Lock, "CanMove=false", "", TaskResult.Failure, "CanMove,CloseNav" },
        { "CheckAllEnemyNearTeammate", "", Lock, "CheckAllEnemyNearTeammate=true", "", TaskResult.Success, "CheckAllEnemyNearTeammate" },
        { "CheckAttackPercent", "", Off, "CheckAttackCD=true", "", TaskResult.Success, "CheckAttackCD" },
        { "CheckAttackPercent", "", Lock, "CheckAttackCD=true", "", TaskResult.Failure, "" },
        { "CheckBallFast", "", Off, "BallIsFast=true", "", TaskResult.Success, "BallIsFast" },
        { "CheckBallFast", "", Lock, "ChesckIsFast=true", "", TaskResult.Success, "ChesckIsFast" },
        // The ball 10 short of the attacked goal (shooting range 10): squared 100 ≤ 100.
        { "CheckBallNearDoor", "", Off, "ballZ=30", "", TaskResult.Success, "" },
        { "CheckBallNearDoor", "", Off, "ballZ=-30", "", TaskResult.Success, "" },
        { "CheckBallNearDoor", "", Off, "ballZ=29.9", "", TaskResult.Failure, "" },
        { "CheckBallNearDoor", "", Lock, "ballZ=30", "", TaskResult.Failure, "" },
        { "CheckBallNearTeamDoor", "", Off, "ballZ=30", "", TaskResult.Failure, "" },
        { "CheckBallNearTeamDoor", "", Off, "ballZ=-31", "", TaskResult.Success, "" },
        { "CheckCanAttack", "", Lock, "CheckCanAttack=true", "", TaskResult.Success, "CheckCanAttack" },
        { "CheckEnemyStrength", "", Off, "Enemy=out", "", TaskResult.Success, "" },
        { "CheckEnemyStrength", "", Off, "Enemy=ready", "", TaskResult.Failure, "" },
        { "CheckEnemyStrength", "", Off, "Enemy=ok", "", TaskResult.Failure, "" },
        { "CheckEnemyStrength", "", Lock, "Enemy=out", "", TaskResult.Success, "" },
        { "CheckFeverTime", "", Off, "gameState=FeverTime", "", TaskResult.Success, "" },
        { "CheckFeverTime", "", Lock, "gameState=Playing", "", TaskResult.Failure, "" },
        { "CheckHasEnemy", "", Lock, "CheckHasEnemy=true", "", TaskResult.Success, "CheckHasEnemy" },
        { "CheckHasEnemyAlive", "", Off, "CheckHasEnemyAlive=true", "", TaskResult.Success, "CheckHasEnemyAlive" },
        { "CheckHasEnemyAlive", "", Lock, "CheckHasEnemyAlive=true", "", TaskResult.Failure, "" },
        { "CheckHasEnemyInBack", "", Off, "CheckHasEnemyInBack=true", "", TaskResult.Success, "CheckHasEnemyInBack" },
        { "CheckHasEnemyInBack", "", Lock, "CheckHasEnemyInBack=true", "", TaskResult.Failure, "" },
        { "CheckHasEnemyInForward", "", Lock, "CheckHasEnemyInForward=true", "", TaskResult.Success, "CheckHasEnemyInForward" },
        // Succeeds only when no enemy has strength left.
        { "CheckHasEnemyStrength", "", Off, "CheckHasEnemyStrength=true", "", TaskResult.Failure, "CheckHasEnemyStrength" },
        { "CheckHasEnemyStrength", "", Lock, "", "", TaskResult.Success, "CheckHasEnemyStrength" },
        { "CheckHasSkillCount", "", Lock, "HasSkillCount=true", "", TaskResult.Success, "HasSkillCount" },
        { "CheckSkillReady", "", Off, "SkillReady=true", "", TaskResult.Success, "SkillReady" },
        { "CheckSkillID", """{ "skillID": 3 }""", Off, "skillId=3", "", TaskResult.Success, "" },
        { "CheckSkillID", """{ "skillID": 3 }""", Lock, "skillId=2", "", TaskResult.Failure, "" },
        { "CheckSkillRange", "", Off, "CheckSkillRange=true", "", TaskResult.Success, "CheckSkillRange" },
        { "CheckSkillState", "", Off, "state=Skill", "", TaskResult.Success, "" },
        { "CheckSkillState", "", Lock, "state=Skill", "", TaskResult.Failure, "" },
        // Reach 3 (attack range 5 less 2), squared 9; the team-mate's nearest enemy within 25, squared 625.
        { "CheckHelpAttack", "", Off, "Mate=near; CheckNearEnemyDis=9; CheckNearTeammateEnemyDis=625", "", TaskResult.Success, "CheckNearEnemyDis,CheckNearTeammateEnemyDis" },
        { "CheckHelpAttack", "", Off, "Mate=near; CheckNearEnemyDis=9; CheckNearTeammateEnemyDis=626", "", TaskResult.Failure, "CheckNearEnemyDis,CheckNearTeammateEnemyDis" },
        { "CheckHelpAttack", "", Off, "Mate=far; CheckNearEnemyDis=9", "", TaskResult.Failure, "CheckNearEnemyDis" },
        { "CheckHelpAttack", "", Off, "CheckNearEnemyDis=0", "", TaskResult.Failure, "" },
        { "CheckHelpAttack", "", Lock, "Mate=ok", "", TaskResult.Success, "" },
        { "CheckHoldBallPlayerDistance", """{ "dis": 4 }""", Off, "CheckHoldBallPlayerDistance=16", "", TaskResult.Success, "CheckHoldBallPlayerDistance" },
        { "CheckHoldBallPlayerDistance", """{ "dis": 4 }""", Off, "CheckHoldBallPlayerDistance=Infinity", "", TaskResult.Failure, "CheckHoldBallPlayerDistance" },
        { "CheckHoldBallPlayerDistance", """{ "isSkillRange": true }""", Off, "aiMaxUseDis=36; CheckHoldBallPlayerDistance=36", "", TaskResult.Success, "CheckHoldBallPlayerDistance" },
        { "CheckHoldBallPlayerDistance", """{ "dis": 4 }""", Lock, "Holder=yes; CheckHoldBallPlayerDistance=4", "", TaskResult.Success, "CheckHoldBallPlayerDistance" },
        { "CheckHoldBallPlayerDistance", """{ "dis": 4 }""", Lock, "Holder=yes; CheckHoldBallPlayerDistance=16", "", TaskResult.Failure, "CheckHoldBallPlayerDistance" },
        { "CheckHoldBallPlayerDistance", """{ "dis": 4 }""", Lock, "CheckHoldBallPlayerDistance=1", "", TaskResult.Failure, "" },
        { "CheckIsOffensive", "", Off, "CheckIsOffensive=true", "CheckIsOffensive", TaskResult.Success, "" },
        { "CheckIsOffensive", "", Lock, "", "CheckIsOffensive", TaskResult.Failure, "" },
        { "CheckIsStorage", "", Off, "isStorage=true", "", TaskResult.Success, "" },
        { "CheckIsStorage", "", Lock, "isStorage=true", "", TaskResult.Failure, "" },
        { "CheckLevel", """{ "level": 3 }""", Off, "aiLevel=3", "", TaskResult.Success, "" },
        { "CheckLevel", """{ "level": 3 }""", Lock, "aiLevel=2", "", TaskResult.Failure, "" },
        // The enemy stands at (3, 0, 4) from the player: 25 squared, strictly below the threshold only.
        { "CheckNearBallEnemyDis", """{ "checkDis": 25.5 }""", Off, "Enemy=ok", "", TaskResult.Success, "" },
        { "CheckNearBallEnemyDis", """{ "checkDis": 25 }""", Off, "Enemy=ok", "", TaskResult.Failure, "" },
        { "CheckNearBallEnemyDis", """{ "isSkill": true }""", Off, "Enemy=ok; aiMaxUseDis=26", "", TaskResult.Success, "" },
        { "CheckNearBallEnemyDis", """{ "checkDis": 99 }""", Lock, "Enemy=ok", "", TaskResult.Failure, "" },
        { "CheckNearEnemyBeHold", "", Off, "Enemy=carried", "", TaskResult.Success, "" },
        { "CheckNearEnemyBeHold", "", Off, "Enemy=ok", "", TaskResult.Failure, "" },
        { "CheckNearTeamDoor", "", Lock, "CheckNearTeamDoor=true", "", TaskResult.Success, "CheckNearTeamDoor" },
        // Alone counts 999, which a threshold of 32 (1024) takes.
        { "CheckTeamateDis", """{ "checkDis": 32 }""", Off, "CheckTeamateDis=999", "", TaskResult.Success, "CheckTeamateDis" },
        { "CheckTeamateDis", """{ "checkDis": 31 }""", Off, "CheckTeamateDis=999", "", TaskResult.Failure, "CheckTeamateDis" },
        { "CheckTeamateDis", """{ "checkDis": 32 }""", Lock, "", "", TaskResult.Failure, "" },
        { "CheckTeammateHasEnemyAround", "", Off, "CheckTeammateHasEnemyAround=true", "", TaskResult.Success, "CheckTeammateHasEnemyAround" },
        { "CheckTeammateHoldBall", "", Off, "Mate=holding", "", TaskResult.Success, "" },
        { "CheckTeammateHoldBall", "", Off, "", "", TaskResult.Failure, "" },
        { "CheckTeammateHoldBall", "", Lock, "Mate=holding", "", TaskResult.Success, "" },
        { "CheckTeammateMoreNearShootdoor", "", Off, "CheckTeammateMoreNearShootdoor=true", "", TaskResult.Success, "CheckTeammateMoreNearShootdoor" },
        { "CheckTeammateMoreNearShootdoor", "", Lock, "CheckTeammateMoreNearShootdoor=true", "", TaskResult.Failure, "" },
        { "CheckTeammateNearEnemy", "", Off, "CheckTeammateNearEnemy=true", "", TaskResult.Success, "CheckTeammateNearEnemy" },
        { "CheckTeammateNearEnemy", "", Lock, "CheckTeammateNearEnemy=true", "", TaskResult.Failure, "" },
        { "CheckTeammateNearTeamDoor", "", Off, "", "CheckTeammateNearTeamDoor", TaskResult.Success, "" },
        { "CheckTeammateNearTeamDoor", "", Lock, "", "CheckTeammateNearTeamDoor", TaskResult.Success, "" },
        { "CheckTeammateStrength", "", Off, "Mate=out", "", TaskResult.Success, "" },
        { "CheckTeammateStrength", "", Off, "Mate=ready", "", TaskResult.Failure, "" },
        { "CheckTeammateStrength", "", Lock, "Mate=out", "", TaskResult.Success, "" },
        { "CheckUseBombDefense", "", Off, "CheckUseBombDefense=true", "", TaskResult.Success, "CheckUseBombDefense" },
        { "CheskBallDistance", """{ "dis": 5 }""", Off, "CheskBallDistance=25", "", TaskResult.Success, "CheskBallDistance" },
        { "CheskBallDistance", """{ "dis": 5 }""", Off, "CheskBallDistance=25.5", "", TaskResult.Failure, "CheskBallDistance" },
        { "CheskBallDistance", """{ "dis": 5 }""", Lock, "CheskBallDistance=5", "", TaskResult.Success, "CheskBallDistance" },
        { "CheskBallDistance", """{ "dis": 5 }""", Lock, "CheskBallDistance=6", "", TaskResult.Failure, "CheskBallDistance" },
        // Alone it succeeds; with a team-mate, farther than 12 (144 squared).
        { "CheskTeammateBallDistance", "", Off, "", "", TaskResult.Success, "" },
        { "CheskTeammateBallDistance", "", Off, "Mate=ok; CheskTeammateBallDistance=144", "", TaskResult.Failure, "CheskTeammateBallDistance" },
        { "CheskTeammateBallDistance", "", Off, "Mate=ok; CheskTeammateBallDistance=145", "", TaskResult.Success, "CheskTeammateBallDistance" },
        { "CheskTeammateBallDistance", "", Lock, "Mate=ok; CheskTeammateBallDistance=12", "", TaskResult.Failure, "CheskTeammateBallDistance" },
        { "CheskTeammateBallDistance", "", Lock, "", "", TaskResult.Success, "" },
        { "EnterShootDoorRange", "", Off, "EnterShootDoorRange=true", "", TaskResult.Success, "EnterShootDoorRange" },
        { "NearBallThanTeammage", "", Lock, "NearBallThanTeammage=true", "", TaskResult.Success, "NearBallThanTeammage" },
    };

    /// <summary>
    /// Runs one row: a single start and a single tick, each with its own list of expected calls.
    /// Later ticks are not covered here, so a task that changes over time or remembers its start
    /// needs a test of its own, like the two below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_task_starts_and_ticks_on_its_player(string task, string fields, bool lockstep, string answers,
        string start, TaskResult result, string tick)
    {
        // Calls is not cleared after this, so anything the task asked of its player while waking
        // would show up in the start column and fail the row.
        var (player, root) = Bind(task, fields, lockstep, answers);
        root.OnStart();
        // Comparing the joined text checks the order and the number of calls as well as their
        // names. A check made twice has to be listed twice, as in the offline MoveToHoldBallPlayer
        // rows.
        Assert.Equal(start, string.Join(",", player.Calls));
        // Without this the tick column would also have to repeat the calls of the start.
        player.Calls.Clear();
        Assert.Equal(result, root.OnUpdate());
        Assert.Equal(tick, string.Join(",", player.Calls));
        // A task that fails has to do so quietly: a row with the right result and the right calls
        // still fails if the recorder caught a line.
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Time adds up over the ticks: at 0.125 each, three ticks make 0.375 and the task still runs,
    /// and the fourth makes 0.5 and ends it. Both scenes have to keep the same time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaitShoot_turns_each_tick_and_is_done_once_half_a_second_has_gone(bool lockstep)
    {
        var (player, task) = Bind("WaitShoot", "", lockstep, "");
        task.OnStart();
        // Nothing steps the engine here, so the test sets the length of a tick itself. An eighth
        // of a second is exact in binary, so four of them add up to exactly 0.5 and the last tick
        // cannot miss the limit by a rounding error.
        Time.Delta = 0.125f;
        // Select is lazy, so the four ticks run while the assertion reads the sequence. The count
        // of calls has to be taken after it.
        Assert.Equal([TaskResult.Running, TaskResult.Running, TaskResult.Running, TaskResult.Success],
            Enumerable.Range(0, 4).Select(_ => task.OnUpdate()));
        // Four calls for four ticks: the tick that ends the task still turns the player. Counting
        // by name leaves out CloseNav and MoveStart, which the start has put in the same list.
        Assert.Equal(4, player.Calls.Count(c => c == "WaitShoot"));
        // A second start has to clear the elapsed time. If the old 0.5 were kept, the next tick
        // would bring it to 0.625 and succeed at once instead of running.
        task.OnStart();
        Assert.Equal(TaskResult.Running, task.OnUpdate());
    }

    /// <summary>
    /// The task asks its player in OnStart and only repeats that result in OnUpdate, which is why
    /// its rows list the query under the start and nothing under the tick. Asking again on each
    /// tick would change the outcome here.
    /// </summary>
    [Fact]
    public void A_condition_decided_at_start_holds_through_its_ticks()
    {
        var (player, task) = Bind("CheckIsOffensive", "", false, "CheckIsOffensive=true");
        task.OnStart();
        // Overwrites the stored answer after the start has read it, so a Success on the next tick
        // can only come from the remembered value.
        player.Answer("CheckIsOffensive=false");
        Assert.Equal(TaskResult.Success, task.OnUpdate());
        // Starting again asks again, and this time the player says false.
        task.OnStart();
        Assert.Equal(TaskResult.Failure, task.OnUpdate());
    }

    /// <summary>
    /// The object carries a tree but no player, and no resolver is set for it, so the task finds
    /// nobody to ask. It must then answer Failure without throwing or logging. The cases take moves
    /// and conditions from both scenes, among them BallBeHold, which reads a property of the player
    /// and logs no call.
    /// </summary>
    [Theory]
    [InlineData("MoveToBall", false)]
    [InlineData("CheckCanAttack", false)]
    [InlineData("MoveToBall", true)]
    [InlineData("IsHoldingBall", true)]
    [InlineData("BallBeHold", true)]
    public void A_task_without_a_player_fails_its_tick(string task, bool lockstep)
    {
        // The scene has to be active before the objects are made and the task wakes, the same
        // order that Bind follows.
        if (lockstep)
            SceneManager.SetActiveScene(SceneManager.CreateScene(OfflineModeMgr.LockstepSceneName));
        // A bare object in place of Bind's, which would add a FakePlayer.
        var tree = new GameObject("Bare").AddComponent<BehaviourTree>();
        // Disabled, so that the test alone decides when the task starts and ticks.
        tree.Enabled = false;
        // With two dollar signs, single braces are plain JSON and double ones insert a value. For
        // MoveToBall the text becomes { "root": { "type": "MoveToBall" } }.
        var root = ExternalBehaviour.Parse($$"""{ "root": { "type": "{{task}}" } }""", "Test/Bare.tree").Build(tree);
        root.OnAwake();
        // Starting without a player must not throw either: a move would normally call MoveStart on
        // it here.
        root.OnStart();
        Assert.Equal(TaskResult.Failure, root.OnUpdate());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Returns the task already awake, together with the player whose calls it makes, so a caller
    /// goes straight on to OnStart. The steps depend on each other: the scene comes before the
    /// objects, the answers before Dress, which reads them, and the player and resolver before
    /// OnAwake.
    /// </summary>
    private static (FakePlayer Player, TreeTask Task) Bind(string task, string fields, bool lockstep, string answers)
    {
        if (lockstep)
            SceneManager.SetActiveScene(SceneManager.CreateScene(OfflineModeMgr.LockstepSceneName));
        // The player and the tree share this object. Offline that is the only link between them,
        // as no resolver is set.
        var owner = new GameObject("Computer");
        var player = owner.AddComponent<FakePlayer>();
        player.Answer(answers);
        Dress(player, lockstep);
        // In lockstep the robot is supplied by this static function. It knows one owner and gives
        // null for any other object, and each lockstep Bind replaces it with its own.
        if (lockstep)
            RobotBinding.Resolver = o => o == owner ? player : null;
        // Added after the player and switched off at once, so the task moves only when a test
        // calls it.
        var tree = owner.AddComponent<BehaviourTree>();
        tree.Enabled = false;
        // Left out altogether when the row has no fields, so the task keeps its defaults:
        // EnterFeverTime without fields calls EnterFeverTime(False). For CheckLevel the inserted
        // part is , "fields": { "level": 3 }.
        var withFields = fields.Length == 0 ? "" : $$""", "fields": {{fields}}""";
        var root = ExternalBehaviour.Parse($$"""{ "root": { "type": "{{task}}"{{withFields}} } }""", "Test/Task.tree").Build(tree);
        // Run here once for the callers, as waking has to come before the first start.
        root.OnAwake();
        return (player, root);
    }

    // The team-mate, enemy and holder the answers ask for.
    private static void Dress(FakePlayer player, bool lockstep)
    {
        // Works on the player's own dictionary and removes the entries it uses, so what stays is
        // only what the fake itself looks up. The capital matters: "Mate" makes a team-mate here,
        // while "mate" stays behind as the answer to MoveToNearTeammateEnemy and ShootToTeammate.
        var answers = player.Answers;
        // Only the presence of the entry counts, so "yes" is as good as any other value. The
        // holder is seen by robot tasks alone; offline tasks go by the scripted distance.
        if (answers.Remove("Holder", out _))
            player.Holder = new GameObject("Holder").AddComponent<FakePlayer>();
        // Without this entry both kinds of team-mate stay null, which is the "alone" case of the
        // rows.
        if (answers.Remove("Mate", out var mate))
        {
            // A robot task sees its team-mate through IRobotPlayer, so another fake will do. An
            // offline task needs a PlayerBase, which is placed 1 away on the z axis, or 10 away
            // for "far".
            if (lockstep)
            {
                var robot = new GameObject("Mate").AddComponent<FakePlayer>();
                // A kind without a case gets no answers and so plays with the default strength of
                // 10 and without the ball. "ready", "near" and "far" therefore mean nothing
                // special to a robot.
                robot.Answer(mate switch { "out" => "strength=0", "holding" => "IsHoldingBall=true", _ => "" });
                player.RobotMate = robot;
            }
            else
                player.teammate = Character(mate, new System.Numerics.Vector3(0f, 0f, mate == "far" ? 10f : 1f));
        }
        // Adds at most one enemy, so it is also the one that GetNearEnemy and GetNearBallEnemy
        // return. Without the entry the lists stay empty and those two give null.
        if (answers.Remove("Enemy", out var enemy))
        {
            if (lockstep)
            {
                var robot = new GameObject("Enemy").AddComponent<FakePlayer>();
                // Only "out" differs here: strength 0 in place of the default 10. A "carried"
                // enemy exists offline only.
                robot.Answer(enemy == "out" ? "strength=0" : "");
                player.RobotEnemies.Add(robot);
            }
            else
                player.enemyList.Add(Character(enemy, new System.Numerics.Vector3(3f, 0f, 4f)));
        }
    }

    // "ok" plays with strength; "out" is out of strength in play; "ready" out of strength and out of play;
    // "holding" holds the ball; "carried" is carried as a ball; "near" and "far" are at their squared reach.
    private static PlayerBase Character(string kind, System.Numerics.Vector3 at)
    {
        // Makes the character first and then sets what the tasks read, since the order of the
        // state and strength writes below matters.
        var p = CharacterStage.Character(at);
        p.totalStrength = 10f;
        // The same 5 that FakePlayer gives as its own attackRange when nothing is set.
        p.attackRange = 5f;
        // Out of strength is stunned; set in that order, the setter stuns no one.
        p.playerState = kind is "out" or "ready" ? PlayerState.Vertigo : PlayerState.Run;
        p.strength = kind is "out" or "ready" ? 0f : 10f;
        // Comes last, so that strength has already dropped to 0 under Vertigo. The result is a
        // character with no strength that is not stunned, which the strength checks must not count
        // as knocked out.
        if (kind == "ready")
            p.playerState = PlayerState.Ready;
        // Sets only the flag; no carrier is made, so a task can tell from this value alone that
        // the enemy is carried.
        p.ballBeHold = kind == "carried";
        if (kind == "holding")
            CharacterStage.Hold(p);
        // These two kinds give the character an enemy of its own, for checks that look at the
        // team-mate's surroundings and not at the player's.
        if (kind is "near" or "far")
        {
            // Offset along x from the character: 3 for "near", which is 9 squared, and 5 for
            // "far", which is 25. With the team-mate at z 1 or 10, the enemy stands at (3, 0, 1)
            // or (5, 0, 10).
            var enemy = CharacterStage.Character(at + new System.Numerics.Vector3(kind == "near" ? 3f : 5f, 0f, 0f));
            // Given strength so that it stands as an enemy still in play.
            enemy.strength = 10f;
            // Goes on the character's own list. The player's enemyList stays as it was, and its
            // distances still come from the answers.
            p.enemyList.Add(enemy);
        }
        return p;
    }
}
