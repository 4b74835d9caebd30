using System.Numerics;
using Engine.AI;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Match.Character;

/// <summary>A computer player: the match character steered by behaviour trees. It draws its difficulty,
/// switches its trees between normal and fever time, follows planned paths and offers the moves, aims,
/// attacks and queries its tasks call. Distances are compared squared.</summary>
public sealed partial class NPCController : PlayerBase, IComputerPlayer
{
    public const string PlayerTeamTree = "ExternalBehavior/AIBehavior2";
    public const string PlayerTeamNewTree = "ExternalBehavior/AIBehavior3";
    public const string ComputerTeamTree = "ExternalBehavior/AIBehavior";

    /// <summary>Trial matches set the charge time this high, so the trial's opponent never charges.</summary>
    public const float NeverCharge = 99999f;

    public AILevel aiLevel = AILevel.Easy;

    /// <summary>Wander direction of the waiting moves.</summary>
    public Vector3 moveDir = Vector3.UnitZ;

    /// <summary>Aimed shot or pass direction, not normalised: its horizontal length sets how flat a kick flies.</summary>
    public Vector3 shootTargetDir;

    public Transform? avoidEnemy;
    public BehaviourTree[] behaviorTrees = [];
    public ExternalBehaviour? ai_Player_Behavior;
    public ExternalBehaviour? ai_ai_Behavior;
    public float moveAroundTime;
    public float moveWaitTime;
    public float attackInterval;
    public float attackCD;
    public float refreshTimer;
    public bool stopMove = true;
    public int currentWayPoint;
    public Seeker? seeker;
    public NavPath? path;
    public bool getSurePath;

    protected override void OnCreate()
    {
        ai_Player_Behavior = BuiltInResources.Load<ExternalBehaviour>(GameData.Instance.useNewAiTree ? PlayerTeamNewTree : PlayerTeamTree);
        ai_ai_Behavior = BuiltInResources.Load<ExternalBehaviour>(ComputerTeamTree);
    }

    public override void Init(int id)
    {
        base.Init(id);
        isAi = true;
        var manager = GameManager.Instance;
        if (manager.guideLevel)
        {
            aiLevel = AILevel.Easy;
            HoldBallFromStart(manager);
        }
        else
        {
            // Seat 2 is the human's team-mate, seats 1 and 3 the opponents.
            aiLevel = (AILevel)manager.aiLevelData[id switch { 1 => 1, 3 => 2, _ => 0 }];
            seeker = GetComponent<Seeker>() ?? GameObject.AddComponent<Seeker>();
            if (GetComponent<PathSmoothing>() is null)
                GameObject.AddComponent<PathSmoothing>();
            behaviorTrees = GetComponents<BehaviourTree>().ToArray();
        }
        SetAILevelData();
        attackInterval = AILevelData.Instance.GetAttackInterval((int)aiLevel);
        if (manager.guideLevel)
            Transform.Position = new Vector3(0f, 5f, 0f);
    }

    // The tutorial's opponent starts with the ball.
    private void HoldBallFromStart(GameManager manager)
    {
        if (holdBallCol is not null)
            holdBallCol.Enabled = true;
        if (ballTran is null)
            return;
        ballTran.SetParent(ballPos, worldPositionStays: false);
        ballTran.LocalPosition = Vector3.Zero;
        ballControl?.Unfree();
        manager.SetBallParent(this);
        manager.SetTouchBallPlayer(this);
    }

    public override void StartGame()
    {
        base.StartGame();
        var manager = GameManager.Instance;
        var treeAsset = teammate is null || teammate.isAi ? ai_ai_Behavior : ai_Player_Behavior;
        foreach (var tree in behaviorTrees)
            if (tree.Group == 0)
                tree.ExternalBehaviour = treeAsset;
        OpenNav();
        // StartGame has just written Playing, fever kick-offs included: the fever flag tells them apart.
        var fever = manager.enterFeverTime;
        EnterFeverTime(fever);
        if (!manager.enemyMove)
            normalSpeed = holdBallSpeed = storageAddSpeed = 0f;
        shootDoor = fever && manager.centerDoor is { } center ? center : team == Team.Red ? manager.redDoor : manager.blueDoor;
        storageTime += (4 - (int)aiLevel) * 0.05f;
        if (IsTrial)
            storageTime = NeverCharge;
    }

    private static bool IsTrial => GameGuideService.Instance.attackGuide || GameGuideService.Instance.skillGuide;

    public override void Reset(bool resetPos)
    {
        if (resetPos)
        {
            SetTreesEnabled(_ => false);
            CloseNav();
        }
        base.Reset(resetPos);
    }

    public override void ShowResult(bool isWin)
    {
        SetTreesEnabled(_ => false);
        CloseNav();
        base.ShowResult(isWin);
    }

    public override void FixedUpdateFrame(float dt)
    {
        base.FixedUpdateFrame(dt);
        if (attackCD > 0f)
            attackCD -= dt;
        // The trial's opponent wanders as if charging, once the tutorial mask is gone.
        if (IsTrial && CanMove() && !MatchScripts.Guide(t => t.GetMaskActive(), true, nameof(ILua_UIGameGuidePanel.GetMaskActive)))
        {
            animator?.Run(true);
            MoveWaitStorage();
        }
    }

    public override void EnterShoot()
    {
        base.EnterShoot();
        Face(shootTargetDir);
    }

    /// <summary>The shot clip's event: the ball, or a carried character-ball, leaves along the aim.</summary>
    public override void Shoot()
    {
        if (!IsHoldingBall())
            return;
        if (ballPos.GetChild(0).GameObject.CompareTag("Ball"))
            ShootBall(shootTargetDir);
        else
            HeldCharacter()?.BallBeShoot(shootTargetDir);
    }

    // Turns about the vertical only: the aim's height part would tilt the upright character.
    private void Face(Vector3 dir)
    {
        dir.Y = 0f;
        if (dir.LengthSquared() > 1e-12f)
            Transform.Rotation = MathEx.LookRotation(dir);
    }
}
