/*
 * Sets up attackers and victims at fixed places in a running match and checks damage, knock-back,
 * slides and the choice of side. Most tests call BeAttack, CheckAttack or CheckHardAttack directly
 * and read the result at once, without waiting for clips or frames. A slide needs isStorage set
 * and then HardAttack before CheckHardAttack can hit anything. Randomness comes from the static
 * SharedRandom.Source, which some tests replace with CoinDraw and Dispose puts back.
 */
using System.Numerics;
using Engine.Core;
using Game.Match.Character;
using Game.Meta;

namespace Game.Tests.Match;

// Short attacks, slides and the hits they give, in a running match with the game's tuning
// (short hit 300 for 1 s, hard hit 500 for 4 s, middle damage 2, hard damage 3, mass 1).
public sealed class AttackTests : IDisposable
{
    private readonly PlayStage _stage = new();
    /// <summary>
    /// Taken before a test can swap the static source, so that a fixed draw does not carry over
    /// into other tests.
    /// </summary>
    private readonly IRandomSource _shared = SharedRandom.Source;

    private PlayerBase Human => _stage.Human;
    private PlayerBase Opponent => _stage.Opponent;

    public void Dispose()
    {
        SharedRandom.Source = _shared;
        _stage.Dispose();
    }

    // Attacker at the centre facing +z with bonuses 1 (equipment) + 0.5 (attribute points) and factor 2;
    // the victim 3 in front with strength to spare.
    private void Duel()
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(Opponent, 0f, 3f, 180f);
        Human.skinMgr.addAttack = 1f;
        Human.attrAddAttack = 0.5f;
        Human.attackPercent = 2f;
        Opponent.strength = 100f;
    }

    [Theory]
    [InlineData(PlayerBase.ShortAttackHit, 0, 7f, false)]    // (2 + 1 + 0.5) x 2
    [InlineData(PlayerBase.SlideHit, 0, 9f, true)]           // (3 + 1 + 0.5) x 2
    [InlineData(PlayerBase.LandingHit, 0, 7f, false)]
    [InlineData(PlayerBase.SkillHit, 1, 15f, false)]         // the skill's own damage, no bonuses
    [InlineData(PlayerBase.SkillHit, 2, -1f, true)]
    [InlineData(PlayerBase.SkillHit, 3, 0f, false)]          // no knock-back at all
    public void Damage_follows_the_attack_type_the_bonuses_and_the_difficulty_factor(int type, int skill, float loss, bool hard)
    {
        Duel();
        Human.skillMgr.skillId = skill;
        // A negative loss in the data means that the expected damage is looked up in the skill
        // table instead of being written out.
        if (loss < 0f)
            loss = SkillData.Instance.GetAttackHit(skill);

        Opponent.BeAttack(Human, type);

        Assert.Equal(100f - loss, Opponent.strength, 3);
        Assert.Equal(hard, Opponent.beAttackFly);
        // Zero damage, as with skill 3, has to leave the victim standing with no stun time; any
        // other hit sets the state and the delay of its own kind, hard or short.
        Assert.Equal(loss > 0f ? PlayerState.BeAttack : PlayerState.Stand, Opponent.playerState);
        Assert.Equal(loss > 0f ? (hard ? Opponent.hardAttackDelay : Opponent.shortAttackDelay) : 0f, Opponent.beAttackTime);
    }

    [Theory]
    [InlineData(0f, -3f)]
    [InlineData(3f, 0f)]
    [InlineData(-2f, 2f)]
    public void A_hard_hit_launches_straight_up_wherever_the_attacker_stands(float dx, float dz)
    {
        PlayStage.Place(Opponent, 0f, 0f);
        // The attacker is placed behind, beside and diagonally from the victim; the velocity must
        // have no sideways part in any of them.
        PlayStage.Place(Human, dx, dz);

        Opponent.BeAttack(Human, PlayerBase.SlideHit);

        // 500 over one 0.02 s step on a body of mass 1.
        Assert.Equal(new Vector3(0f, 10f, 0f), Opponent.rig.Velocity);
        _stage.StepSeconds(0.3);
        Assert.True(Opponent.Transform.Position.Y > 1f, $"not launched: {Opponent.Transform.Position}");
    }

    [Fact]
    public void A_soft_hit_slides_the_character_sideways_along_the_ground()
    {
        Duel();

        Opponent.BeAttack(Human, PlayerBase.ShortAttackHit);

        var v = Opponent.rig.Velocity;
        Assert.Equal(0f, v.Y);
        // The short hit's 300 over one 0.02 s step on mass 1 gives 300 x 0.02 = 6.
        Assert.Equal(6f, v.Length(), 3);
        // Straight ahead counts as the attacker's right: pushed to its left, and away.
        Assert.True(v.X < 0f && v.Z > 0f, $"{v}");
    }

    [Fact]
    public void Two_charged_sliders_meeting_head_on_both_take_the_middle_damage_softly()
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(Opponent, 0f, 3f, 180f);
        foreach (var slider in (PlayerBase[])[Human, Opponent])
        {
            // The charge has to be set first: it is what makes HardAttack a slide here.
            slider.isStorage = true;
            slider.HardAttack();
            Assert.True(slider.isSlide);
        }

        // Only the human checks, yet both sliders must come out hit, so this one call has to
        // settle the clash for both sides.
        Human.CheckHardAttack();

        foreach (var slider in (PlayerBase[])[Human, Opponent])
        {
            Assert.Equal((PlayerState.BeAttack, false), (slider.playerState, slider.beAttackFly));
            // The loss is the bare middle damage taken from full strength, not a value passed
            // through Harm with its bonuses and factor.
            Assert.Equal(slider.totalStrength - slider.middleAttackHarm, slider.strength, 3);
        }
        Assert.False(Opponent.isSlide);
    }

    [Theory]
    [InlineData(-2f, true)]    // the other slider comes from behind: the check stops there
    [InlineData(2f, false)]    // in front: it is hit, and the check goes on
    public void A_slide_stops_checking_at_an_opponent_sliding_in_from_behind(float otherZ, bool stopped)
    {
        var other = Opponent;
        var further = _stage.SecondOpponent;
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(other, 0.8f, otherZ);
        PlayStage.Place(further, -2f, 3f, 180f);
        // The state of a slide is set by hand, so that the opponent counts as sliding without
        // moving from its place.
        other.isSlide = true;
        other.playerState = PlayerState.Attack;
        Human.isStorage = true;
        Human.HardAttack();

        Human.CheckHardAttack();

        // The further opponent is in reach in both cases, so its strength tells whether the check
        // went on. From behind, neither of the two loses any.
        Assert.Equal(stopped, further.strength == further.totalStrength);
        Assert.Equal(stopped, other.strength == other.totalStrength);
    }

    [Fact]
    public void A_slide_hits_each_opponent_once()
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(Opponent, 0f, 3f, 180f);
        Opponent.strength = 100f;
        Human.isStorage = true;
        Human.HardAttack();

        Human.CheckHardAttack();
        // The second check finds the same opponent still in reach; the loss must stay that of a
        // single hit. Strength is 100 so that a second one would show.
        Human.CheckHardAttack();

        Assert.Equal(100f - Human.Harm(Human.hardAttackHarm), Opponent.strength, 3);
    }

    [Theory]
    [InlineData(0, false)]   // 0 means right
    [InlineData(1, true)]
    public void With_nothing_in_reach_the_side_of_a_short_attack_is_a_fair_coin(int draw, bool left)
    {
        PlayStage.Place(Human, 0f, 0f);
        var draws = new List<(int, int)>();
        SharedRandom.Source = new CoinDraw(draw, draws);

        Human.ShortAttack();

        Assert.Equal(left, Human.attackDir);
        // Exactly one draw, with bounds 0 and 2. The upper bound is exclusive, so the two sides
        // are equally likely.
        Assert.Equal([(0, 2)], draws);
        Assert.Equal(PlayerState.Attack, Human.playerState);
    }

    [Theory]
    [InlineData(1.5f, false)]   // the opponent on the right decides, not the coin
    [InlineData(-1.5f, true)]
    public void An_opponent_in_the_cone_decides_the_side(float x, bool left)
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(Opponent, x, 3f, 180f);
        // The draw is rigged to the opposite side: 0, meaning right, when left is expected. A pass
        // therefore cannot come from the coin.
        SharedRandom.Source = new CoinDraw(left ? 0 : 1, []);

        Human.ShortAttack();

        Assert.Equal(left, Human.attackDir);
    }

    /// <summary>
    /// The draws lie on a straight line, yaw = 60 x draw / 2^24 - 30: 0 gives -30, half way (1
    /// &lt;&lt; 23) gives 0, and 1 &lt;&lt; 24 gives 30.
    /// </summary>
    [Theory]
    [InlineData(1 << 24, 30f)]    // the top draw: the Easy level's full slide angle one way
    [InlineData(0, -30f)]
    [InlineData(1 << 23, 0f)]
    public void A_computer_players_slide_turns_by_its_levels_slide_angle(int draw, float yaw)
    {
        var computer = (NPCController)Opponent;
        computer.aiLevel = Game.Core.AILevel.Easy;
        PlayStage.Place(computer, 0f, 0f);
        SharedRandom.Source = new CoinDraw(draw, []);
        computer.isStorage = true;

        computer.HardAttack();

        // DeltaAngle brings the yaw into a signed range, so 330 degrees compares as -30.
        Assert.Equal(yaw, MathEx.DeltaAngle(0f, computer.Transform.EulerAngles.Y), 2);
        Assert.Equal(Game.Core.GameData.Instance.hardAttackSpeed, computer.rig.Velocity.Length(), 3);
    }

    [Fact]
    public void A_slide_knocks_loose_a_ball_held_in_its_reach()
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(Opponent, 0f, 4f, 180f);
        _stage.Ball.Transform.Position = Opponent.ballPos.Position;
        // The contact is raised by hand to make the opponent take the ball; the kinematic body
        // confirms that it is held before the slide starts.
        Opponent.ContactBegin(_stage.Ball.GetComponent<Engine.Physics.SphereCollider>()!, Vector3.Zero);
        Assert.True(_stage.Ball.rig.IsKinematic);
        Human.isStorage = true;
        Human.HardAttack();

        Human.CheckHardAttack();

        Assert.False(Opponent.IsHoldingBall());
        Assert.Contains(_stage.Ball.Transform, Human.slideTarget);
        Assert.Equal(Human, PlayStage.Manager.lastGetBallPlayer);
    }

    /// <summary>
    /// Returns the same draw whatever range is asked for, so a test has to pick one that fits the
    /// caller's range. The bounds of each call go into the given list.
    /// </summary>
    private sealed class CoinDraw(int draw, List<(int, int)> ranges) : IRandomSource
    {
        public double NextDouble() => 0.5;

        public int Next(int min, int maxExclusive)
        {
            ranges.Add((min, maxExclusive));
            return draw;
        }
    }
}
