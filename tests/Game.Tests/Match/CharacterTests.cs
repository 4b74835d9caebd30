/*
 * Checks a character's own rules: which state changes it refuses, when it may act, how fast it
 * runs and which side of it a point lies on. A test builds its player with
 * CharacterStage.Character, writes the fields the rule reads, then makes one call or assigns
 * playerState, whose setter is itself under test. The host is never stepped, so the asserted
 * values are the immediate effect of that call, with no frame in between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Character;

namespace Game.Tests.Match;

public class CharacterTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Names the one condition a row puts in force: SkillRuns sets useSkill, HitRecovery gives
    /// beAttackTime 0.5 s and StunLeft gives vertigoTime 2 s. The other fields are written as false
    /// or zero.
    /// </summary>
    public enum Guard { None, SkillRuns, HitRecovery, StunLeft }

    /// <summary>
    /// A guard counts only in its own state: stun time left over does not stop a change from Run to
    /// Stand. Hit recovery gives way to a stun, and a stun gives way to Ready.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.Skill, Guard.SkillRuns, PlayerState.Stand, PlayerState.Skill)]
    [InlineData(PlayerState.Skill, Guard.SkillRuns, PlayerState.Ready, PlayerState.Skill)]   // a reset cannot end a running skill
    [InlineData(PlayerState.Skill, Guard.None, PlayerState.Stand, PlayerState.Stand)]
    [InlineData(PlayerState.BeAttack, Guard.HitRecovery, PlayerState.Stand, PlayerState.BeAttack)]
    [InlineData(PlayerState.BeAttack, Guard.HitRecovery, PlayerState.Vertigo, PlayerState.Vertigo)]
    [InlineData(PlayerState.BeAttack, Guard.None, PlayerState.Stand, PlayerState.Stand)]
    [InlineData(PlayerState.Vertigo, Guard.StunLeft, PlayerState.Stand, PlayerState.Vertigo)]
    [InlineData(PlayerState.Vertigo, Guard.StunLeft, PlayerState.Ready, PlayerState.Ready)]    // reset and recycling may
    [InlineData(PlayerState.Vertigo, Guard.None, PlayerState.Stand, PlayerState.Stand)]
    [InlineData(PlayerState.Run, Guard.StunLeft, PlayerState.Stand, PlayerState.Stand)]
    public void State_changes_wait_for_a_running_skill_hit_recovery_or_stun(PlayerState from, Guard guard, PlayerState to, PlayerState expected)
    {
        var player = CharacterStage.Character(Vector3.Zero);
        player.playerState = from;
        // The guards are written after the starting state, so they cannot block that first
        // assignment and they hold whatever entering the state did to them.
        player.skillMgr.useSkill = guard == Guard.SkillRuns;
        player.beAttackTime = guard == Guard.HitRecovery ? 0.5f : 0f;
        player.vertigoTime = guard == Guard.StunLeft ? 2f : 0f;

        // A refused change does not throw; the setter just keeps the old state, which the
        // assertion then reads.
        player.playerState = to;

        Assert.Equal(expected, player.playerState);
        // Leaving the hit for anything but a stun ends the recovery.
        if (from == PlayerState.BeAttack && expected == PlayerState.Stand)
            Assert.Equal(0f, player.beAttackTime);
    }

    [Fact]
    public void Any_state_change_after_a_slide_gives_back_the_normal_collider()
    {
        var player = CharacterStage.Character(Vector3.Zero);
        player.col = player.GameObject.AddComponent<CapsuleCollider>();
        player.col2 = new GameObject("VertigoCollider").AddComponent<CapsuleCollider>();
        player.playerState = PlayerState.Attack;
        // The slide is set up after the Attack state, because a state change with isSlide on would
        // already give the collider back.
        player.isSlide = true;
        player.col.Enabled = false;

        player.playerState = PlayerState.Stand;

        Assert.Equal((true, false), (player.col.Enabled, player.col2.Enabled));
    }

    /// <summary>
    /// The height limit takes in its end: 0.3 passes and 0.31 fails. In Attack it is the slide that
    /// decides, and in Skill the id, with 2 allowed and 6 not.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.Stand, false, 0, 0f, true)]
    [InlineData(PlayerState.Run, false, 0, 0.3f, true)]
    [InlineData(PlayerState.Run, false, 0, 0.31f, false)]   // on an obstacle or in the air
    [InlineData(PlayerState.Attack, false, 0, 0f, true)]
    [InlineData(PlayerState.Attack, true, 0, 0f, false)]    // sliding
    [InlineData(PlayerState.Skill, false, 2, 0f, true)]
    [InlineData(PlayerState.Skill, false, 6, 0f, false)]    // the leap
    [InlineData(PlayerState.Ready, false, 0, 0f, false)]
    [InlineData(PlayerState.BeAttack, false, 0, 0f, false)]
    [InlineData(PlayerState.Shoot, false, 0, 0f, false)]
    [InlineData(PlayerState.Vertigo, false, 0, 0f, false)]
    public void Only_a_character_on_the_ground_standing_running_attacking_or_casting_may_act(
        PlayerState state, bool sliding, int skill, float height, bool expected)
    {
        var player = CharacterStage.Character(new Vector3(3f, height, -2f));
        player.playerState = state;
        player.isSlide = sliding;
        player.skillMgr.skillId = skill;

        Assert.Equal(expected, player.CanMove());
    }

    /// <summary>
    /// The base is 10 when free and 7 when holding the ball. The charge adds 15 only when free,
    /// then the bonuses are added and the factors applied: (10 + 15 + 2 + 1) * 0.5 = 14, and slowed
    /// (10) * 0.5 = 5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0f, 1f, false, 10f)]
    [InlineData(true, false, 0f, 0f, 1f, false, 7f)]
    [InlineData(false, true, 0f, 0f, 1f, false, 25f)]   // charged
    [InlineData(true, true, 0f, 0f, 1f, false, 7f)]     // charged but holding the ball: no bonus
    [InlineData(false, false, 2f, 1f, 1f, false, 13f)]  // shoes and attribute points add
    [InlineData(false, true, 2f, 1f, 0.5f, false, 14f)] // the difficulty share scales the sum
    [InlineData(false, false, 0f, 0f, 1f, true, 5f)]    // a skill's water halves it
    public void Running_speed_follows_the_ball_the_charge_the_bonuses_and_the_factors(
        bool holding, bool charged, float shoes, float attribute, float share, bool slowed, float expected)
    {
        var player = CharacterStage.Character(Vector3.Zero);
        (player.normalSpeed, player.holdBallSpeed, player.storageAddSpeed) = (10f, 7f, 15f);
        // Move does nothing for a character that may not act, so the player is put in Run, on the
        // ground at height 0.
        player.playerState = PlayerState.Run;
        if (holding)
            CharacterStage.Hold(player);
        player.isStorage = charged;
        player.skinMgr.addSpeed = shoes;
        player.attrAddSpeed = attribute;
        player.speedPercent = share;
        player.isSkillSlow = slowed;

        // Flattened, the direction is (0, 0, -2). It is brought to length 1 before the speed is
        // applied, so a longer input does not run faster.
        player.Move(new Vector3(0f, 3f, -2f));

        Assert.Equal(expected, player.speed, 4);
        // Only the flat part of the direction counts; the character turns to it at once.
        Assert.Equal(new Vector3(0f, 0f, -expected), player.rig.Velocity);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), player.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void A_character_that_cannot_act_does_not_move()
    {
        // At height 1 the character is above the 0.3 limit, so CanMove refuses although Run is a
        // state that may act.
        var player = CharacterStage.Character(new Vector3(0f, 1f, 0f));
        player.normalSpeed = 10f;
        player.playerState = PlayerState.Run;

        player.Move(Vector3.UnitX);

        // The speed field stays at zero too, so it does not show the 10 that the character would
        // run at.
        Assert.Equal((0f, Vector3.Zero), (player.speed, player.rig.Velocity));
    }

    /// <summary>
    /// The side is the sign of the offset along the character's own right. From x = -10 with yaw
    /// 180, a target at x = -12 is 2 units along its right, (-1, 0, 0), so it is right; at x = -8
    /// the offset is -2, so it is left. Zero counts as right.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 12f, 5f, true)]
    [InlineData(10f, 0f, 8f, 5f, false)]     // left of it, though right of the pitch's centre
    [InlineData(-10f, 0f, -12f, 5f, false)]
    [InlineData(-10f, 180f, -12f, -5f, true)] // facing -z, its right is -x
    [InlineData(-10f, 180f, -8f, -5f, false)]
    [InlineData(10f, 0f, 10f, 9f, true)]     // straight ahead counts as right
    public void Right_and_left_are_taken_from_where_the_character_stands(float x, float yaw, float targetX, float targetZ, bool right)
    {
        var player = CharacterStage.Character(new Vector3(x, 0f, 0f), yaw);

        Assert.Equal(right, player.IsInRight(new Vector3(targetX, 0f, targetZ)));
    }
}
