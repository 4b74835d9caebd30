using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Match.Character;

/// <summary>The match character shared by the human and the computer players: state machine, tuning
/// copied from the match tuning, movement, charge, ball, attacks, hits, strength and stun. It never runs
/// by itself: the match manager steps it, the animation driver calls its clip events, the engine its
/// contact hooks and the controllers its actions.</summary>
public partial class PlayerBase : Component
{
    public enum Team
    {
        Blue = 0,
        Red = 1,
    }

    /// <summary>Raised with the new strength after every change of it.</summary>
    public event Action<float>? PlayerStrengthChange;

    public int id;
    public bool isPlayer;
    private PlayerState _playerState;
    public float speed;
    public float normalSpeed, holdBallSpeed, storageAddSpeed;
    public float shootPower;
    public float attackPower, slidePower;
    public float attackRange, attackAngle;
    public Arena.BallControlller? ballControl;
    public Transform? ballTran;
    public AnimatorMgr? animator;
    public PlayerPsMgr? psMgr;
    public RigidBody rig = null!;
    public CapsuleCollider? col, col2;
    public bool isStorage;
    public float moveTime;
    private float _strstrength;
    public float totalStrength;
    public Transform ballPos = null!;
    public BoxCollider? holdBallCol;
    public Transform shootDoor = null!, teamDoor = null!;
    public bool isAi;
    public Team team;
    public float checkEnemyRange, controlBallRange;
    public float holdBallCD;
    public float skillTime;
    public bool isSlide;
    public List<Transform> slideTarget = [];
    public float skillDamageCD;
    public float vertigoTime, totalVertigoTime;
    public Transform? oldParent;
    public bool isBall, ballBeHold;
    public bool canCanalAttack;
    public List<PlayerBase> enemyList = [];
    public float beAttackTime, attackTime;
    public PlayerBase? teammate;
    public float attackEndTime, shootTime;
    public bool showVertigoEnd, canCanalShoot;
    public float attackPercent = 1f, speedPercent = 1f, strengthPercent = 1f;
    public float storageTime;
    public float getBallRange;
    public float skillRange;
    public float shortAttackPower, hardAttackPower;
    public float shortAttackDelay, hardAttackDelay;
    public float longVertigoTime, shortVertigoTime;
    public float shootDoorRange;
    public float middleAttackHarm, hardAttackHarm;
    public SkillMgr skillMgr = null!;
    public bool beAttackFly;
    public bool attackDir;
    public Vector3 rebornPos;
    public bool enterReborn;
    public bool isSkillSlow;

    /// <summary>The reused buffer of every sphere-overlap query: at most five hits.</summary>
    public Collider[] enemyResults = new Collider[5];

    public SkinSelect skinMgr = null!;
    public bool canStorage;
    public float attrAddAttack, attrAddStrength, attrAddSpeed;
    public RagdollPuppet? puppet;
    public float holdBallTimer = 1f;
}
