/*
 * Builds a match character's references and tuning, puts it into play, and then counts down the
 * timers that the ball and hit code set. Init has to come first, because the later methods use the
 * body, the holding point and the managers it looks up. It leaves the character in Ready,
 * StartGame moves it to Stand, and Reset returns it to Ready with carried, flying and hit state
 * cleared. In between, FixedUpdateFrame tries a ball pick-up and then advances whichever timer
 * belongs to the current state.
 */
using System.Numerics;
using Engine.AI;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using Game.Core;
using Game.Match.Arena;
using Game.Meta;

namespace Game.Match.Character;

// Set-up, start, reset, result and the per-frame step, called by the match manager through the controllers.
public partial class PlayerBase
{
    /// <summary>The ragdoll root sits this far above the character's feet.</summary>
    private const float RagdollLift = 0.15f;

    /// <summary>
    /// Fills the fields the rest of the class relies on. A missing "BallPos" or rigid body throws,
    /// since both are used unchecked afterwards; the colliders, ball, animator and effects may be
    /// absent and are tested at each use.
    /// </summary>
    public virtual void Init(int id)
    {
        var manager = GameManager.Instance;
        this.id = id;
        // Odd ids play red and even ids blue: id 3 gives 3 % 2 = 1, so red, and id 4 gives 0, so
        // blue. Reset repeats this parity test for the heading.
        team = id % 2 == 1 ? Team.Red : Team.Blue;
        (team == Team.Red ? manager.redTeam : manager.blueTeam).Add(this);
        GameObject.Name = "Player" + id;
        if (!manager.guideLevel)
            Transform.Position = manager.startPos[id];
        Transform.LocalEulerAngles = new Vector3(0f, team == Team.Red ? 180f : 0f, 0f);

        foreach (var tree in GetComponents<BehaviourTree>())
            tree.Enabled = false;

        ballPos = Transform.Find("BallPos")
            ?? throw new InvalidOperationException($"'{GameObject.Path}' has no child \"BallPos\"; the character template is broken.");
        holdBallCol = ballPos.GameObject.GetComponent<BoxCollider>();
        if (holdBallCol is not null)
            holdBallCol.Enabled = false;
        ballTran = manager.ballTran;
        ballControl = ballTran?.GameObject.GetComponent<BallControlller>();
        rig = GetComponent<RigidBody>()
            ?? throw new InvalidOperationException($"'{GameObject.Path}' has no rigid body; the character template is broken.");
        col = GetComponent<CapsuleCollider>();
        col2 = Transform.Find("VertigoCollider")?.GameObject.GetComponent<CapsuleCollider>();
        if (col2 is not null)
            col2.Enabled = false;

        // The door a team shoots at carries that team's own colour; teamDoor is the opposite one.
        shootDoor = team == Team.Red ? manager.redDoor : manager.blueDoor;
        teamDoor = team == Team.Red ? manager.blueDoor : manager.redDoor;
        isStorage = false;
        moveTime = 0f;

        CopyTuning(GameData.Instance);

        var root = Transform.Parent;
        puppet = root?.GameObject.GetComponentInChildren<RagdollPuppet>(includeInactive: true);
        animator = GetComponentInChildren<AnimatorMgr>();
        animator?.Init();
        psMgr = GetComponentInChildren<PlayerPsMgr>();
        psMgr?.ShowTrail(false);

        playerState = PlayerState.Ready;
        // IsCarried compares the current parent with this one, and dropping or resetting a
        // character returns it here, so it must be taken before anyone can carry the character.
        oldParent = Transform.Parent;
        isBall = ballBeHold = beAttackFly = enterReborn = isSkillSlow = isSlide = false;
        slideTarget = [];
        // Both managers are added when the template lacks them, because the per-frame step and the
        // damage sums call them without a null check.
        skillMgr = GetComponent<SkillMgr>() ?? GameObject.AddComponent<SkillMgr>();
        skinMgr = Transform.Find("SkinParent")?.GameObject.GetComponent<SkinSelect>() ?? GameObject.AddComponent<SkinSelect>();

        // Storage needs the unlock and no running game guide, but attackGuide alone also grants
        // it, whatever the other two say.
        canStorage = (PlayerData.Instance.playerData.isUnlockStorage && !manager.isGameGuide) || GameGuideService.Instance.attackGuide;
        AlignRagdoll();
    }

