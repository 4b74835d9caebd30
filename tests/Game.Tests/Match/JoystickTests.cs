/*
 * Follows the match stick through its real scene, with the one-hand or two-hand setting deciding
 * how it behaves. The stick's anchors, placement and position are read back after stepping the
 * stage, since the show and hide clips move them over several frames. JoyController is a
 * singleton, so the helpers below look it up on each use and are valid only while a stage is
 * running. The last test feeds pointer input and follows it through to the skill button.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Input.Joystick;
using Engine.UI;
using Game.Match;
using Game.Meta;
using Game.Tests.UI;

namespace Game.Tests.Match;

// The match scene's stick around the engine's touch stick: placement by mode, the show clip, the
// resting place, and the one-hand drag onto the skill button.
public sealed class JoystickTests
{
    private static JoyController Joy => JoyController.Instance;
    private static TouchJoystick Stick => Joy.touchJoystick!;
    private static RectTransform StickRect => Joy.joyStickRectTransform!;
    private static JoyArrowControl Arrow => Stick.GameObject.GetComponentInChildren<JoyArrowControl>()!;

    [Fact]
    public void One_hand_places_the_stick_dynamic_at_the_centre_and_shows_nothing_at_rest()
    {
        using var tutorial = new GameStage();
        tutorial.Host.Step();
        Assert.True(PlayerSettingData.Instance.IsOneHand);
        Assert.Equal(JoystickPlacement.Dynamic, Stick.Placement);
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f)), (StickRect.AnchorMin, StickRect.AnchorMax));
        Assert.False(Arrow.bg!.ActiveSelf || Arrow.TempThumb!.ActiveSelf || Arrow.goArrow!.ActiveSelf);

        Joy.ShowOrHideJoyStick(true);
        Assert.True(Joy.joyCanvas!.Enabled);
        Joy.ShowOrHideJoyStick(false);
        Assert.False(Joy.joyCanvas.Enabled);
    }

    [Fact]
    public void Two_hands_start_static_in_the_corner_and_turn_dynamic_only_after_the_show_plays_forward()
    {
        using var play = new PlayStage(twoHands: true);
        // Anchors at zero are the corner of the parent, whereas one hand anchors at (0.5, 0.5),
        // its centre.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (StickRect.AnchorMin, StickRect.AnchorMax));
        Assert.True(Arrow.bg!.ActiveSelf && Arrow.TempThumb!.ActiveSelf);
        // The first kick-off shows it; the end of its clip puts it back at its place and makes it dynamic.
        Assert.Equal(JoystickPlacement.Static, Stick.Placement);
        play.StepSeconds(0.5);
        Assert.Equal(JoystickPlacement.Dynamic, Stick.Placement);
        Assert.Equal(Arrow.originalPos, StickRect.AnchoredPosition);

        // The hide plays the clip backward through the same end event: the clip alone moves it, back to its
        // start pose, and it stays static.
        Stick.Placement = JoystickPlacement.Static;
        // A position that neither pose uses, so the result tells who moved it: x must end at the
        // clip's -300, while y keeps its 45 because the clip leaves it alone.
        StickRect.AnchoredPosition = new Vector2(123f, 45f);
        Joy.ShowOrHideJoyStick(false);
        play.StepSeconds(0.6);
        Assert.False(Joy.joyCanvas!.Enabled);
        Assert.Equal(JoystickPlacement.Static, Stick.Placement);
        Assert.Equal(new Vector2(-300f, 45f), StickRect.AnchoredPosition);
    }

    /// <summary>
    /// An original position of (0, 0) counts as having no place: the release still returns the
    /// anchors to the corner but leaves the stick at (10, 20) with its background hidden.
    /// </summary>
    [Theory]
    [InlineData(300f, 330f, true)]
    [InlineData(0f, 0f, false)]
    public void A_two_hand_release_goes_back_to_the_corner_and_its_place_unless_it_has_none(float x, float y, bool placed)
    {
        using var play = new PlayStage(twoHands: true);
        Arrow.originalPos = new Vector2(x, y);
        Arrow.OnTouchStart();
        // The touch moves the anchors to the centre, so the return to zero below is the work of
        // the release.
        Assert.Equal(new Vector2(0.5f), StickRect.AnchorMax);
        StickRect.AnchoredPosition = new Vector2(10f, 20f);

        Arrow.OnTouchUp();
        Assert.Equal(Vector2.Zero, StickRect.AnchorMax);
        Assert.Equal(placed ? new Vector2(x, y) : new Vector2(10f, 20f), StickRect.AnchoredPosition);
        Assert.Equal(placed, Arrow.bg!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, GameState.Playing, true)]
    [InlineData(true, GameState.Pause, false)]
    [InlineData(false, GameState.Playing, false)]
    public void Dragging_onto_the_skill_button_releases_the_skill_with_one_hand_in_play_only(bool oneHand, GameState state, bool releases)
    {
        using var play = new PlayStage();
        // Changed after the stage is built, so all three cases run in the same scene and differ
        // only in the setting and state read during the drag.
        PlayerSettingData.Instance.settingData.isOneHand = oneHand;
        var skill = play.Match.Hud.btn_Skill!;
        // A known starting scale, so that anything above 1.05 at the end comes from the drag.
        skill.Transform.LocalScale = Vector3.One;
        var corners = ((RectTransform)skill.Transform).GetWorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre: (100, 50) and
        // (200, 150) would give (150, 100).
        var onSkill = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        Stick.Placement = JoystickPlacement.Dynamic;
        PlayStage.Manager.gameState = state;

        var input = InputState.Current;
        // The press must land away from the button and be taken by the stick first; otherwise this
        // would be a plain press on the skill button and not a drag.
        input.SetPointer(0, new Vector2(150f, 300f), true);
        play.Step(2);
        Assert.True(Stick.IsTouched);
        input.SetPointer(0, onSkill, true);
        play.Step();
        play.StepSeconds(0.3);
        input.SetPointer(0, onSkill, false);
        play.Step();

        // The skill's release is recognised by its log line, and the enlarged button must agree
        // with it in every case.
        Assert.Equal(releases, play.Match.Log.Lines.Any(l => l.Text == "释放技能"));
        Assert.Equal(releases, skill.Transform.LocalScale.X > 1.05f);
    }
}
