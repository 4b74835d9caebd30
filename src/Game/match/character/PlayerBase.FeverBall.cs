using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Game.Core;
using Game.Resources;
using Game.UI;

namespace Game.Match.Character;

// Fever time: a stunned character turns into a ball that opponents carry and throw; the centre goal
// recycles it off the pitch and it revives at a chosen point.
public partial class PlayerBase
{
    /// <summary>Speed of a thrown character-ball.</summary>
    public const float ThrowSpeed = 100f;

    /// <summary>Height a recycled character flies up to, and the seconds of each flight.</summary>
    public const float RecycleHeight = 200f, FlightTime = 2f;

    /// <summary>Scaled seconds a recycled computer player waits at the top before it revives.</summary>
    public const float ComputerReviveDelay = 3f;

    /// <summary>The ends of the pitch a character revives at, and the obstacle check around the point.</summary>
    public const float RebornEnd = 30f, RebornClearance = 3f;

    /// <summary>Obstacles' layer: the revive point's check.</summary>
    public const int ObstacleMask = 1 << 16;

    /// <summary>Choices of a revive point before a point blocked every time gives way to the centre.</summary>
    public const int RebornTries = 5;

    /// <summary>End of the stun clip: full strength, standing again.</summary>
    public void VertigoEnd()
    {
        strength = totalStrength;
        playerState = PlayerState.Stand;
    }

