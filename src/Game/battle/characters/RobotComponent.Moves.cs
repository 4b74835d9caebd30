using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using FixedMath;
using Game.Battle.Heroes;
using Game.Battle.Views;
using Game.Match.Character;

namespace Game.Battle.Characters;

// The moves and shots the behaviour tasks call, on the frame loop. Speeds are scaled by the zero speed share,
// so the view never runs here: the hero moves through its input records.
public sealed partial class RobotComponent
{
    /// <summary>Most circling targets tried in one pick before the last one is taken as it is.</summary>
    public const int MaxAroundDraws = 32;

    private const float SideOffset = 15f;

    private readonly NavPath _probe = new();

    public void MoveStart(bool isAuto)
    {
        Log.Info("MoveStart");
        if (!CanMove())
        {
            return;
        }
        if (isAuto)
        {
            OpenNav();
        }
        animator?.Run(true);
        playerState = PlayerState.Run;
    }

    public void Move(Vector3 direction)
    {
        if (!CanMove())
        {
            return;
        }
        ChargeAndSpeed();
        direction.Y = 0;
        if (direction != Vector3.Zero && engineTransform is not null)
        {
            engineTransform.Rotation = MathEx.LookRotation(direction, Vector3.UnitY);
        }
        if (rig is not null)
        {
            rig.Velocity = (direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction)) * (float)speed;
        }
        animator?.HoldBall(IsHoldingBall());
    }

    public void AoteMove(FixedVector3 target)
    {
        if (!CanMove())
        {
            CloseNav();
            return;
        }
        ChargeAndSpeed();
        if (nav is not null)
        {
            nav.Speed = (float)speed;
            if (nav.Enabled)
            {
                nav.Destination = GetEngineVector3(new FixedVector3(target.x, FixedPoint.Zero, target.z));
            }
        }
        animator?.HoldBall(IsHoldingBall());
    }

    public void MoveWait()
    {
        Log.Info("MoveWait");
        var x = engineTransform?.Position.X ?? 0f;
        if (MathF.Abs(x) > 10f)
        {
            moveDir = new Vector3(x > 0 ? -1 : 1, 0, 0);
        }
        Move(moveDir);
    }

    public void MoveToShootDoor()
    {
        Log.Info("MoveToShootDoor");
        if (shootDoor is not null)
        {
            AoteMove(GetFixVector3(shootDoor.Position));
        }
    }

    public void MoveToTeamDoor()
    {
        if (teamDoor is not null)
        {
            AoteMove(GetFixVector3(teamDoor.Position));
        }
        Log.Info("MoveToTeamDoor");
    }

    public void MoveToBall()
    {
        Log.Info("MoveToBall");
        if (heroEntity.BallEntity is { } ball)
        {
            AoteMove(ball.ColliderPos);
        }
    }

    /// <summary>Past the side of the attacked goal away from the hero found in front; nothing without one.</summary>
    public void MoveAvoidEnemy()
    {
        Log.Info("MoveAvoidEnemy");
        if (avoidEnemy is null || shootDoor is null)
        {
            return;
        }
        var side = IsInRight(avoidEnemy.Position) ? -SideOffset : SideOffset;
        AoteMove(GetFixVector3(shootDoor.Position + new Vector3(side, 0, 0)));
    }

    /// <summary>Once a second a reachable point near the nearer of the first two enemies; after
    /// <see cref="MaxAroundDraws"/> unreachable draws the move keeps its target.</summary>
    public void MoveAroundEnemy()
    {
        moveAroundTime -= Time.Delta;
        if (moveAroundTime > 0 || enemyList.Count == 0 || engineTransform is null)
        {
            return;
        }
        moveAroundTime = 1;
        var own = engineTransform.Position;
        var enemy = enemyList[0];
        if (enemyList.Count >= 2 && Vector3.Distance(own, ViewPosition(enemyList[0])) > Vector3.Distance(own, ViewPosition(enemyList[1])))
        {
            enemy = enemyList[1];
        }
        var centre = ViewPosition(enemy);
        for (var draw = 0; draw < MaxAroundDraws; draw++)
        {
            var candidate = new Vector3(centre.X + SharedRandom.Range(-5, 5), own.Y, centre.Z + SharedRandom.Range(-5, 5));
            if (nav is not null && nav.CalculatePath(candidate, _probe) && _probe.IsComplete)
            {
                AoteMove(GetFixVector3(candidate));
                return;
            }
        }
    }

    public void MoveToVertigoEnemy()
    {
        if (enemyList.Count == 0)
        {
            return;
        }
        var target = enemyList[0];
        if (enemyList.Count >= 2 && Strength(enemyList[1]) <= FixedPoint.Zero && Strength(enemyList[0]) > FixedPoint.Zero)
        {
            target = enemyList[1];
        }
        AoteMove(target.ColliderPos);
    }

    /// <summary>Nothing without a team-mate or when it has no enemy.</summary>
    public void MoveToNearTeammateEnemy()
    {
        if (teammate?.GetNearEnemy() is { } enemy)
        {
            AoteMove(enemy.ColliderPos);
        }
    }

    public void MoveToNearEnemy()
    {
        Log.Info("MoveToNearEnemy");
        if (GetNearEnemy() is { } enemy)
        {
            AoteMove(enemy.ColliderPos);
        }
    }

    public void MoveToHoldBallPlayer()
    {
        Log.Info("MoveToHoldBallPlayer");
        if (mWorld.BallHolder is { } holder)
        {
            AoteMove(holder.ColliderPos);
        }
    }

    /// <summary>Aims along the facing and shoots.</summary>
    public void PassBall()
    {
        shootTargetDir = BodyForward;
        EnterShoot();
    }

    public bool Steals() => _playerState is not (PlayerState.Attack or PlayerState.BeAttack or PlayerState.Shoot or PlayerState.Vertigo);

    public void ResetTrigger()
    {
    }

    // The charge builds while moving; the speed follows the ball and the charge, times the speed share.
    private void ChargeAndSpeed()
    {
        if (!isStorage)
        {
            moveTime += Time.Delta;
            var chargeTime = (float)storageTime;
            psMgr?.SetStorageProgress(chargeTime > 0 ? moveTime / chargeTime : 1f);
            if (moveTime >= chargeTime)
            {
                EneterStorage();
            }
        }
        var holding = IsHoldingBall();
        speed = holding ? holdBallSpeed : normalSpeed;
        if (isStorage && !holding)
        {
            speed += storageAddSpeed;
        }
        speed *= speedPercent;
    }

    private static Vector3 ViewPosition(HeroEntity hero) => hero.engineTransform?.Position ?? MathConverter.ToVector3(hero.ColliderPos);

    private static FixedPoint Strength(HeroEntity hero) => hero.charaComponent?.strength ?? FixedPoint.Zero;
}
