using System.Numerics;
using Engine.AI;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using FixedMath;
using Game.Battle.Views;
using Game.Core;
using Game.Lockstep;
using Game.Match;
using Game.Match.Character;
using Game.Match.Tasks;

namespace Game.Battle.Characters;

// The frame-loop half of the computer player: difficulty at binding, the navigation agent and the trees.
public sealed partial class RobotComponent
{
    public Vector3 moveDir;
    public NavAgent? nav;
    public Transform? avoidEnemy;
    public List<BehaviourTree> behaviorTrees = new();
    public ExternalBehaviour? ai_Player_Behavior;
    public ExternalBehaviour? ai_ai_Behavior;
    public float moveAroundTime;

    private static FixedPoint TuningStrength => NetGameData.Instance.strength;

    public override void Init(EntityBase owner, IWorld world, object[]? param = null)
    {
        base.Init(owner, world, param);
        ai_Player_Behavior = BuiltInResources.Load<ExternalBehaviour>(NPCController.PlayerTeamTree);
        ai_ai_Behavior = BuiltInResources.Load<ExternalBehaviour>(NPCController.ComputerTeamTree);
    }

    public override void DoAfterBindViewEntity()
    {
        base.DoAfterBindViewEntity();
        walkRandom = new Fix64SelfRandom((uint)SharedRandom.Range(1, int.MaxValue));
        Init(1);
        RobotBinding.Resolver = Resolve;
        CheckEnableBehaviorTree();
    }

    /// <summary>The computer player of the hero whose view carries a tree.</summary>
    public static IRobotPlayer? Resolve(GameObject treeObject) =>
        treeObject.GetComponent<HeroViewEntity>()?.entity?.charaComponent as RobotComponent;

    /// <summary>Level by player id from the offline tuning, the agent, the trees, then the difficulty.</summary>
    public void Init(int playerId)
    {
        var data = GameData.Instance;
        aiLevel = playerId switch
        {
            1 => data.ai_1,
            2 => data.ai_3,
            3 => data.ai_2,
            _ => AILevel.Difficult,
        };
        var view = engineTransform?.GameObject;
        if (view is not null)
        {
            nav = view.AddComponent<NavAgent>();
            nav.Speed = 0;
            nav.AngularSpeed = 2000;
            nav.Acceleration = 100;
            behaviorTrees = view.GetComponents<BehaviourTree>();
        }
        SetAILevelData();
    }

    /// <summary>On the client that drives the computer heroes: the group-0 trees get their asset and start.</summary>
    public void CheckEnableBehaviorTree()
    {
        if (!CanControllRobot())
        {
            return;
        }
        var asset = teammate is null || teammate.heroEntity.IsRobot ? ai_ai_Behavior : ai_Player_Behavior;
        foreach (var tree in behaviorTrees)
        {
            if (tree.Group == 0)
            {
                tree.ExternalBehaviour = asset;
            }
        }
        OpenNav();
        EnterFeverTime(mWorld.GameState == GameState.FeverTime);
        if (!mWorld.EnemyMove)
        {
            normalSpeed = FixedPoint.Zero;
            storageAddSpeed = FixedPoint.Zero;
            holdBallSpeed = FixedPoint.Zero;
        }
    }

    /// <summary>Fever time runs every tree but group 0; normal time every tree but group 1.</summary>
    public void EnterFeverTime(bool enter)
    {
        Log.Info("robot " + (enter ? "True" : "False"));
        foreach (var tree in behaviorTrees)
        {
            tree.Enabled = enter ? tree.Group != 0 : tree.Group != 1;
        }
    }

    public void OpenNav()
    {
        if (rig is not null)
        {
            rig.Velocity = Vector3.Zero;
            rig.IsKinematic = true;
        }
        if (nav is not null)
        {
            nav.Enabled = true;
        }
    }

    public void CloseNav()
    {
        if (rig is not null)
        {
            rig.IsKinematic = false;
        }
        if (nav is not null)
        {
            nav.Enabled = false;
        }
    }

    /// <summary>Silent, unlike the base: the reach sphere would go to an editor view, which this build has not.</summary>
    public override void OnDrawGizmos()
    {
    }

    /// <summary>The base shot, then a turn toward the aim when there is one.</summary>
    public override void EnterShoot()
    {
        base.EnterShoot();
        if (shootTargetDir != FixedVector3.Zero)
        {
            WaitShoot();
        }
    }

    /// <summary>Turns toward the aim without moving.</summary>
    public void WaitShoot() => WriteInput(new FixedVector2(shootTargetDir.x, shootTargetDir.z), false);
}
