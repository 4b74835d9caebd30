/*
 * Drives what a hero shows and starts between ticks: attacks, slides, shots, charging, stun
 * effects and ragdoll weights. Binding comes first, because it collects the view components, team
 * and goals that the other methods read. Actions then start a clip, reset their timers and ask for
 * a new state, and the matching end methods ask for Stand again. The playerState setter may refuse
 * either request, and it calls back into the private end hooks here. Turns and lunges do not touch
 * the pose; they leave through WriteInput.
 */
using System.Numerics;
using Engine.AI;
using Engine.Core;
using FixedMath;
using Game.Battle.Heroes;
using Game.Battle.Views;
using Game.Core;
using Game.Match.Character;
using EngineRigidBody = Engine.Physics.RigidBody;

namespace Game.Battle.Characters;

// The frame-loop half: the hero's view object, its effects, animation and ragdoll, and the operations the
// behaviour tasks and clip events call. What these change in the match goes through the hero's input slot.
public abstract partial class CharaComponentBase
{
    /// <summary>
    /// The view references are null until binding, and stay null afterwards if the view object has
    /// no such component. Code here must keep testing for null, so that timers and state still
    /// advance without a picture.
    /// </summary>
    public Transform? engineTransform;
    public NetAnimEventMgr? animator;
    public PlayerPsMgr? psMgr;
    public EngineRigidBody? rig;
    public float moveTime;
    public Transform? ballPos;
    public Transform? shootDoor;
    public Transform? teamDoor;
    public List<Transform> slideTarget = new();
    public Transform? oldParent;
    public SkillMgr? skillMgr;
    public RagdollPuppet? puppet;

    /// <summary>The view is bound: team lists, goals, tuning and view components are taken; the state becomes <c>Ready</c>.</summary>
    public override void DoAfterBindViewEntity()
    {
        base.DoAfterBindViewEntity();
        var heroes = mWorld.GetSystem<HeroSystem>()!;
        if (heroEntity.indexId == heroes.localPlayerIndex)
        {
            Log.Info("heroEntity isHoldingBall:true: " + heroEntity.indexId);
            // This flag is set for the local player's hero only and is separate from
            // IsHoldingBall(), which looks at the children of ballPos, so the two can disagree.
            isHoldingBall = true;
        }
        engineTransform = heroEntity.viewEntity?.GameObject.Transform;
        if (engineTransform is not null && playerInfoMsg?.id is { } id)
        {
            engineTransform.GameObject.Name = id;
        }
        // Sets team, which the goal choice below reads, so it has to run before it. enemyList
        // becomes a reference to the other team's shared list, so enemies that bind later still
        // appear in it.
        JoinTeam(heroes);
        var view = engineTransform?.GameObject;
        if (view?.GetComponent<BehaviourTree>() is { } tree)
        {
            tree.Enabled = false;
        }
        ballPos = engineTransform?.Find("BallPos");
        var ground = mWorld.GetSystem<Pitch.GroundSystem>()?.groundEntity?.groundViewEntity;
        // A goal's colour names the team that shoots at it, not the one that defends it: Blue
        // shoots at blueDoor and guards redDoor. Any other team value gets the reverse.
        shootDoor = team == HeroEntity.Team.Blue ? ground?.blueDoor : ground?.redDoor;
        teamDoor = team == HeroEntity.Team.Blue ? ground?.redDoor : ground?.blueDoor;
        // Goal positions are converted once, at binding; a goal moved later is not followed, and a
        // missing one reads as the world origin.
        shootDoorPos = shootDoor is null ? FixedVector3.Zero : GetFixVector3(shootDoor.Position);
        teamDoorPos = teamDoor is null ? FixedVector3.Zero : GetFixVector3(teamDoor.Position);
        isStorage = false;
        moveTime = 0;
        CopyTuning(NetGameData.Instance);
        puppet = view?.GetComponentInChildren<RagdollPuppet>(includeInactive: true);
        psMgr = view?.GetComponent<PlayerPsMgr>();
        animator = view?.GetComponent<NetAnimEventMgr>();
        // StartGame later moves the hero from Ready to Stand; until then CanMove answers false.
        playerState = PlayerState.Ready;
        oldParent = engineTransform?.Parent;
        isBall = false;
        ballBeHold = false;
        isSlide = false;
        slideTarget = new List<Transform>();
        psMgr?.ShowTrail(false);
        skillMgr = view?.GetComponent<SkillMgr>();
        rig = view?.GetComponent<EngineRigidBody>();
    }

    /// <summary>
    /// Clears both the view body's velocity and the fixed-point speed, whereas StopView clears only
    /// the velocity.
    /// </summary>
    public virtual void Stop()
    {
        if (rig is not null)
        {
            rig.Velocity = Vector3.Zero;
        }
        speed = FixedPoint.Zero;
    }

    /// <summary>The view's ball anchor holds something.</summary>
    public bool IsHoldingBall() => ballPos is { ChildCount: > 0 };

    public virtual void OnDrawGizmos() => Log.Info("OnDrawGizmos");

