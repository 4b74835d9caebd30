/*
 * Follows a panel's opening clip through opening, closing and the hiding that comes after, one
 * fixed frame at a time. Panels are opened through the stage and closed through the manager; the
 * tests then step the host and compare clip state, scale, position and active flag with values
 * worked out from the frame length. The frame counts depend on both the 0.125 s frame and the 0.5
 * s clips, so changing either means recalculating them.
 */
using System.Numerics;
using Engine.Animation.Clips;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

// Frames of 0.125 s; the fixture clips last 0.5 s (four frames).
public class PanelAnimationTests : IDisposable
{
    private readonly PanelStage _stage = new(frameSeconds: 0.125f);
    private UIManager Manager => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    private static ClipState OpeningState(BasePanel panel)
    {
        // Looks the state up by the name of the player's own clip, so the panel needs a ClipPlayer
        // with a clip assigned; without one this throws.
        var player = panel.GameObject.GetComponent<ClipPlayer>()!;
        return player.GetState(player.Clip!.Name)!;
    }

    private static Vector2 Anchored(BasePanel panel) => ((RectTransform)panel.Transform).AnchoredPosition;

    [Fact]
    public void TheOpeningClipPlaysForwardsOnEnterAndBackwardsOnExitThenThePanelIsParked()
    {
        var panel = _stage.Open<ClipFixturePanel>();
        var state = OpeningState(panel);
        Assert.Equal((0f, 1f, true), (state.Time, state.Speed, state.Enabled));
        Assert.Equal(0f, panel.Transform.LocalScale.X);

        // Two frames are 0.25 s, half of the clip, hence a scale of 0.5; two more reach the end
        // and disable the state.
        _stage.Host.Step(2);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 3);
        _stage.Host.Step(2);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Assert.False(state.Enabled);

        // Closing restarts the same state at its end, 0.5 s, with speed -1, so the clip runs
        // backwards from full scale.
        Manager.ClosePanel<ClipFixturePanel>();
        Assert.Equal((0.5f, -1f, true), (state.Time, state.Speed, state.Enabled));
        Assert.False(AnimationEx.IsAnimForwardPlaying(panel.GameObject.GetComponent<ClipPlayer>()!, "Open"));
        // One frame back leaves 0.375 s of 0.5 s, a scale of 0.75.
        _stage.Host.Step(1);
        Assert.Equal(0.75f, panel.Transform.LocalScale.X, 3);
        // Three of the four closing frames have run: the panel must still be active and in place,
        // because hiding early would cut the clip short.
        _stage.Host.Step(2);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 40), Anchored(panel));

        _stage.Host.Step(1);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(BasePanel.ParkedPosition, Anchored(panel));

        // Reopening gives back the same object and must undo the parking, so the position returns
        // to the layout's (0, 40).
        Assert.Same(panel, _stage.Open<ClipFixturePanel>());
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 40), Anchored(panel));
    }

    [Fact]
    public void APanelReopenedDuringItsClosingClipIsNotHiddenWhenTheClipEnds()
    {
        var panel = _stage.Open<ClipFixturePanel>();
        _stage.Host.Step(4);
        Manager.ClosePanel<ClipFixturePanel>();
        // Stops halfway through the four closing frames, while the hide that ends them is still to
        // come.
        _stage.Host.Step(2);

        _stage.Open<ClipFixturePanel>();
        // Eight frames outlast both the rest of the old closing and a full opening, so a hide left
        // over from the close would have shown itself by now.
        _stage.Host.Step(8);

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, 40), Anchored(panel));
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void APanelWithACanvasGroupStaysShownAFurtherMomentAfterItsClip()
    {
        var panel = _stage.Open<FadingFixturePanel>();
        _stage.Host.Step(4);
        Manager.ClosePanel<FadingFixturePanel>();

        _stage.Host.Step(5); // 0.625 s: the clip is over, the 0.15 s tail is not
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(0f, panel.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);

        // The sixth frame reaches 0.75 s, past the 0.5 s clip plus the 0.15 s tail, which ends at
        // 0.65 s.
        _stage.Host.Step(1);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithCloseAnimClosingOnlyMarksThePanelAndLeavesItShown()
    {
        var panel = _stage.Open<PermanentFixturePanel>();
        Manager.ClosePanel<PermanentFixturePanel>();
        // 1.25 s is well beyond a clip and its tail, so a delayed hide would have happened.
        _stage.Host.Step(10);

        Assert.True(panel.IsClosed);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(5, 5), Anchored(panel));
    }

    [Fact]
    public void TheCreationHookPosesTheOpeningClipAtItsFirstFrame()
    {
        // Entering plays at once, so watch the pose the creation hook leaves on a copy that is never entered.
        var template = Engine.Core.Template.Parse(
            File.ReadAllText(Path.Combine(PanelStage.Fixtures, "Panels", "ClipFixturePanel.prefab")), "ClipFixturePanel.prefab");
        // A scale of 0.7 is neither end of the clip, so reading 0 on the copy shows that the
        // creation hook applied the first frame.
        template.Root.Transform.LocalScale = new Vector3(0.7f, 1, 1);
        var copy = template.Instantiate();

        Assert.Equal(0f, copy.Transform.LocalScale.X);
        Assert.False(copy.GetComponent<ClipPlayer>()!.IsPlaying);
    }
}
