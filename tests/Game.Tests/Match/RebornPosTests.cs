/*
 * Checks the point that GetRebornPos writes to rebornPos for the human and for a computer player.
 * The tests place the characters and set their states, since a team-mate or opponent counts only
 * while in play, and Ready means it is not. The human's point is fixed at x = 0, while a computer
 * player's is drawn at random, so those tests replace the shared random source with a queue of
 * chosen draws.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Character;

namespace Game.Tests.Match;

// Where a fever-time revive brings a character back.
public sealed class RebornPosTests : IDisposable
{
    private readonly PlayStage _stage = new();
    /// <summary>
    /// Fields are set from top to bottom, so this is the source in use once the match has started,
    /// and Dispose puts it back.
    /// </summary>
    private readonly IRandomSource _shared = SharedRandom.Source;
    private PlayerBase Human => _stage.Human;

    public void Dispose()
    {
        SharedRandom.Source = _shared;
        _stage.Dispose();
    }

    /// <summary>
    /// Both callers put the rock one unit beyond the point to be refused: z = 31 against 30, and 26
    /// against 25.
    /// </summary>
    private static void Obstacle(Vector3 at)
    {
        var o = new GameObject("Rock") { Tag = "Obstacle", Layer = 16 };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
    }

    [Theory]
    [InlineData(PlayerState.Stand, 10f, PlayerState.Stand, 0f, 30f)]      // the team-mate's end
    [InlineData(PlayerState.Run, -5f, PlayerState.Stand, 0f, -30f)]
    [InlineData(PlayerState.Ready, 10f, PlayerState.Stand, -12f, -30f)]   // no team-mate: the end nearer to itself
    [InlineData(PlayerState.Ready, -10f, PlayerState.Run, 12f, 30f)]
    [InlineData(PlayerState.Ready, 10f, PlayerState.Ready, 12f, 0f)]      // nobody in play: the centre
    public void The_human_revives_at_the_team_mates_end_else_the_end_nearer_itself(
        PlayerState mate, float mateZ, PlayerState opponents, float ownZ, float expectedZ)
    {
        PlayStage.Place(_stage.Mate, 0f, mateZ);
        _stage.Mate.playerState = mate;
        _stage.Opponent.playerState = _stage.SecondOpponent.playerState = opponents;
        PlayStage.Place(Human, 5f, ownZ);

        // Cleared first, so that a point at either end can only come from the call below.
        Human.rebornPos = Vector3.Zero;
        Human.GetRebornPos();

        Assert.Equal(new Vector3(0f, 0f, expectedZ), Human.rebornPos);
    }

    [Fact]
    public void A_point_blocked_every_time_gives_way_to_the_centre_with_a_warning()
    {
        PlayStage.Place(_stage.Mate, 0f, 10f);
        // The team-mate at z = 10 selects (0, 30), and the human has no other point to try at that
        // end.
        Obstacle(new Vector3(0f, 1f, 31f));

        Human.GetRebornPos();

        Assert.Equal(Vector3.Zero, Human.rebornPos);
        Assert.Contains(_stage.Match.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("revive"));
    }

    [Fact]
    public void A_computer_player_draws_again_around_its_end_until_the_point_is_clear()
    {
        var mate = _stage.Mate;
        PlayStage.Place(Human, 0f, 10f);
        Obstacle(new Vector3(0f, 1f, 26f));
        // x from -20..20 and z from -5..10 around the +30 end: (0, 25) first, blocked; then (20, 25).
        var draws = new Queue<int>([1 << 23, 0, 1 << 24, 0]);
        // Replaced only now, after the stage is ready, so that start-up uses up none of the draws.
        SharedRandom.Source = new Draws(draws);

        mate.GetRebornPos();

        Assert.Equal(new Vector3(20f, 0f, 25f), mate.rebornPos);
        // Nothing left over: two draws went to the blocked point and two to the clear one.
        Assert.Empty(draws);
    }

    // Draws of 0, 1 << 23 and 1 << 24 are the bottom, middle and top of a range: x -20, 0, 20; z -10, -2.5, 5
    // around the -30 end.
    [Theory]
    [InlineData(1 << 23, 1 << 24, 1 << 23, 0, 0f, -25f)]        // the first's (0, -25) beats the second's (0, -40)
    [InlineData(1 << 23, 0, 1 << 23, 1 << 24, 0f, -25f)]        // the second's is strictly nearer: it replaces
    [InlineData(0, 1 << 24, 1 << 24, 1 << 24, -20f, -25f)]      // a tie: the first keeps it
    public void Without_a_team_mate_in_play_a_computer_player_keeps_the_nearest_of_its_opponents_draws(
        int firstX, int firstZ, int secondX, int secondZ, float expectedX, float expectedZ)
    {
        var mate = _stage.Mate;
        // This takes away the team-mate; both opponents stay in play, and each uses one pair of
        // draws, x before z.
        Human.playerState = PlayerState.Ready;
        PlayStage.Place(mate, 0f, -12f);
        var draws = new Queue<int>([firstX, firstZ, secondX, secondZ]);
        SharedRandom.Source = new Draws(draws);

        mate.GetRebornPos();

        // Seen from (0, -12), the point (0, -25) is 13 away and (0, -40) is 28; in the tie both
        // points are about 23.9 away.
        Assert.Equal(new Vector3(expectedX, 0f, expectedZ), mate.rebornPos);
        Assert.Empty(draws);
    }

    /// <summary>
    /// Hands out the queued numbers in order whatever range is asked for; one draw too many throws
    /// on the empty queue and fails the test.
    /// </summary>
    private sealed class Draws(Queue<int> draws) : IRandomSource
    {
        /// <summary>
        /// A constant, so a call for a double uses up nothing from the queue.
        /// </summary>
        public double NextDouble() => 0.5;

        public int Next(int min, int maxExclusive) => draws.Dequeue();
    }
}
