/*
 * Drives the human's PlayerController in a running match, by calling its touch and button methods
 * or by pressing a key that reaches it through the scene's stick, and checks the state it ends in.
 * A test picks the mode with OneHand, sets the scene with Arm and then gives the input. With one
 * hand, letting go of the stick shoots or attacks; with two it only stops the character, and the
 * button does that work. The stage has switched automatic moves off, so the test that needs them
 * turns them on.
 */
using System.Numerics;
using Engine.Input;
using Game.Match;
using Game.Match.Character;
using Game.Meta;

namespace Game.Tests.Match;

// The human's character driven by the match scene's stick and the attack button.
public sealed class PlayerControllerTests : IDisposable
{
    private readonly PlayStage _stage = new();

    private PlayerController Human => (PlayerController)_stage.Human;
    private PlayerBase Opponent => _stage.Opponent;

    public void Dispose()
    {
        // Runs even when an assert failed with the key down, so the press is not left behind in
        // the shared input state.
        InputState.Current.SetKey(Key.D, false);
        _stage.Dispose();
    }

    /// <summary>
    /// The match was started in one-hand play, so the controller has to read the setting at the
    /// touch and not once at the start.
    /// </summary>
    private static void OneHand(bool on) => PlayerSettingData.Instance.settingData.isOneHand = on;

    // The human at the centre facing +z; the ball in its hands, or a full charge, or neither.
    private void Arm(string holding)
    {
        PlayStage.Place(Human, 0f, 0f);
        if (holding == "ball")
        {
            // Four units straight ahead and at rest, near enough for the pick-up to happen within
            // the single step below.
            _stage.Ball.Transform.Position = new Vector3(0f, 1f, 4f);
            _stage.Ball.rig.Velocity = Vector3.Zero;
            _stage.Step();
            Assert.True(Human.IsHoldingBall());
        }
        else if (holding == "charge")
        {
            Human.EneterStorage();
        }
    }

    [Theory]
    [InlineData(true, "ball", "release", PlayerState.Shoot, false)]
    [InlineData(true, "charge", "release", PlayerState.Attack, true)]
    [InlineData(true, "none", "release", PlayerState.Attack, false)]
    [InlineData(false, "ball", "button", PlayerState.Shoot, false)]
    [InlineData(false, "charge", "button", PlayerState.Attack, true)]
    [InlineData(false, "none", "button", PlayerState.Attack, false)]
    [InlineData(false, "charge", "release", PlayerState.Stand, false)]
    [InlineData(false, "ball", "release", PlayerState.Stand, false)]
    public void Release_and_attack_button_shoot_slide_or_attack_by_what_is_held(bool oneHand, string holding, string action,
        PlayerState expected, bool slides)
    {
        OneHand(oneHand);
        Arm(holding);
        // In the button rows this touch is never released, so the character acts with the stick
        // still held.
        Human.onTouchStart();
        if (action == "release")
            Human.onTouchUp();
        else
            Human.AttackOrShoot();

        Assert.Equal(expected, Human.playerState);
        // Only a charge turns the attack into a slide; a shot or a plain attack leaves the flag
        // down.
        Assert.Equal(slides, Human.isSlide);
        // Two hands let go of the stick: a charge is lost, a held ball stays.
        if (!oneHand && action == "release")
        {
            Assert.False(Human.isStorage);
            Assert.Equal(holding == "ball", Human.IsHoldingBall());
        }
    }

    [Fact]
    public void A_touch_in_the_cancel_window_ends_the_slide_and_runs()
    {
        OneHand(false);
        Arm("charge");
        Human.AttackOrShoot();
        // Too early: until canCanalAttack is set, a touch leaves the slide running.
        Human.onTouchStart();
        Assert.True(Human.isSlide);

        Assert.True(_stage.Match.StepUntil(() => Human.canCanalAttack, 1.0));
        Human.onTouchStart();
        Assert.False(Human.isSlide);
        Assert.Equal(PlayerState.Run, Human.playerState);
    }

    [Fact]
    public void With_one_hand_an_opponent_that_can_act_in_front_is_attacked_without_a_touch()
    {
        OneHand(true);
        PlayStage.Manager.autoMove = true;
        Arm("none");
        PlayStage.Place(Opponent, 0f, 20f, 180f);
        // Twenty units is out of reach, so nothing happens; from 2.5 units the attack must come by
        // itself.
        _stage.Step(3);
        Assert.Equal(PlayerState.Stand, Human.playerState);

        PlayStage.Place(Opponent, 0f, 2.5f, 180f);
        Assert.True(_stage.Match.StepUntil(() => Human.playerState == PlayerState.Attack, 0.2));
        // Again once the attack has ended, as long as the opponent can still act.
        Assert.True(_stage.Match.StepUntil(() => Human.playerState == PlayerState.Stand, 2.0));
        // The hit may leave the opponent unable to act, and then no second attack is awaited.
        if (Opponent.CanMove())
            Assert.True(_stage.Match.StepUntil(() => Human.playerState == PlayerState.Attack, 0.2));
    }

    [Fact]
    public void While_paused_the_stick_only_records_the_press()
    {
        // With one hand a release with nothing held would attack during play, so still standing at
        // the end shows that the pause held it back.
        OneHand(true);
        Arm("none");
        PlayStage.Manager.gameState = GameState.Pause;
        Human.onTouchStart();
        Assert.True(Human.isPress);
        Human.onMove(Vector2.UnitX);
        Human.onTouchUp();

        Assert.False(Human.isPress);
        Assert.Equal(PlayerState.Stand, Human.playerState);
        Assert.Equal(Vector3.Zero, Human.rig.Velocity);
    }

    [Fact]
    public void Keys_run_the_character_through_the_scene_stick_until_it_is_hidden()
    {
        // With two hands, releasing the key later just stops the character and starts no attack.
        OneHand(false);
        Arm("none");
        InputState.Current.SetKey(Key.D, true);
        _stage.Step(2);
        Assert.Equal(PlayerState.Run, Human.playerState);
        Assert.True(Human.rig.Velocity.X > 1f, $"velocity {Human.rig.Velocity}");

        // The key goes up before PausePlayer, so the next press is a fresh one and still must not
        // reach the character.
        InputState.Current.SetKey(Key.D, false);
        _stage.Step(2);
        Human.PausePlayer();
        InputState.Current.SetKey(Key.D, true);
        _stage.Step(3);
        Assert.False(Human.isPress);
        Assert.Equal(PlayerState.Stand, Human.playerState);
    }
}
