/*
 * Checks the tutorial panel of a game that GameStage has started and the constructor has advanced
 * by one frame. The typing tests step the panel by hand through StepTyping and so choose the frame
 * length themselves, while the mission box and mask tests let the host's clock run. The stick test
 * calls the player's touch handlers directly and reads the result from the panel and the player.
 */
using System.Numerics;
using Game.Match;
using Game.UI;

namespace Game.Tests.UI;

// The in-match tutorial panel of a first start: its typing and its mission boxes.
public sealed class GameGuidePanelTests : IDisposable
{
    private readonly GameStage _stage = new();

    public GameGuidePanelTests() => _stage.Host.Step();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Looked up anew on each use; throws when the panel is not open.
    /// </summary>
    private UIGameGuidePanel Panel => _stage.Panel<UIGameGuidePanel>();

    // Frames of the given length until the typing ends; the label after each frame.
    private static List<string> Type(UIGameGuidePanel panel, string text, float frameSeconds)
    {
        // ShowTextAni has to come first, since it sets startPrint, which keeps the loop going. The
        // cap of 100 frames turns typing that never ends into a failed assertion instead of a
        // hang.
        panel.ShowTextAni(text);
        var shown = new List<string>();
        for (var frame = 0; frame < 100 && panel.startPrint; frame++)
        {
            panel.StepTyping(frameSeconds);
            shown.Add(panel.txt_guideTip!.Text);
        }
        return shown;
    }

    /// <summary>
    /// In the first row a character takes 3 frames of 0.01 s, so 10 characters take 30. In the
    /// second a single 0.05 s frame exceeds the interval but still adds just one character, hence
    /// 10 frames.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 30, 3)]
    [InlineData(0.05f, 10, 1)]
    public void Typing_adds_a_character_per_interval_and_at_most_one_a_frame(float frameSeconds, int frames, int framesPerCharacter)
    {
        var shown = Type(Panel, "0123456789", frameSeconds);

        // One frame more is accepted, as typing may end a step after the last character.
        Assert.InRange(shown.Count, frames, frames + 1);
        Assert.Equal("0123456789", shown[^1]);
        Assert.Equal("0", shown[framesPerCharacter - 1]);
        // Pairs each frame with the next: the text may stay or grow by one character, never shrink
        // or jump.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.Length - pair.First.Length, 0, 1));
    }

    [Fact]
    public void Colour_tags_are_not_typed_and_come_back_with_the_whole_text()
    {
        const string text = "跑向<color=red>足球</color>";
        var shown = Type(Panel, text, 0.05f);

        // The last frame already holds the tagged text, so it is swapped for the plain full text
        // before comparing; Distinct folds the frames in which nothing was added.
        Assert.Equal(["跑", "跑向", "跑向足", "跑向足球"], shown[..^1].Append("跑向足球").Distinct());
        Assert.Equal(text, shown[^1]);
    }

    [Fact]
    public void An_empty_tip_shows_at_once_and_typing_stops()
    {
        // The old text makes the clearing visible, and no StepTyping follows, so ShowTextAni
        // itself must do it.
        Panel.txt_guideTip!.Text = "old";
        Panel.ShowTextAni("");
        Assert.False(Panel.startPrint);
        Assert.Equal("", Panel.txt_guideTip.Text);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 450f)]
    public void A_mission_refresh_pulses_the_box_and_only_when_asked_slides_it_out(bool showAgain, float movedRight)
    {
        var panel = Panel;
        var box = panel.mission1!;
        _stage.Host.StepSeconds(0.5);
        panel.Mission1RefreshAni(showAgain);
        _stage.Host.StepSeconds(0.2);
        Assert.True(box.LocalScale.X > 1.1f, $"scale {box.LocalScale.X}");

        _stage.Host.StepSeconds(0.6);
        Assert.Equal(1f, box.LocalScale.X, 3);
        // Without showAgain the box ends at mission1ShowPos; with it, 450 to the right of that.
        Assert.Equal(panel.mission1ShowPos.X + movedRight, box.Position.X, 1);
    }

    [Fact]
    public void The_mask_always_comes_down_again_and_frees_the_stick()
    {
        MatchScripts.Guide(t => t.RefreshGameTip(), "RefreshGameTip");
        Assert.True(MatchScripts.Guide(t => t.GetMaskActive(), false, "GetMaskActive"));
        // No frame has run since the refresh, so the mask must go up within the call.
        Assert.True(Panel.mask!.ActiveSelf);

        _stage.Host.StepSeconds(1.0);
        Assert.False(MatchScripts.Guide(t => t.GetMaskActive(), true, "GetMaskActive"));
        Assert.False(Panel.mask.ActiveSelf);
    }

    [Fact]
    public void Before_play_the_stick_only_records_the_press_and_moves_the_finger()
    {
        var human = GameManager.Instance.playerCtrl!;
        Assert.Equal(GameState.Pause, GameManager.Instance.gameState);
        Assert.True(Panel.fingetTip!.ActiveSelf);

        // No frame runs between these calls, so the finger hint must switch inside the handlers.
        // The state still being Ready at the end shows that the press started no action.
        human.onTouchStart();
        Assert.True(human.isPress);
        Assert.False(Panel.fingetTip.ActiveSelf);
        human.onTouchUp();
        Assert.False(human.isPress);
        Assert.True(Panel.fingetTip.ActiveSelf);
        Assert.Equal(Game.Match.Character.PlayerState.Ready, human.playerState);
    }
}