    /// <summary>This stunned character is picked up by <paramref name="parent"/> and carried at its "BallPos".</summary>
    public void BecomeBall(PlayerBase parent)
    {
        // Carried by the holder's body: it never collides with its carrier and moves with it.
        rig.Velocity = Vector3.Zero;
        rig.IsKinematic = true;
        Transform.SetParent(parent.ballPos, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        if (parent.holdBallCol is not null)
            parent.holdBallCol.Enabled = true;
        isBall = ballBeHold = true;
        animator?.BallBeHold(true);
        CameraRig.Instance?.AddTarget(Transform);
    }

    private bool IsCarried => oldParent is not null && Transform.Parent != oldParent;

    private PlayerBase? Carrier => Transform.Parent?.Parent?.GameObject.GetComponent<PlayerBase>();

    /// <summary>The carrier's shot throws this character-ball along <paramref name="dir"/>.</summary>
    public void BallBeShoot(Vector3 dir)
    {
        LeaveCarrier();
        rig.Velocity = dir.NormalizedOrZero() * ThrowSpeed;
    }

    /// <summary>The character-ball drops from its carrier, if it is still carried.</summary>
    public void BallBeFall()
    {
        if (IsCarried)
            LeaveCarrier();
    }

    private void LeaveCarrier()
    {
        if (Carrier is { } carrier)
        {
            carrier.holdBallCD = GameData.Instance.holdBallCD;
            if (carrier.holdBallCol is not null)
                carrier.holdBallCol.Enabled = false;
        }
        ballBeHold = false;
        Transform.SetParent(oldParent);
        rig.IsKinematic = false;
        animator?.BallBeHold(false);
    }

    // A hit on a character-ball: dropped, then knocked away flat from the attacker.
    private void BallBeAttack(PlayerBase attacker, int attackType)
    {
        BallBeFall();
        var away = Transform.Position - attacker.Transform.Position;
        away.Y = 0f;
        var power = 2f * (attackType == SlideHit ? hardAttackPower : shortAttackPower);
        rig.AddForce(away.NormalizedOrZero() * power, PushMode);
    }

    /// <summary>End of the ball clip after a fever-time stun: a character again. Still carried, it hits its carrier softly.</summary>
    public void BallEnd()
    {
        if (IsCarried && Carrier is { } carrier)
        {
            if (carrier.holdBallCol is not null)
                carrier.holdBallCol.Enabled = false;
            // Along this character to its anchor: zero while it sits there, so the carrier is not pushed.
            carrier.BeatBack(Transform.Parent!.Position - Transform.Position, carrier.shortAttackPower, carrier.shortAttackDelay,
                middleAttackHarm * attackPercent * skinMgr.GetAddHarm());
        }
        strength = totalStrength;
        Transform.SetParent(oldParent);
        rig.IsKinematic = false;
        ballBeHold = false;
        isBall = false;
        playerState = PlayerState.Stand;
        CameraRig.Instance?.RemoveTarget(Transform);
    }

    /// <summary>The centre goal took this character-ball: it flies off the pitch and comes back later.</summary>
    public void FeverTimeBeRecyle()
    {
        var manager = GameManager.Instance;
        if (isPlayer)
            ShowFallDown(false);
        psMgr?.ShowStorageCrile(false);
        manager.SetHeroInfoShow(id, false);
        enterReborn = true;
        BallBeFall();
        // Whatever it holds stays on the pitch: the ball would otherwise fly off with it.
        if (HeldCharacter() is { } carried)
            carried.BallBeFall();
        else if (IsHoldingBall())
            LoseHoldBall(Vector3.Zero, 0f, false);
        rig.Velocity = Vector3.Zero;
        rig.UseGravity = false;
        Fly(Transform.MoveYTo(RecycleHeight, FlightTime)).WhenDone(AtRecycleTop);

        animator?.Reset();
        rebornPos = Vector3.Zero;
        SetColliders(vertigo: true);
        isBall = false;
        playerState = PlayerState.Ready;
        if (isPlayer)
            CameraRig.Instance?.SetRebornTime(true);
        (this as NPCController)?.CloseNav();
    }

    // The body follows its flight: no gravity, no velocity of its own.
    private Tween Fly(Tween flight) => flight.WhenUpdated(() => rig.Velocity = Vector3.Zero);

    private void AtRecycleTop()
    {
        if (isPlayer)
        {
            UIManager.Instance.OpenPanel<UIRevivePanel>();
            return;
        }
        LuaHelper.Instance.StartDelayEvent(ComputerReviveDelay, () =>
        {
            // A reset meanwhile has brought it back already.
            if (IsAlive && enterReborn)
                FeverTimeReborn(Vector3.Zero);
        });
    }

    /// <summary>Revives at <paramref name="pos"/>, or at a chosen point when it is zero, flying down onto it.</summary>
    public void FeverTimeReborn(Vector3 pos)
    {
        var manager = GameManager.Instance;
        rebornPos = pos;
        rig.UseGravity = false;
        if (pos == Vector3.Zero)
            GetRebornPos();
        var colour = isPlayer ? 1 : manager.playerCtrl is { } human && human.team == team ? 3 : 2;
        psMgr?.ShowRebornCrile(colour, rebornPos);
        strength = totalStrength;
        if (isPlayer)
            CameraRig.Instance?.SetFollowFly();
        Transform.KillTweens();
        Fly(Transform.MoveTo(rebornPos, FlightTime).WithEase(Ease.InSine)).WhenDone(Land);
    }

    private void Land()
    {
        var manager = GameManager.Instance;
        rig.UseGravity = true;
        SetColliders(vertigo: false);
        enterReborn = false;
        Reset(false);
        playerState = PlayerState.Stand;
        manager.SetHeroInfoShow(id, true);
        psMgr?.ShowStorageCrile(true);
        if (isPlayer)
            CameraRig.Instance?.SetRebornTime(false);
        var count = Physics.OverlapSphere(Transform.Position, attackRange, enemyResults, CharacterMask);
        for (var i = 0; i < count; i++)
        {
            var other = enemyResults[i].GameObject;
            if (other.CompareTag("Player") && other.GetComponentInParent<PlayerBase>() is { } p && p.team != team)
                p.BeAttack(this, LandingHit);
        }
    }

    /// <summary>Chooses the revive point: the team-mate's end, else the end nearer to this character of the
    /// first opponent in play, else where it was; chosen again while an obstacle blocks it, and the pitch
    /// centre once every try was blocked.</summary>
    public void GetRebornPos()
    {
        for (var attempt = 0; attempt < RebornTries; attempt++)
        {
            ChooseRebornPos();
            if (!IsBlocked(rebornPos))
                return;
        }
        Log.Warning($"'{GameObject.Path}' finds every revive point blocked by an obstacle; it revives at the pitch centre.");
        rebornPos = Vector3.Zero;
    }

    private void ChooseRebornPos()
    {
        if (teammate is { } mate && mate.playerState != PlayerState.Ready)
        {
            rebornPos = PitchEnd(mate.Transform.Position.Z > 0f);
            return;
        }
        var best = float.PositiveInfinity;
        var own = Transform.Position;
        foreach (var enemy in enemyList)
        {
            if (enemy.playerState == PlayerState.Ready)
                continue;
            var far = new Vector3(0f, 0f, RebornEnd);
            var candidate = PitchEnd(Vector3.DistanceSquared(own, far) < Vector3.DistanceSquared(own, -far));
            var distance = Vector3.DistanceSquared(own, candidate);
            if (distance < best)
            {
                best = distance;
                rebornPos = candidate;
            }
        }
    }

    // The +z or -z end; a computer player spreads around it.
    private Vector3 PitchEnd(bool positive)
    {
        var end = new Vector3(0f, 0f, positive ? RebornEnd : -RebornEnd);
        if (!isAi)
            return end;
        var x = SharedRandom.Range(-20f, 20f);
        var z = positive ? SharedRandom.Range(-5f, 10f) : SharedRandom.Range(-10f, 5f);
        return end + new Vector3(x, 0f, z);
    }

    private bool IsBlocked(Vector3 at)
    {
        var count = Physics.OverlapSphere(at, RebornClearance, enemyResults, ObstacleMask);
        for (var i = 0; i < count; i++)
        {
            if (enemyResults[i].GameObject.CompareTag("Obstacle"))
                return true;
        }
        return false;
    }
}
