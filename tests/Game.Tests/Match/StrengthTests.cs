/*
 * Drives characters on a PlayStage by writing their strength or landing hits, then reads back
 * their state, stun times, match counts and HUD. Writing strength is what starts a stun, so the
 * tests set it and then step the stage when time has to pass. The counts live in the shared
 * GameManager, and fever time must be set there before the stun, because it decides which kind of
 * stun follows.
 */
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Match;

// Strength, the stun it ends in, and the counts and prompts of the human's stuns and knock-outs.
public sealed class StrengthTests : IDisposable
{
    private readonly PlayStage _stage = new();
    private PlayerBase Human => _stage.Human;
    private PlayerBase Opponent => _stage.Opponent;
    private static GameManager Manager => PlayStage.Manager;

    public void Dispose() => _stage.Dispose();

    private string Tip => _stage.Match.Hud.tmp_Tips1!.Text;

    [Theory]
    [InlineData(false, 3f, false)]
    [InlineData(true, 10f, true)]   // fever time: the long stun, and a ball to be carried off
    public void At_zero_strength_a_character_is_stunned_for_the_short_or_the_long_time(bool fever, float seconds, bool ball)
    {
        if (fever)
            Manager.gameState = GameState.FeverTime;
        Opponent.strength = 0f;

        Assert.Equal(PlayerState.Vertigo, Opponent.playerState);
        Assert.Equal((seconds, seconds), (Opponent.vertigoTime, Opponent.totalVertigoTime));
        Assert.Equal(ball, Opponent.isBall);
        Assert.Equal(0, Manager.matchData.vertigoCount);   // only the human's stuns count
    }

    [Fact]
    public void A_stunned_character_is_not_stunned_again_and_strength_has_no_upper_limit()
    {
        var heard = new List<float>();
        // Keeps the value of each write, so the list at the end shows that the event is raised for
        // a repeated zero and a negative value too.
        Human.PlayerStrengthChange += heard.Add;

        Human.strength = Human.totalStrength + 5f;
        Human.strength = 0f;
        // Lets part of the stun run off, so a stun started afresh by the next writes would show as
        // a vertigoTime longer than the one kept in left.
        _stage.StepSeconds(1);
        var left = Human.vertigoTime;
        Human.strength = 0f;
        Human.strength = -1f;

        Assert.Equal(left, Human.vertigoTime);
        Assert.Equal(1, Manager.matchData.vertigoCount);
        Assert.Equal("小心！你已被击倒1次", Tip);
        Assert.Equal([Human.totalStrength + 5f, 0f, 0f, -1f], heard);
    }

    [Fact]
    public void The_stun_runs_out_and_the_stand_up_clip_gives_back_full_strength()
    {
        Human.strength = 0f;
        // The limit is the stun time plus one second, which leaves room for the stand-up clip.
        Assert.True(_stage.Match.StepUntil(() => Human.playerState == PlayerState.Stand, Human.shortVertigoTime + 1), "still stunned");

        Assert.Equal(Human.totalStrength, Human.strength);
        Assert.True(Human.col!.Enabled && !Human.col2!.Enabled);
    }

    [Fact]
    public void The_human_knocking_an_opponent_out_counts_a_kill_and_tells_the_script()
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(Opponent, 0f, 3f, 180f);
        // One point left, so a single short hit is enough for the knock-out.
        Opponent.strength = 1f;
        _stage.Mate.strength = 1f;

        Opponent.BeAttack(Human, PlayerBase.ShortAttackHit);
        // The human is hit too but not stunned, so vertigoCount stays 0 and the tip is still the
        // one for the kill.
        Human.BeAttack(Opponent, PlayerBase.SlideHit);

        Assert.Equal(PlayerState.Vertigo, Opponent.playerState);
        Assert.Equal((1, 0), (Manager.matchData.killCount, Manager.matchData.vertigoCount));
        Assert.Equal("你已击倒对手1次", Tip);
    }

    [Fact]
    public void The_stun_slider_shows_the_humans_own_stun_only()
    {
        var slider = _stage.Match.Hud.slider_Click!;
        // An arbitrary marker: if the opponent's stun wrote to the slider, 0.77 would be gone
        // after the steps.
        slider.Value = 0.77f;
        Opponent.strength = 0f;
        _stage.StepSeconds(0.5);
        Assert.Equal(0.77f, slider.Value);

        Human.strength = 0f;
        _stage.StepSeconds(1.5);
        Assert.Equal(Human.vertigoTime / Human.totalVertigoTime, slider.Value, 4);
    }

    [Fact]
    public void The_ball_clip_ending_on_a_carrier_leaves_every_body_finite()
    {
        Manager.gameState = GameState.FeverTime;
        PlayStage.Place(Human, 0f, 0f);
        Opponent.strength = 0f;
        Opponent.BecomeBall(Human);
        _stage.Step();
        Opponent.vertigoTime = 0f;   // the ball clip ends after the stun

        Opponent.BallEnd();
        _stage.Step(3);

        foreach (var body in (PlayerBase[])[Human, Opponent])
        {
            var (v, p) = (body.rig.Velocity, body.Transform.Position);
            // One sum tests all six numbers, since a NaN or an infinity in any of them leaves the
            // sum NaN or infinite.
            Assert.True(float.IsFinite(v.X + v.Y + v.Z + p.X + p.Y + p.Z), $"{body.GameObject.Name}: {v} at {p}");
        }
        // A soft hit with the ball's middle damage, pushing nowhere.
        Assert.Equal((PlayerState.BeAttack, Human.totalStrength - Opponent.middleAttackHarm), (Human.playerState, Human.strength));
        Assert.Equal((false, false, PlayerState.Stand), (Opponent.isBall, Opponent.rig.IsKinematic, Opponent.playerState));
        Assert.Equal(Opponent.oldParent, Opponent.Transform.Parent);
        Assert.False(Human.IsHoldingBall());
    }
}
