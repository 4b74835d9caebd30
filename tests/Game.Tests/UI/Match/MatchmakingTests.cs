/*
 * Checks the timed filling of the four seats, its cancellation and the seat service's range rule.
 * Opening the match panel readies the first seat and starts the sound; stepping the host readies
 * the others, after which the match-found panel replaces it. The seats live in the shared
 * MatchService, so the tests read them there and not from the panel.
 */
using Game.Core;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The staged matchmaking: the seat schedule, the seat service's rule, and the matching sound.
public sealed class MatchmakingTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Listed in the order in which they fill. Each call returns a new array, so stored snapshots
    /// do not change later.
    /// </summary>
    private static bool[] Seats()
    {
        var m = MatchService.Instance;
        return [m.red1_Ready, m.blue1_Ready, m.red2_Ready, m.blue2_Ready];
    }

    private static bool MatchingSounds => AudioManager.Instance!.Toolkit.Playing.Any(s => s.Id == nameof(SoundName.Matching));

    [Fact]
    public void Seats_become_ready_red1_blue1_red2_blue2_half_a_second_apart_from_the_entry_frame()
    {
        LuaHelper.Instance.OpenCloseUIMatchPanel(true);
        var panel = _game.Panel<UIMatchPanel>();
        Assert.Equal([true, false, false, false], Seats());
        // These objects show the reverse of the seats: the first is off because its seat is ready,
        // the other three are still on.
        Assert.Equal([false, true, true, true], [panel.obj_anim1!.ActiveSelf, panel.obj_anim2!.ActiveSelf, panel.obj_anim3!.ActiveSelf, panel.obj_anim4!.ActiveSelf]);
        Assert.True(MatchingSounds);

        var seen = new List<bool[]>();
        // Samples 0.45 and 0.5 seconds into each step, just before and at the due time, so a seat
        // that comes early or late fails.
        for (var i = 0; i < 3; i++)
        {
            _game.Host.StepSeconds(0.45);
            seen.Add(Seats());
            _game.Host.StepSeconds(0.05);
            seen.Add(Seats());
        }
        Assert.Equal(
        [
            [true, false, false, false], [true, true, false, false],
            [true, true, false, false], [true, true, true, false],
            [true, true, true, false], [true, true, true, true],
        ], seen);
        // All four ready: the match-found screen takes over once.
        _game.Host.Step();
        Assert.False(HomeStage.IsOpen<UIMatchPanel>());
        Assert.True(HomeStage.IsOpen<UIMatchSuccessPanel>());
        Assert.False(MatchingSounds);
    }

    [Fact]
    public void Cancelling_early_stops_the_sound_and_a_new_entry_starts_the_seats_again()
    {
        LuaHelper.Instance.OpenCloseUIMatchPanel(true);
        // Stops between the second seat at 0.5 seconds and the third at 1.0. The 2 seconds after
        // cancelling exceed what was left, so a schedule still running would have opened the next
        // panel.
        _game.Host.StepSeconds(0.7);
        GameStage.Click(_game.Panel<UIMatchPanel>().btn_Cancle!);
        Assert.False(HomeStage.IsOpen<UIMatchPanel>());
        Assert.False(MatchingSounds);
        _game.Host.StepSeconds(2);
        Assert.False(HomeStage.IsOpen<UIMatchSuccessPanel>());

        LuaHelper.Instance.OpenCloseUIMatchPanel(true);
        // Two seats were ready at the cancel, so a single one here means the entry cleared them.
        Assert.Equal([true, false, false, false], Seats());
        Assert.True(MatchingSounds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_seat_outside_one_to_four_changes_nothing_and_is_logged(int seat)
    {
        // Readies one seat first, so that a call which wrongly cleared the seats would show as
        // well.
        MatchService.Instance.SetPlayerReady(2);
        var before = Seats();

        MatchService.Instance.SetPlayerReady(seat);

        Assert.Equal(before, Seats());
        Assert.Contains("传入的规则不对   只能传入1 2 3 4", _game.Log.Errors);
    }
}