    public void ShortAttack()
    {
        if (_playerState is PlayerState.Attack or PlayerState.BeAttack or PlayerState.Skill)
        {
            return;
        }
        canCanalAttack = false;
        if ((heroEntity.IsRobot || mWorld.autoRotate) && CheckHasAttackEnemy() && GetNearEnemy() is { } enemy)
        {
            var d = FixedVector3.Normalize(enemy.ColliderPos - heroEntity.ColliderPos);
            WriteInput(new FixedVector2(d.x, d.z), false);
        }
        // attackDir is true for a left-hand attack, the opposite of what CheckAttackRight returns.
        var isLeft = !CheckAttackRight();
        attackDir = isLeft;
        animator?.Attack(isLeft);
        attackTime = FixedPoint.Zero;
        Stop();
        // The length of Attack_R serves for both sides, even when the left attack plays; without
        // an animator the end time is 0.
        attackEndTime = (FixedPoint)(animator?.GetAnimationLength("Attack_R") ?? 0f);
        playerState = PlayerState.Attack;
        OutStorage();
        AudioManager.Instance?.PlaySound(SoundName.Hit, !heroEntity.IsRobot);
    }

    /// <summary>A slide: turns the hero (toward its enemy, or by a random yaw for a computer hero) and plays the slide.</summary>
    public void HardAttack()
    {
        if (_playerState is PlayerState.Attack or PlayerState.BeAttack or PlayerState.Skill)
        {
            return;
        }
        canCanalAttack = false;
        // This method itself sets neither isSlide nor playerState, so a caller cannot tell from
        // its code alone that either has changed once it returns.
        animator?.Slide();
        attackTime = FixedPoint.Zero;
        Stop();
        if (mWorld.autoRotate && !heroEntity.IsRobot && CheckHasAttackEnemy() && GetNearEnemy() is { } enemy)
        {
            // An enemy still in Ready is not aimed at, and the slide keeps the current facing. An
            // enemy without a character component compares as not Ready, so it is aimed at.
            var d = enemy.charaComponent?.playerState != PlayerState.Ready
                ? FixedVector3.Normalize(enemy.ColliderPos - heroEntity.ColliderPos)
                : FixedVector3.Normalize(BodyForward);
            WriteInput(new FixedVector2(d.x, d.z), false);
        }
        else if (heroEntity.IsRobot)
        {
            // The angle is the limit to each side, in degrees. With a limit of 30 and a draw of
            // 15, a hero facing +Z slides along about (0.26, 0.97) in x and z. Floats and a random
            // draw are acceptable here because only the resulting direction is handed on, as an
            // input.
            var a = (float)(FixedPoint)AILevelData.Instance.GetSlideAngle((int)aiLevel);
            var yaw = SharedRandom.Range(-a, a);
            var turned = Vector3.Transform(Vector3.Normalize(GetEngineVector3(BodyForward)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            var d = GetFixVector3(turned);
            WriteInput(new FixedVector2(d.x, d.z), false);
        }
    }

    /// <summary>Some enemy hero, not this client's, with strength left, within reach of the body.</summary>
    public bool CheckHasAttackEnemy()
    {
        var centre = heroEntity.ColliderPos;
        foreach (var hero in mWorld.GetService<Lockstep.Services.EntityService>()!.GetHeros())
        {
            // Reach is measured to the other body's edge: with a range of 2 and a radius of 0.5, a
            // centre distance of 2.5 still counts. Facing is not tested.
            if (!hero.IsLocalPlayer && hero.charaComponent is { } chara && chara.team != team && chara.strength > FixedPoint.Zero
                && FixedVector3.Distance(hero.ColliderPos, centre) <= attackRange + HeroReach(hero))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Attack on the ball's side when it is in the cone, else the first enemy's in it, else either side.</summary>
    public bool CheckAttackRight()
    {
        if (heroEntity.BallEntity?.ColliderPos is { } ball && InCone(ball))
        {
            return IsInRight(ball);
        }
        foreach (var enemy in enemyList)
        {
            if (InCone(enemy.ColliderPos))
            {
                return IsInRight(enemy.ColliderPos);
            }
        }
        return SharedRandom.Range(0, 2) == 0;
    }

    /// <summary>The attack's lunge: an input for this hero along its facing at the lunge speed, sent by the
    /// client that sends the hero's inputs, so every client applies it on the same tick.</summary>
    public void CheckAttack()
    {
        // The direction is deliberately not of unit length: scaled by MoveSpeed it gives
        // shortAttackSpeed. With a lunge speed of 10 and a move speed of 5, its length is 2. Touch
        // is true here, while the aiming turns pass false.
        var lunge = FixedVector3.Normalize(BodyForward) * NetGameData.Instance.shortAttackSpeed / HeroEntity.MoveSpeed;
        WriteInput(new FixedVector2(lunge.x, lunge.z), true);
    }

    public virtual void EnterShoot()
    {
        // Attack is absent from this list, so a shot can cut an attack short.
        if (_playerState is PlayerState.BeAttack or PlayerState.Skill or PlayerState.Vertigo)
        {
            return;
        }
        // The ragdoll weights drop to 0 before the shot clip starts; ShootDone raises them again.
        ClosePuppet();
        canCanalShoot = false;
        shootTime = FixedPoint.Zero;
        holdBallCD = NetGameData.Instance.holdBallCD;
        animator?.Shoot(isStorage);
        Stop();
        playerState = PlayerState.Shoot;
    }

    public void ShootDone()
    {
        // If a knock-back or stun is still running, the setter keeps that state, yet the flag and
        // the ragdoll weights below are restored all the same.
        playerState = PlayerState.Stand;
        canCanalShoot = false;
        OpenPuppet();
    }

    public void SlideEnd()
    {
        StopView();
        OutStorage();
        psMgr?.ShowSlidePs(false);
        playerState = PlayerState.Stand;
        isSlide = false;
        canCanalAttack = false;
    }

    public void AttackAniEnd()
    {
        StopView();
        OutStorage();
        canCanalAttack = false;
        isSlide = false;
        playerState = PlayerState.Stand;
    }

    /// <summary>Strength comes back; the state stays <c>Vertigo</c> while the stun time lasts.</summary>
    public void VertigoEnd()
    {
        // Goes through the strength setter, so listeners are told. totalStrength must be above
        // zero, since a value of 0 would start a new stun instead of ending this one.
        strength = totalStrength;
        playerState = PlayerState.Stand;
    }

    public void BallEnd()
    {
    }

    public void EneterStorage()
    {
        isStorage = true;
        moveTime = 0;
        psMgr?.ShowStorageCrile(true);
        psMgr?.ShowStorageTrail(true);
    }

    /// <summary>
    /// Also called by attacks and by the attack and slide ends, whether or not a charge is under
    /// way; moveTime restarts in either case.
    /// </summary>
    public void OutStorage()
    {
        isStorage = false;
        moveTime = 0;
        psMgr?.ShowStorageCrile(false);
        psMgr?.ShowStorageTrail(false);
    }

    public void OpenPuppet() => SetPuppetWeights(1f);

    public void ClosePuppet() => SetPuppetWeights(0f);

    public FixedVector3 GetFixVector3(Vector3 v) => MathConverter.ToVector3(v);

    public Vector3 GetEngineVector3(FixedVector3 v) => MathConverter.ToVector3(v);

    /// <summary>
    /// The slot is chosen by the hero's own index, so computer heroes use the same path as the
    /// local player. Without an input service the input is dropped.
    /// </summary>
    protected void WriteInput(FixedVector2 direction, bool touch) =>
        mWorld.GetService<InputService>()?.HandlePlayerInput(heroEntity.indexId, direction, touch);

    /// <summary>
    /// Called by the playerState setter when a finished knock-back gives way to anything but a
    /// stun. The old state is still stored at that moment, so assigning playerState in here would
    /// re-enter the setter.
    /// </summary>
    private void BeAttackEnd()
    {
        animator?.BeAttackEnd();
        beAttackTime = FixedPoint.Zero;
        if (engineTransform is not null)
        {
            // Keeps the yaw and removes any tilt: (20, 90, 5) becomes (0, 90, 0).
            engineTransform.LocalEulerAngles = new Vector3(0, engineTransform.LocalEulerAngles.Y, 0);
        }
        psMgr?.ShowTrail(true);
    }

    private void SkillEnd()
    {
        animator?.UseSkill(false);
        psMgr?.ShowSkillPs(false);
    }

    /// <summary>
    /// The strength setter calls this each time strength is set to zero or less, so it can run
    /// again during a stun.
    /// </summary>
    private void ShowStunned()
    {
        animator?.Vertigo(true);
        psMgr?.ShowTrail(false);
    }

    private void ShowRunTrail(bool show) => psMgr?.ShowTrail(show);

    /// <summary>
    /// Without a skill manager this is 0, which CanMove treats like any skill other than 6, so the
    /// hero may move.
    /// </summary>
    private int CurrentSkillId() => skillMgr?.skillId ?? 0;

    private void StopView()
    {
        if (rig is not null)
        {
            rig.Velocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// attackAngle is the full width of the cone: 90 allows 45 degrees to either side, limits
    /// included. Distance runs to the target's centre, without the body radius that
    /// CheckHasAttackEnemy adds. A target at the hero's own position has angle 0 and counts as
    /// inside.
    /// </summary>
    private bool InCone(FixedVector3 target) =>
        FixedVector3.Distance(target, heroEntity.ColliderPos) <= attackRange
        && GetAngle(BodyForward, target - heroEntity.ColliderPos) <= attackAngle / 2;

    // Muscle 11 keeps its own weight.
    private void SetPuppetWeights(float weight)
    {
        if (puppet is null)
        {
            return;
        }
        puppet.mappingWeight = weight;
        for (var i = 0; i < puppet.muscleWeights.Length; i++)
        {
            if (i != 11)
            {
                puppet.muscleWeights[i] = weight;
            }
        }
    }

    // The reach of another hero's body beyond its centre: its capsule's radius.
    private static FixedPoint HeroReach(HeroEntity hero) =>
        hero.viewEntity?.GameObject.GetComponent<ColliderConfigData>()?.capsuleRadius ?? FixedPoint.Zero;
}
