/*
 * Follows the ball through a match: taken on contact or by the frame step, refused, knocked loose,
 * and shot into the goal. Contacts are mostly raised by calling ContactBegin, so the speed at
 * impact is exact and the result can be read at once; the frame-step and goal tests run the match
 * itself. Possession shows in several places that have to agree: the character's IsHoldingBall,
 * the manager's getBallPlayer and lastGetBallPlayer, and the ball's kinematic body.
 */
using System.Numerics;
using Engine.Physics;
using Game.Core;
using Game.Match;
using Game.Match.Character;

namespace Game.Tests.Match;

// Taking, losing and shooting the ball in a running match, with the game's own scene and tuning.
public sealed class BallPlayTests : IDisposable
{
    private readonly PlayStage _stage = new();
    private PlayerBase Human => _stage.Human;

    public void Dispose() => _stage.Dispose();

    private Collider BallCollider => _stage.Ball.GetComponent<SphereCollider>()!;

    // The ball a little in front of the human placed at the centre, touching it at that speed towards it.
    private void BallMeetsHuman(float speed)
    {
        _stage.Ball.Transform.Position = new Vector3(0f, 1f, 1.4f);
        _stage.Ball.rig.Velocity = new Vector3(0f, 0f, -speed);
        Human.ContactBegin(BallCollider, new Vector3(0f, 0f, -speed));
    }

    /// <summary>
    /// The limit is exclusive: 74.9 is caught, 75 already knocks back.
    /// </summary>
    [Theory]
    [InlineData(74.9f, true)]
    [InlineData(75f, false)]
    public void A_ball_under_75_is_taken_on_contact_and_a_faster_one_knocks_the_character_back(float speed, bool taken)
    {
        PlayStage.Place(Human, 0f, 0f);
        BallMeetsHuman(speed);

        Assert.Equal(taken, Human.IsHoldingBall());
        if (taken)
        {
            Assert.Equal(Human, PlayStage.Manager.getBallPlayer);
            Assert.True(_stage.Ball.rig.IsKinematic);
            Assert.True(Human.holdBallCol!.Enabled);
            return;
        }
        Assert.Equal(PlayerState.BeAttack, Human.playerState);
        // The knock starts the pick-up pause, which keeps the character from taking the ball
        // straight away.
        Assert.Equal(GameData.Instance.holdBallCD, Human.holdBallCD);
        Assert.True(_stage.Ball.rig.Velocity.Z > 0f, "the fast ball is sent back away from the character");
        Assert.Equal(Human.totalStrength, Human.strength);   // no damage
    }

    /// <summary>
    /// The ball stops from a speed of 10 upwards, 10 included; at 9.9 neither body is touched.
    /// Either reason alone, the pause or a busy state, is enough to refuse the ball.
    /// </summary>
    [Theory]
    [InlineData(40f, 0.5f, PlayerState.Stand, true)]    // a pick-up pause
    [InlineData(40f, 0f, PlayerState.Shoot, true)]      // busy shooting
    [InlineData(10f, 0.5f, PlayerState.Run, true)]
    [InlineData(9.9f, 0.5f, PlayerState.Stand, false)]  // slower: it rolls on
    public void A_rolling_ball_meeting_a_character_that_cannot_take_it_stops_dead_with_it(float speed, float pause, PlayerState state, bool stopped)
    {
        PlayStage.Place(Human, 0f, 0f);
        Human.playerState = state;
        Human.holdBallCD = pause;
        // A sideways run gives the character a speed to lose, so that its stopping can be seen.
        Human.rig.Velocity = new Vector3(3f, 0f, 0f);

        BallMeetsHuman(speed);

        Assert.False(Human.IsHoldingBall());
        Assert.Equal(stopped ? Vector3.Zero : new Vector3(0f, 0f, -speed), _stage.Ball.rig.Velocity);
        Assert.Equal(stopped, Human.rig.Velocity == Vector3.Zero);
    }

