/*
 * Drives a running match frame by frame and checks two overlays against it: the bars that follow
 * the characters and the marker that points at a ball outside the view. The constructor steps the
 * match until four bars are listed, and xUnit builds a new instance for each test, so tests start
 * from a new stage with its bars in place. A test then writes an input straight into the component
 * or camera, steps the stage where needed and reads the widget back.
 */
using System.Numerics;
using Game.Match;
using Game.Tests.Match;
using Game.UI;

namespace Game.Tests.UI;

// The name bars over the characters and the off-screen ball marker, in a running match.
public sealed class MatchMarkerTests : IDisposable
{
    private readonly PlayStage _stage = new();

    // The bars come when the opening flight ends.
    public MatchMarkerTests()
    {
        if (!_stage.Match.StepUntil(() => Manager.heroInfoList.Count == 4, 3.0))
            throw new InvalidOperationException("No name bars.");
    }

    public void Dispose() => _stage.Dispose();

    private static GameManager Manager => PlayStage.Manager;

    private UIHeroInfo HumanBar => Manager.heroInfoList.Single(b => b._target == _stage.Human.Transform);

    /// <summary>
    /// The rows fit 2 - fieldOfView / 35 with a floor of 0.5: 25 gives 1.2857, 35 gives 1, 52.5
    /// gives 0.5, and 70 would give 0 but is held at 0.5.
    /// </summary>
    [Theory]
    [InlineData(25f, 1.2857f)]
    [InlineData(35f, 1f)]
    [InlineData(52.5f, 0.5f)]
    [InlineData(70f, 0.5f)]
    public void A_bar_scales_with_the_camera_zoom(float fieldOfView, float scale)
    {
        var bar = HumanBar;
        bar._gameCamera!.FieldOfView = fieldOfView;
        // Zeroed so that the value read afterwards must have been written by the step; a leftover
        // scale of 1 would let the 35 row pass by itself.
        bar.Transform.LocalScale = Vector3.Zero;
        // Set directly: the rig's own zoom must not move it between the step and the check.
        CameraRig.Instance!.Enabled = false;
        _stage.Step();
        Assert.Equal(scale, bar.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_human_bar_is_green_whatever_its_side_and_the_others_by_side()
    {
        Assert.Equal(4, Manager.heroInfoList.Count);
        foreach (var bar in Manager.heroInfoList)
        {
            var player = Manager.playerList.Single(p => p.Transform == bar._target);
            // The human test comes first, so the human's id has no say; among the AI players an
            // even id is Blue and an odd one Red. Comparing the whole list of active objects also
            // catches a second colour left on.
            var colour = player.isAi ? player.id % 2 == 0 ? "Blue" : "Red" : "Green";
            Assert.Equal([colour], new[] { bar.objRed!, bar.objBlue!, bar.objGreen! }.Where(o => o.ActiveSelf).Select(o => o.Name));
        }
    }

    [Fact]
    public void A_second_update_starts_from_the_last_finished_fill()
    {
        var bar = HumanBar;
        _stage.StepSeconds(0.6);
        bar.UpdateSlider(5f, 10f);
        // Partway through the fill from 1 to 0.5, so the slider must lie between the two.
        _stage.StepSeconds(0.25);
        Assert.InRange(bar.slider_Green!.Value, 0.6f, 0.9f);

        // Interrupts the running fill. The new one begins again at the last finished value, 1, so
        // a single frame later the slider is above 0.9 instead of carrying on from its midway
        // value.
        bar.UpdateSlider(5f, 10f);
        _stage.Step();
        Assert.True(bar.slider_Green.Value > 0.9f, $"fill {bar.slider_Green.Value}");
        _stage.StepSeconds(0.6);
        Assert.Equal(0.5f, bar.slider_Green.Value, 3);
        Assert.Equal(0.5f, bar.oldPrecent, 3);
        Assert.Equal("5", bar.tmp_hp_Green!.Text);
    }

    [Fact]
    public void The_ball_marker_hides_on_screen_and_sits_at_the_edge_towards_an_off_screen_ball()
    {
        var tips = Manager.uiBallTips!;
        // Canvas units, not pixels: the layer root is wider than the 540-pixel window.
        Assert.True(tips.screenW > 540f, $"width {tips.screenW}");

        tips.Place(new Vector2(10f, 20f));
        Assert.False(tips.img!.Enabled);

        // A height of screenH lies beyond the edge, which is at screenH / 2 from the centre. The
        // marker keeps x = 100 and is pulled in by half its own height so that it stays wholly
        // visible.
        tips.Place(new Vector2(100f, tips.screenH));
        Assert.True(tips.img.Enabled);
        Assert.Equal(new Vector2(100f, tips.screenH / 2f - tips.selfH / 2f), tips.rectTransform.AnchoredPosition);
        Assert.True(tips.Transform.LocalEulerAngles.Z is > 270f or < 0f, $"turned {tips.Transform.LocalEulerAngles.Z}");
    }
}