    /// <summary>
    /// The values are copied once per Init, so a later change in GameData does not reach these
    /// fields until Init runs again.
    /// </summary>
    private void CopyTuning(GameData data)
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
        // Kept squared because TryPickUpBall compares it with a squared distance: a range of 3 is
        // stored as 9. shootDoorRange is squared as well.
        getBallRange = data.GetBallRange * data.GetBallRange;
        skillRange = data.skillRange;
        // BeatBack recognises a soft hit by power being equal to this value, so the hard power
        // must differ from it or hard hits would be played as soft ones.
        shortAttackPower = data.attackPlayer;
        hardAttackPower = data.attackPlayerHard;
        shortAttackDelay = data.attackDelay;
        hardAttackDelay = data.hardAttackDelay;
        longVertigoTime = data.longVertigoTime;
        shortVertigoTime = data.shortVertigoTime;
        shootDoorRange = data.shootRange * data.shootRange;
        middleAttackHarm = data.middleStrength;
        hardAttackHarm = data.hardStrength;
        skillTime = 5f;
        skillDamageCD = 0.5f;
        attackEndTime = 0f;
    }

    // The ragdoll root is the first child of the template root's second child.
    private void AlignRagdoll()
    {
        var root = Transform.Parent;
        if (root is null || root.ChildCount < 2 || root.GetChild(1).ChildCount == 0)
            return;
        root.GetChild(1).GetChild(0).LocalPosition = Transform.LocalPosition + new Vector3(0f, RagdollLift, 0f);
    }

    public virtual void StartGame()
    {
        var manager = GameManager.Instance;
        playerState = PlayerState.Stand;
        enemyList = manager.GetEnemyTeam(team);
        psMgr?.StartGame();
        psMgr?.ShowTrail(true);
        var red = MatchScripts.Hud(t => t.GetRedScore(), 0, "GetRedScore");
        var blue = MatchScripts.Hud(t => t.GetBlueScore(), 0, "GetBlueScore");
        // True only when strictly behind; a draw counts as not losing.
        skinMgr.scoreLose = team == Team.Red ? red < blue : blue < red;
        teammate = manager.GetTeammate(this);
        strength = totalStrength;
        var data = GameData.Instance;
        // Assigned afresh at each start, so the computer player's extra time below does not pile
        // up over kick-offs.
        storageTime = manager.enterFeverTime ? data.feverStorageTime : data.storageTime;
        if (isAi)
            storageTime += data.aiStrengthTime;
    }

    /// <summary>Before every kick-off; <paramref name="resetPos"/> puts the character back on its start position.</summary>
    public virtual void Reset(bool resetPos)
    {
        // Land also calls this, with resetPos false to keep the revive point, and sets Stand
        // afterwards because the state ends up as Ready here.
        var manager = GameManager.Instance;
        Stop();
        OutStorage();
        isBall = ballBeHold = false;
        // Comes before the placement below, as the local heading would otherwise be relative to a
        // carrier.
        Transform.SetParent(oldParent);
        // A carried, recycled or reviving character is a plain falling body again.
        Transform.KillTweens();
        rig.IsKinematic = false;
        rig.UseGravity = true;
        if (resetPos)
        {
            Transform.Position = manager.guideLevel
                ? isAi ? new Vector3(0f, 5f, 5f) : new Vector3(0f, 5f, -30f)
                : manager.startPos[id];
            Transform.LocalEulerAngles = new Vector3(0f, id % 2 == 1 ? 180f : 0f, 0f);
        }
        rig.Velocity = Vector3.Zero;
        animator?.Reset();
        isSlide = false;
        beAttackTime = vertigoTime = attackEndTime = 0f;
        // BeAttack ignores a character while this is set, so leaving it on would make the
        // character immune after the kick-off.
        beAttackFly = false;
        playerState = PlayerState.Ready;
        psMgr?.Reset();
        AlignRagdoll();
        strength = totalStrength;
        psMgr?.ShowTrail(false);
        if (holdBallCol is not null)
            holdBallCol.Enabled = false;
        SetColliders(vertigo: false);
        // A computer player's delayed revival checks enterReborn, so clearing it cancels a revival
        // still waiting.
        enterReborn = isSkillSlow = false;
    }

    public virtual void ShowResult(bool isWin)
    {
        psMgr?.ShowResult();
        skillMgr.RemoveAll();
        skillMgr.useSkill = false;
        animator?.ShowResult(isWin);
    }

    /// <summary>One step of play, run by the match manager while the match is playing or in fever time.</summary>
    public virtual void FixedUpdateFrame(float dt)
    {
        skillMgr.FixedUpdateFrame(dt);
        skinMgr.FixedUpdateFrame(dt);
        // Runs before holdBallCD is reduced: with 0.01 s left and a 0.02 s step the pick-up is
        // still refused now and allowed on the next step.
        TryPickUpBall();
        var data = GameData.Instance;
        switch (playerState)
        {
            case PlayerState.Attack:
                if (isSlide)
                    CheckHardAttack();
                attackTime += dt;
                if (attackTime >= data.AttackCanalTime)
                    canCanalAttack = true;
                // The attack ends 0.1 s after attackEndTime: with 0.5 it lasts until attackTime
                // reaches 0.6.
                if (attackTime >= attackEndTime + 0.1f)
                    AttackAniEnd();
                break;
            case PlayerState.BeAttack:
                beAttackTime -= dt;
                if (beAttackTime <= 0f)
                    playerState = PlayerState.Stand;
                break;
            // Time only unlocks cancelling here; the return to Stand comes from ShootDone.
            case PlayerState.Shoot:
                shootTime += dt;
                if (shootTime >= data.ShootCanalTime)
                    canCanalShoot = true;
                break;
            case PlayerState.Vertigo:
                StepStun(dt);
                break;
        }
        if (holdBallCD > 0f)
            holdBallCD -= dt;
        StepHoldBallSound(dt);
    }

    // The first sound plays on the first frame of holding, then every 0.75 s while the human holds on.
    private void StepHoldBallSound(float dt)
    {
        if (!IsHoldingBall())
        {
            // Starting above the 0.75 threshold makes the next hold sound at once. A carried
            // character counts as holding too.
            holdBallTimer = 1f;
            return;
        }
        if (isPlayer && holdBallTimer >= 0.75f)
        {
            AudioManager.Instance?.PlaySound(SoundName.Hold_Ball, true);
            holdBallTimer = 0f;
        }
        holdBallTimer += dt;
    }

    /// <summary>The normal collider or, stunned, sliding or flying, the one on "VertigoCollider".</summary>
    internal void SetColliders(bool vertigo)
    {
        // The two are switched in opposition, so with both present exactly one is enabled.
        if (col is not null)
            col.Enabled = !vertigo;
        if (col2 is not null)
            col2.Enabled = vertigo;
    }
}
