/*
 * Drives two stage characters through fever play with a stepped clock, so every wait is simulated
 * time rather than real time. A character's strength set to zero stuns it; from there the tests
 * either let contact, the shot clip and physics carry the chain on, or call the character's own
 * methods directly. StepUntil bounds each wait and fails with the name of the stage that did not
 * happen. The long test depends on its order, since every phase starts from the state the last one
 * left.
 */
using System.Numerics;
using Engine.Input;
using Game.Match;
using Game.Match.Character;
using Game.UI;

namespace Game.Tests.Match;

// Fever play: a stunned opponent carried off, thrown into the centre goal, recycled and revived.
public sealed class FeverBallTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own fever
    /// stage and Dispose tears it down.
    /// </summary>
    private readonly PlayStage _stage = new(fever: true);
    private PlayerBase Human => _stage.Human;
    private PlayerBase Opponent => _stage.Opponent;
    private static GameManager Manager => PlayStage.Manager;

    public void Dispose() => _stage.Dispose();

    private int BlueScore => _stage.Match.Helper.Lua_UIGamePanel!.GetBlueScore();

    [Fact]
    public void A_stunned_opponent_is_carried_thrown_into_the_centre_goal_scores_once_and_comes_back()
    {
        PlayStage.Place(Human, 0f, -12f);
        PlayStage.Place(Opponent, 0f, -11.2f, 180f);
        Opponent.strength = 0f;
        Assert.True(_stage.Match.StepUntil(() => Opponent.ballBeHold, 0.5), "touching the stunned opponent did not pick it up");
        Assert.Equal(Human.ballPos, Opponent.Transform.Parent);
        Assert.True(Opponent.rig.IsKinematic && Human.IsHoldingBall());
        // Read before the throw, so the later checks measure the gain alone, whatever the score
        // was.
        var blue = BlueScore;

        Human.EnterShoot();
        Assert.True(_stage.Match.StepUntil(() => !Opponent.ballBeHold, 2), "the shot clip did not throw");
        Assert.Equal(PlayerBase.ThrowSpeed, Opponent.rig.Velocity.Length(), 1);
        Assert.False(Opponent.rig.IsKinematic);
        Assert.True(_stage.Match.StepUntil(() => Opponent.enterReborn, 0.5), "the throw missed the centre goal");
        Assert.Equal((PlayerState.Ready, false), (Opponent.playerState, Opponent.isBall));

        // Entering the goal only marks the opponent; the score and the lift to RecycleHeight are
        // checked 2.1 s later.
        _stage.StepSeconds(2.1);
        Assert.Equal(blue + 1, BlueScore);
        Assert.Equal(PlayerBase.RecycleHeight, Opponent.Transform.Position.Y, 1);

        // 3 s at the top, then 2 s down onto its point, where the human waits for the landing shock.
        _stage.StepSeconds(3.05);
        var point = Opponent.rebornPos;
        Assert.True(Opponent.Transform.Position.Y < PlayerBase.RecycleHeight, "the revive did not start");
        // 1.5 units beside the landing point is near enough for the shock, which costs the human
        // middleAttackHarm.
        PlayStage.Place(Human, point.X + 1.5f, point.Z);
        Assert.True(_stage.Match.StepUntil(() => !Opponent.enterReborn, 2.1), "no landing");
        Assert.Equal(PlayerState.Stand, Opponent.playerState);
        Assert.True(Vector3.Distance(point, Opponent.Transform.Position) < 0.1f, $"landed at {Opponent.Transform.Position}, not {point}");
        Assert.Equal(Opponent.totalStrength, Opponent.strength);
        Assert.Equal((PlayerState.BeAttack, Human.totalStrength - Opponent.middleAttackHarm), (Human.playerState, Human.strength));

        // Compared again after the revive, because a goal counted twice could show up only later.
        Assert.Equal(blue + 1, BlueScore);
    }

    [Fact]
    public void Taps_shorten_the_humans_fever_stun_and_no_one_elses()
    {
        // Both are stunned in the same frame and lose the same time over the ten steps, so the
        // opponent is the control and the difference is exactly five tap shortenings.
        Human.strength = 0f;
        Opponent.strength = 0f;
        var input = InputState.Current;
        for (var i = 0; i < 5; i++)
        {
            // Down for one frame and up for the next, so each pass of the loop is a separate tap.
            input.SetPointer(0, new Vector2(300f, 700f), true);
            _stage.Step();
            input.SetPointer(0, new Vector2(300f, 700f), false);
            _stage.Step();
        }

        Assert.Equal(Opponent.vertigoTime - 5 * PlayerBase.TapShortening, Human.vertigoTime, 3);
    }

    [Fact]
    public void A_hit_drops_a_carried_opponent_and_knocks_it_away_flat()
    {
        PlayStage.Place(Human, 10f, -10f);
        Opponent.strength = 0f;
        Opponent.BecomeBall(Human);
        _stage.Step();

        Opponent.BeAttack(_stage.SecondOpponent, PlayerBase.ShortAttackHit);

        Assert.False(Opponent.ballBeHold || Human.IsHoldingBall());
        Assert.Equal(0f, Opponent.rig.Velocity.Y);
        Assert.Equal(2f * Opponent.shortAttackPower * 0.02f, Opponent.rig.Velocity.Length(), 2);
        Assert.Equal(PlayerState.Vertigo, Opponent.playerState);
    }

    [Fact]
    public void The_humans_recycling_opens_the_revive_panel_at_the_top()
    {
        Human.strength = 0f;
        Human.FeverTimeBeRecyle();
        // 1.9 s and then 2.1 s bracket the moment of opening: the panel must be absent at the
        // first and present at the second.
        _stage.StepSeconds(1.9);
        Assert.False(UIManager.Instance.TryGetPanel<UIRevivePanel>(out _));

        _stage.StepSeconds(0.2);
        Assert.True(UIManager.Instance.TryGetPanel<UIRevivePanel>(out _));
    }
}
