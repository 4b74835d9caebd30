using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;

namespace Game.Match.Character;

// Aiming and shooting, and the attack with its cool-down. Every aim writes shootTargetDir.
public sealed partial class NPCController
{
    /// <summary>Beyond this far left or right of the centre line a shot aims past the goal's near side.</summary>
    public const float SideLine = 10f;

    /// <summary>Length of the ray that looks for an enemy in the way of a shot.</summary>
    public const float ShotRayLength = 200f;

    /// <summary>A unit direction at the attacked goal, turned by a random angle of the difficulty's spread:
    /// from a wing at the goal's far side, turned further away; at the centre (and in fever time) about the goal.</summary>
    public Vector3 GetShootToDoorDir()
    {
        var levels = AILevelData.Instance;
        var door = shootDoor.Position;
        var own = Transform.Position;
        var x = own.X;
        float angle;
        Vector3 d;
        if (GameManager.Instance.gameState != GameState.FeverTime && x < -SideLine)
        {
            angle = SharedRandom.Range(0f, levels.GetSideAngle((int)aiLevel));
            d = door - new Vector3(SideLine, 0f, 0f) - own;
            if (team == Team.Red)
                angle = -angle;
        }
        else if (GameManager.Instance.gameState != GameState.FeverTime && x > SideLine)
        {
            angle = SharedRandom.Range(0f, levels.GetSideAngle((int)aiLevel));
            d = door + new Vector3(SideLine, 0f, 0f) - own;
            if (team == Team.Blue)
                angle = -angle;
        }
        else
        {
            var m = levels.GetMidleAngle((int)aiLevel);
            angle = SharedRandom.Range(-m, m);
            d = door - own;
        }
        return Vector3.Transform(d.NormalizedOrZero(), MathEx.Euler(0f, angle, 0f));
    }

    public bool EnterShootDoorRange()
    {
        if (CheckDistance(shootDoor) > shootDoorRange)
            return false;
        shootTargetDir = GetShootToDoorDir();
        return true;
    }

    /// <summary>Nearer the own goal than the attacked one: aims at the attacked goal, or past an enemy in the way at a goal side.</summary>
    public bool CheckNearTeamDoor()
    {
        if (CheckDistance(teamDoor) >= CheckDistance(shootDoor))
            return false;
        AimAt(shootDoor.Position);
        if (Physics.Raycast(Transform.Position, shootTargetDir, out var hit, ShotRayLength, CharacterMask)
            && hit.Collider.GameObject.CompareTag("Player")
            && hit.Collider.GameObject.GetComponentInParent<PlayerBase>() is { } other && other.team != team)
            ShootToDoorSide();
        return true;
    }

    public void CheckTeammateNearTeamDoor()
    {
        if (teammate is not null
            && Vector3.DistanceSquared(teammate.Transform.Position, teamDoor.Position) >= Vector3.DistanceSquared(teammate.Transform.Position, shootDoor.Position))
            AimAt(teammate.Transform.Position);
        else
            ShootToDoorSide();
    }

    public bool CheckTeammateMoreNearShootdoor()
    {
        if (teammate is not null
            && Vector3.DistanceSquared(teammate.Transform.Position, shootDoor.Position) < CheckDistance(shootDoor))
        {
            AimAt(teammate.Transform.Position);
            return true;
        }
        ShootToDoorSide();
        return false;
    }

    public bool ShootToTeammate()
    {
        if (teammate is null)
            return false;
        AimAt(teammate.Transform.Position);
        return true;
    }

    public void ShootToDoorSide()
    {
        var side = SharedRandom.Range(0, 2) == 0 ? DoorSide : -DoorSide;
        AimAt(shootDoor.Position + new Vector3(side, 0f, 0f));
    }

    /// <summary>Straight along the facing.</summary>
    public void PassBall()
    {
        shootTargetDir = Transform.Forward;
        EnterShoot();
    }

    /// <summary>Turns toward the aim, 2 × frame time of the way each call, the last degree at once.</summary>
    public void WaitShoot()
    {
        var flat = shootTargetDir with { Y = 0f };
        if (flat.LengthSquared() < 1e-12f)
            return;
        var look = MathEx.LookRotation(flat);
        var turned = Quaternion.Slerp(Transform.Rotation, look, MathEx.Clamp01(2f * Time.Delta));
        Transform.Rotation = MathEx.Angle(turned, look) < 1f ? look : turned;
    }

    private void AimAt(Vector3 position) => shootTargetDir = position - Transform.Position;

    /// <summary>A slide when charged; else a short attack once the cool-down has run out.</summary>
    public bool Steals()
    {
        if (playerState is PlayerState.Attack or PlayerState.BeAttack or PlayerState.Shoot or PlayerState.Vertigo)
            return false;
        if (isStorage)
        {
            HardAttack();
            return true;
        }
        if (attackCD > 0f)
            return false;
        ShortAttack();
        attackCD = attackInterval;
        return true;
    }

    /// <summary>An enemy with strength left is ahead within the attack cone, a little short of the attack's reach.</summary>
    public bool CheckCanAttack()
    {
        var count = Physics.OverlapSphere(Transform.Position, attackRange - 2f, enemyResults, CharacterMask);
        for (var i = 0; i < count; i++)
        {
            if (Character(enemyResults[i]) is not { } p)
                continue;
            var to = (p.Transform.Position - Transform.Position) with { Y = 0f };
            var forward = Transform.Forward with { Y = 0f };
            if (MathEx.Angle(forward, to) <= attackAngle / 2f && p.team != team && p.strength > 0f)
                return true;
        }
        return false;
    }

    public bool CheckAttackCD() => attackCD <= 0f;

    // A collider of the overlap buffer counts when tagged "Player"; its character is the one it belongs to.
    private static PlayerBase? Character(Collider collider) =>
        collider.GameObject.CompareTag("Player") ? collider.GameObject.GetComponentInParent<PlayerBase>() : null;
}
