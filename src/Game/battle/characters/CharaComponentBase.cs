using FixedMath;
using Game.Battle.Heroes;
using Game.Battle.Views;
using Game.Core;
using Game.Lockstep;
using Game.Match;
using Game.Match.Character;

namespace Game.Battle.Characters;

/// <summary>
/// The character half of a lockstep hero: its match attributes, state, strength and stun, team, enemies and
/// goals. Its values are fixed point; the operations the behaviour tasks and clip events call run on the frame
/// loop and reach the ticks only through the hero's input slot. State, strength and timers are in no hash.
/// </summary>
public abstract partial class CharaComponentBase : ComponentBase
{
    /// <summary>0.3 as a single-precision float, truncated: the highest stored body height that may move.</summary>
    public static readonly FixedPoint MoveHeightBound = FixedPoint.FromRaw(1288490240);

    /// <summary>What a distance query answers without a target.</summary>
    public static readonly FixedPoint NoDistance = 999;

    private static readonly FixedPoint DegreesPerRadian = 180 / FixedPoint.Pi;

    public HeroEntity heroEntity = null!;
    public PlayerMatchInfo_Msg? playerInfoMsg;
    public AILevel aiLevel;
    public Action<FixedPoint>? PlayerStrengthChange;
    public PlayerState _playerState;
    public FixedPoint speed;
    public FixedPoint normalSpeed;
    public FixedPoint holdBallSpeed;
    public FixedPoint storageAddSpeed;
    public FixedPoint shootPower;
    public FixedPoint attackPower;
    public FixedPoint slidePower;
    public FixedPoint attackRange;
    public FixedPoint attackAngle;
    public bool isStorage;
    public FixedPoint _strstrength;
    public FixedPoint totalStrength;
    public FixedVector3 shootDoorPos;
    public FixedVector3 teamDoorPos;
    public HeroEntity.Team team;
    public FixedPoint checkEnemyRange;
    public FixedPoint controlBallRange;
    public FixedPoint holdBallCD;
    public FixedPoint skillTime;
    public bool isSlide;
    public FixedPoint skillDamageCD;
    public FixedPoint vertigoTime;
    public bool isBall;
    public bool ballBeHold;
    public bool canCanalAttack;
    public List<HeroEntity> enemyList = new();
    public FixedPoint beAttackTime;
    public FixedPoint attackTime;
    public CharaComponentBase? teammate;
    public FixedPoint attackEndTime;
    public FixedPoint shootTime;
    public bool showVertigoEnd;
    public bool canCanalShoot;
    public FixedPoint attackPercent;
    public FixedPoint speedPercent;
    public FixedPoint strengthPercent;
    public FixedPoint storageTime;
    public FixedPoint getBallRange;
    public FixedPoint skillRange;
    public FixedPoint shortAttackPower;
    public FixedPoint hardAttackPower;
    public FixedPoint shortAttackDelay;
    public FixedPoint hardAttackDelay;
    public FixedPoint longVertigoTime;
    public FixedPoint shortVertigoTime;
    public int skillID;
    public FixedPoint skillCD;
    public bool attackDir;
    public bool isHoldingBall;

    /// <summary>Guarded: a stun holds while <see cref="vertigoTime"/> lasts, a knock-back while <see cref="beAttackTime"/>
    /// lasts (except into a stun); leaving a skill always ends it, even when the change is refused.</summary>
    public PlayerState playerState
    {
        get => _playerState;
        set
        {
            if (value == _playerState)
            {
                return;
            }
            if (_playerState == PlayerState.Skill)
            {
                SkillEnd();
            }
            if (value != PlayerState.Vertigo && _playerState == PlayerState.BeAttack)
            {
                if (beAttackTime > FixedPoint.Zero)
                {
                    return;
                }
                BeAttackEnd();
            }
            if (_playerState == PlayerState.Vertigo && vertigoTime > FixedPoint.Zero)
            {
                return;
            }
            _playerState = value;
        }
    }

    /// <summary>At most 0 clamps to 0 and stuns the hero, for the long stun time in fever time.</summary>
    public FixedPoint strength
    {
        get => _strstrength;
        set
        {
            _strstrength = value;
            if (value <= FixedPoint.Zero)
            {
                _strstrength = FixedPoint.Zero;
                beAttackTime = FixedPoint.Zero;
                isSlide = false;
                vertigoTime = mWorld.GameState == GameState.FeverTime ? longVertigoTime : shortVertigoTime;
                showVertigoEnd = false;
                playerState = PlayerState.Vertigo;
                ShowStunned();
            }
            PlayerStrengthChange?.Invoke(_strstrength);
        }
    }

    /// <summary>The owner must be a hero; its roster entry comes with it.</summary>
    public override void Init(EntityBase owner, IWorld world, object[]? param = null)
    {
        base.Init(owner, world, param);
        heroEntity = owner as HeroEntity
            ?? throw new ArgumentException($"A character component belongs on a hero, not on {owner.GetType().Name}.", nameof(owner));
        playerInfoMsg = heroEntity.playerInfo;
    }