    /// <summary>
    /// The edges belong to the pitch: 28 across and 48 along are allowed on either side, and 0.05
    /// beyond is not.
    /// </summary>
    [Theory]
    [InlineData(28f, 0f, true)]
    [InlineData(28.05f, 0f, false)]
    [InlineData(-28f, 48f, true)]
    [InlineData(0f, 48.05f, false)]
    [InlineData(-28.05f, -48f, false)]
    [InlineData(0f, -48f, true)]
    public void Only_a_ball_anchor_inside_the_pitch_may_take_the_ball(float x, float z, bool can)
    {
        var anchor = Human.ballPos.LocalPosition;
        // The anchor is what gets tested, not the body, so its offset is taken off. That holds
        // because the rotation is then set to none, which leaves local and world axes the same.
        Human.Transform.Position = new Vector3(x - anchor.X, 0f, z - anchor.Z);
        Human.Transform.Rotation = Quaternion.Identity;

        Assert.Equal(can, Human.CanHoldBall());
    }

    [Fact]
    public void A_slow_ball_in_front_and_in_reach_is_taken_by_the_frame_step_and_never_in_fever_time()
    {
        PlayStage.Place(Human, 0f, 0f);
        _stage.Ball.Transform.Position = new Vector3(0f, 1f, 4f);
        _stage.Ball.rig.Velocity = Vector3.Zero;
        // Fever time comes first with the ball already at rest in reach. The same ball is taken
        // one step after play resumes, so the state was the only thing in the way.
        PlayStage.Manager.gameState = GameState.FeverTime;
        _stage.Step(3);
        Assert.False(Human.IsHoldingBall());

        PlayStage.Manager.gameState = GameState.Playing;
        _stage.Step();
        Assert.True(Human.IsHoldingBall());
    }

    [Fact]
    public void A_short_attack_knocks_the_ball_out_of_a_team_mates_hands()
    {
        PlayStage.Place(Human, 0f, 0f);
        PlayStage.Place(_stage.Mate, 0f, 2.5f, 180f);
        _stage.Ball.Transform.Position = _stage.Mate.ballPos.Position;
        _stage.Mate.ContactBegin(BallCollider, Vector3.Zero);
        Assert.True(_stage.Mate.IsHoldingBall());

        Human.ShortAttack();
        // Called directly rather than left to the attack clip, so the hit falls in the same frame
        // as the attack.
        Human.CheckAttack();

        Assert.False(_stage.Mate.IsHoldingBall());
        Assert.Null(PlayStage.Manager.getBallPlayer);
        // The attacker becomes the last to have had the ball though he never held it, while
        // getBallPlayer is emptied.
        Assert.Equal(Human, PlayStage.Manager.lastGetBallPlayer);
        Assert.False(_stage.Ball.rig.IsKinematic);
        Assert.True(_stage.Ball.rig.Velocity.Z > 0f);
        Assert.Equal(GameData.Instance.holdBallCD, _stage.Mate.holdBallCD);
        Assert.Equal(_stage.Mate.totalStrength, _stage.Mate.strength);   // a team-mate takes no hit
    }

    [Fact]
    public void A_goal_by_play_the_shot_clip_releases_the_ball_into_the_goal()
    {
        // Kept so that the goal is counted as one more than the score before the shot.
        var blue = PlayStage.Manager.matchData.blueScore;
        PlayStage.Place(Human, 0f, 43f);
        _stage.Ball.Transform.Position = new Vector3(0f, 1f, 45f);
        _stage.Step();
        Assert.True(Human.IsHoldingBall(), "the ball in front was not taken");

        Human.EnterShoot();
        Assert.Equal(PlayerState.Shoot, Human.playerState);
        // EnterShoot only starts the clip and the ball stays in hand; it leaves when the clip
        // reaches its release event, so frames have to run.
        Assert.True(_stage.Match.StepUntil(() => !Human.IsHoldingBall(), 2), "the shot clip did not release the ball");
        Assert.Equal(GameData.Instance.shootPower, Human.shootPower);

        Assert.True(_stage.Match.StepUntil(() => PlayStage.Manager.gameState == GameState.Pause, 1), "the ball did not go in");
        Assert.Equal(blue + 1, PlayStage.Manager.matchData.blueScore);
        // The reset comes after the goal pause; the extra 0.2 s leaves room for the frames around
        // it.
        Assert.True(_stage.Match.StepUntil(() => Human.playerState == PlayerState.Ready, GameManager.GoalPause + 0.2), "no reset after the goal");
        Assert.False(_stage.Ball.rig.IsKinematic);
    }
}
