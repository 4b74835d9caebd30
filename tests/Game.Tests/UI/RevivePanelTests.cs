/*
 * Exercises the revive panel during a fever match: which ground spots count as legal, how a
 * pointer tap becomes a revive point, and what closes the panel. The constructor empties the
 * human's strength, recycles it and steps the match until the panel is open, so each test starts
 * from an open panel. The tests then tap, call the script's Revive directly or let time run, and
 * read the outcome from the human's rebornPos, the open-panel lookup and the match log.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Match;
using Game.Match.Character;
using Game.Tests.Match;
using Game.UI;

namespace Game.Tests.UI;

// The revive panel in fever play: the human recycled, the panel open at the top of its flight.
public sealed class RevivePanelTests : IDisposable
{
    private readonly PlayStage _stage = new(fever: true);
    private PlayerBase Human => _stage.Human;

    public RevivePanelTests()
    {
        Human.strength = 0f;
        Human.FeverTimeBeRecyle();
        if (!_stage.Match.StepUntil(() => IsOpen, 2.2))
            throw new InvalidOperationException("The revive panel did not open.");
    }

    public void Dispose() => _stage.Dispose();

    private static bool IsOpen => UIManager.Instance.TryGetPanel<UIRevivePanel>(out _);

    private static Camera Camera => CameraRig.Instance!.camera!;

    /// <summary>
    /// Matches the whole log text, so the number tells how many spots were accepted, not where they
    /// were.
    /// </summary>
    private int Legal => _stage.Match.Log.Lines.Count(l => l.Text == "位置合法");

    // A press of the primary pointer over a world point, released on the next frame.
    private void Tap(Vector3 world)
    {
        // The point is projected with the camera's present pose, so moving the camera changes what
        // a tap hits. Depth is dropped.
        var screen = Camera.WorldToScreenPoint(world);
        var input = InputState.Current;
        input.SetPointer(0, new Vector2(screen.X, screen.Y), true);
        // Press and release each need a frame of their own; without this step the release would
        // overwrite the press before any frame saw it.
        _stage.Step();
        input.SetPointer(0, new Vector2(screen.X, screen.Y), false);
        _stage.Step();
    }

    /// <summary>
    /// The edge itself is legal: x = 25 with z = -45 passes, while 25.1 or -45.1 on a single axis
    /// is enough to refuse the spot.
    /// </summary>
    [Theory]
    [InlineData(25f, -45f, true)]
    [InlineData(-25f, 45f, true)]
    [InlineData(25.1f, 0f, false)]
    [InlineData(0f, -45.1f, false)]
    public void A_spot_is_legal_inside_the_bounds_included(float x, float z, bool legal)
    {
        var ground = GameObject.Find("Ground")!.GetComponent<BoxCollider>()!;

        Assert.Equal(legal, UIRevivePanel.IsLegal(new Vector3(x, 0f, z), ground));
    }

    [Fact]
    public void A_tap_on_the_pitch_revives_there_once_and_closes_the_panel()
    {
        var spot = new Vector3(10f, 0f, 12f);
        Tap(spot);
        Tap(new Vector3(-10f, 0f, -12f));

        Assert.Equal(1, Legal);
        Assert.False(IsOpen);
        // The spot went to screen coordinates and back, so it is compared within 0.05, unlike the
        // exact match after a direct Revive.
        Assert.True(Vector3.Distance(spot, Human.rebornPos) < 0.05f, $"reviving at {Human.rebornPos}");
        Assert.True(_stage.Match.StepUntil(() => Human.playerState == PlayerState.Stand, 2.2), "no landing");
        Assert.True(Vector3.Distance(Human.rebornPos, Human.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Two_legal_spots_in_one_opening_revive_once()
    {
        var script = _stage.Match.Helper.Lua_UIRevivePanel!;

        // No frame runs between the two calls, so the first must already have ended the opening
        // when the second arrives.
        script.Revive(new Vector3(5f, 0f, 5f));
        script.Revive(new Vector3(-5f, 0f, -5f));

        Assert.Equal(new Vector3(5f, 0f, 5f), Human.rebornPos);
        Assert.False(IsOpen);
    }

    [Fact]
    public void Taps_on_an_obstacle_or_on_nothing_are_ignored()
    {
        Tap(GameObject.Find("Obstacles/Bush1")!.Transform.Position + new Vector3(0f, 1f, 0f));
        Camera.Transform.Rotation = MathEx.Euler(-60f, 0f, 0f);   // looking at the sky
        Tap(Vector3.Zero + new Vector3(0f, 150f, 60f));

        Assert.Equal(0, Legal);
        Assert.True(IsOpen);
        Assert.Equal(PlayerState.Ready, Human.playerState);
    }

    [Fact]
    public void At_the_time_out_the_character_chooses_its_point_and_the_panel_closes()
    {
        // The automatic choice depends on the mate: with the mate placed at 0 and 10, the expected
        // revive point is (0, 0, 30).
        PlayStage.Place(_stage.Mate, 0f, 10f);
        Assert.True(UIManager.Instance.TryGetPanel<UIRevivePanel>(out var panel));
        // Half a clock after 2.5 seconds fits a window of five, and the text shows 3 for the 2.5
        // seconds left. The later 2.6 seconds bring the total to 5.1, just past the end.
        _stage.StepSeconds(2.5);
        Assert.Equal("3", panel.tmp_RemainTime!.Text);
        Assert.Equal(0.5f, panel.img_Clock!.FillAmount, 1);
        Assert.NotNull(panel.rectTrans_RevivePos);

        _stage.StepSeconds(2.6);

        Assert.False(IsOpen);
        Assert.Equal(new Vector3(0f, 0f, 30f), Human.rebornPos);   // the team-mate's end
        Assert.True(Human.enterReborn);
        Assert.DoesNotContain(_stage.Match.Log.Errors, e => e.Contains("Revive"));
    }

    [Fact]
    public void The_end_of_the_match_closes_an_open_revive_panel()
    {
        _stage.Match.Run("Lua_UIGamePanel:GameOver()");

        Assert.False(IsOpen);
        Assert.Equal(GameState.Finish, PlayStage.Manager.gameState);
    }
}