    public virtual void StartGame()
    {
        playerState = PlayerState.Stand;
        ShowRunTrail(true);
    }

    /// <summary>A shot released by its clip; nothing here.</summary>
    public virtual void Shoot()
    {
    }

    /// <summary>Moving states, an attack that is not a slide, any skill but 6; and the body at most the bound high.</summary>
    public bool CanMove()
    {
        var movable = _playerState switch
        {
            PlayerState.Stand or PlayerState.Run => true,
            PlayerState.Attack => !isSlide,
            PlayerState.Skill => CurrentSkillId() != 6,
            _ => false,
        };
        return movable && heroEntity.ColliderPos.y <= MoveHeightBound;
    }

    /// <summary>This client drives the computer heroes: its hero is the world's main player.</summary>
    public bool CanControllRobot() =>
        mWorld.GetSystem<HeroSystem>() is { } heroes && heroes.localPlayerIndex == mWorld.MainPlayerIndex;

    /// <summary>The earlier enemy on a tie; none without enemies.</summary>
    public HeroEntity? GetNearEnemy() => NearestOf(enemyList, heroEntity.ColliderPos).hero;

    /// <summary>The nearest enemy's distance while it has strength left, else <see cref="NoDistance"/>.</summary>
    public FixedPoint CheckNearEnemyDis()
    {
        var (nearest, distance) = NearestOf(enemyList, heroEntity.ColliderPos);
        return nearest?.charaComponent is { } chara && chara.strength > FixedPoint.Zero ? distance : NoDistance;
    }

    /// <summary>The target's offset from the hero lies to the right of the facing (or straight along it).</summary>
    public bool IsInRight(FixedVector3 target) =>
        FixedVector3.Cross(BodyForward, target - heroEntity.ColliderPos).y >= FixedPoint.Zero;

    /// <summary>From the hero's stored position to the ball's; <see cref="NoDistance"/> without a ball.</summary>
    public FixedPoint DistanceToBall() =>
        heroEntity.BallEntity is { } ball ? FixedVector3.Distance(heroEntity.ColliderPos, ball.ColliderPos) : NoDistance;

    /// <summary>The unsigned angle between two vectors in degrees, 0 to 180; 0 when either is zero.</summary>
    public static FixedPoint GetAngle(FixedVector3 a, FixedVector3 b)
    {
        var cross = FixedVector3.Cross(a, b).Length();
        return FixedPoint.Atan2(cross, FixedVector3.Dot(a, b)) * DegreesPerRadian;
    }

    /// <summary>The hero's facing: the pose's rotation applied to +Z (the body itself never turns).</summary>
    public FixedVector3 BodyForward => HeroFacing.Forward(transformComp.rotate);

    /// <summary>The tuning values every character copies at binding.</summary>
    protected void CopyTuning(NetGameData data)
    {
        normalSpeed = data.normalSpeed;
        holdBallSpeed = data.holdBallSpeed;
        storageAddSpeed = data.storageAddSpeed;
        attackRange = data.attackRange;
        attackAngle = data.attackAngle;
        attackPower = data.attackPower;
        slidePower = data.slidePower;
        checkEnemyRange = data.enemyRange;
        controlBallRange = data.ballRange;
        storageTime = data.storageTime;
        getBallRange = data.GetBallRange;
        skillRange = data.skillRange;
        shortAttackPower = data.attackPlayer;
        hardAttackPower = data.attackPlayerHard;
        shortAttackDelay = data.attackDelay;
        hardAttackDelay = data.hardAttackDelay;
        longVertigoTime = data.longVertigoTime;
        shortVertigoTime = data.shortVertigoTime;
        skillTime = 5;
        skillDamageCD = FixedPoint.FromRaw(2147483648);
        attackEndTime = FixedPoint.Zero;
    }

    /// <summary>Team 0 and 1 join their list; any other value joins none, and every team but 1 faces the red list.</summary>
    protected void JoinTeam(HeroSystem heroes)
    {
        team = (HeroEntity.Team)(playerInfoMsg?.teamId ?? 0);
        if (team == HeroEntity.Team.Red)
        {
            heroes.redTeam.Add(heroEntity);
        }
        else if (team == HeroEntity.Team.Blue)
        {
            heroes.blueTeam.Add(heroEntity);
        }
        enemyList = team == HeroEntity.Team.Red ? heroes.blueTeam : heroes.redTeam;
    }

    private static (HeroEntity? hero, FixedPoint distance) NearestOf(List<HeroEntity> heroes, FixedVector3 from)
    {
        HeroEntity? nearest = null;
        var best = NoDistance;
        foreach (var hero in heroes)
        {
            var distance = FixedVector3.Distance(hero.ColliderPos, from);
            if (nearest is null || distance < best)
            {
                nearest = hero;
                best = distance;
            }
        }
        return (nearest, best);
    }
}
