/*
 * Tests how UIButtonTween shrinks and dims a button on press and bounces it back on release. The
 * constructor builds a button with four images: its own face, a plain icon, one marked with
 * IgnoreButtonColorTween and one on an inactive child. The tests send pointer events straight to
 * the component and step the host's clock so that the tweens advance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI.Widgets;

public class ButtonTweenTests
{
    private static readonly Color Rest = new(1f, 0.5f, 0.25f, 0.6f);
    /// <summary>
    /// Rest with red, green and blue times 0.8, for example 0.5 * 0.8 = 0.4. Alpha is not scaled
    /// but goes from 0.6 to 1.
    /// </summary>
    private static readonly Color Dimmed = new(0.8f, 0.4f, 0.2f, 1f);

    private readonly HeadlessHost _host = new();
    private readonly PointerEventData _pointer = new();
    private readonly UIButtonTween _button;
    private readonly Image _face;
    private readonly Image _icon;
    private readonly Image _keptIcon;
    private readonly Image _hiddenIcon;

    public ButtonTweenTests()
    {
        var root = GameObject.Create<RectTransform>("Button");
        // Kept inactive while it is built, so the button component first wakes at SetActive(true)
        // below, when the children, colours and rest scale are in place.
        root.SetActive(false);
        root.Transform.LocalScale = new Vector3(2f, 2f, 3f);
        _face = AddImage(root, Rest);
        _icon = AddImage(Child(root, "Icon"), Rest);
        var kept = Child(root, "Kept");
        _keptIcon = AddImage(kept, Rest);
        kept.AddComponent<IgnoreButtonColorTween>();
        var hidden = Child(root, "Hidden");
        _hiddenIcon = AddImage(hidden, Rest);
        // Must be off before the button wakes, as only active children are recorded.
        hidden.SetActive(false);
        _button = root.AddComponent<UIButtonTween>();
        root.SetActive(true);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var o = GameObject.Create<RectTransform>(name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return o;
    }

    private static Image AddImage(GameObject o, Color color)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    private static void AssertScale(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Fact]
    public void Creation_records_the_drawables_of_the_button_and_its_active_children()
    {
        // The marked icon is recorded like the others; its marker only keeps the colour change
        // away from it, as the press test shows.
        Assert.Equal([_face, _icon, _keptIcon], _button.graphicParams.Select(p => p.graphic));
        Assert.All(_button.graphicParams, p => Assert.Equal(Rest, p.originalColor));
    }

    [Fact]
    public void A_press_shrinks_and_dims_and_the_release_bounces_back_to_the_rest_pose()
    {
        _button.OnPointerDown(_pointer);
        _host.StepSeconds(0.25);

        // X and Y shrink to 0.9 of the rest scale, 2 * 0.9 = 1.8, while Z goes to 1 whatever it
        // was. The rest Z of 3 makes that visible.
        AssertScale(new Vector3(1.8f, 1.8f, 1f), _button.Transform.LocalScale);
        AssertColor(Dimmed, _face.Color);
        AssertColor(Dimmed, _icon.Color);
        Assert.Equal(Rest, _keptIcon.Color);
        Assert.Equal(Rest, _hiddenIcon.Color);

        _button.OnPointerUp(_pointer);
        _host.StepSeconds(0.75);

        AssertScale(new Vector3(2f, 2f, 3f), _button.Transform.LocalScale);
        AssertColor(Rest, _face.Color);
        AssertColor(Rest, _icon.Color);
        Assert.Equal(Rest, _keptIcon.Color);
    }

    [Fact]
    public void A_quick_release_stops_the_shrink_where_it_is_and_keeps_only_the_bounce()
    {
        _button.OnPointerDown(_pointer);
        _host.StepSeconds(0.05);
        // The list holds just the scale tween, although the press dims the graphics too.
        var shrink = Assert.Single(_button.tweens);

        _button.OnPointerUp(_pointer);

        // Inactive but not complete means the shrink was killed part way and did not jump to its
        // end.
        Assert.False(shrink.IsActive);
        Assert.False(shrink.IsComplete);
        var bounce = Assert.Single(_button.tweens);
        Assert.Equal(Ease.OutBounce, bounce.Ease);
        _host.StepSeconds(0.75);
        AssertScale(new Vector3(2f, 2f, 3f), _button.Transform.LocalScale);
    }

    [Fact]
    public void The_rest_scale_is_taken_once_so_a_press_mid_bounce_still_returns_to_the_rest_pose()
    {
        _button.OnPointerDown(_pointer);
        _host.StepSeconds(0.25);
        _button.OnPointerUp(_pointer);
        _host.StepSeconds(0.1);

        _button.OnPointerDown(_pointer);
        // The bounce is still listed beside the new shrink, as a press does not clear the tweens
        // already there.
        Assert.Equal(2, _button.tweens.Count);
        _host.StepSeconds(0.05);
        _button.OnPointerUp(_pointer);
        _host.StepSeconds(0.75);

        // Were the rest scale read again on the second press, the size in mid-bounce would be
        // stored here and the button would come to rest at the wrong size.
        Assert.Equal(new Vector3(2f, 2f, 3f), _button.oriScale);
        AssertScale(new Vector3(2f, 2f, 3f), _button.Transform.LocalScale);
    }

    /// <summary>
    /// The first row turns off the tint and keeps the scaling; the second keeps the tint but
    /// disables the button, and then neither effect may run.
    /// </summary>
    [Theory]
    [InlineData(true, SelectionTransition.None, true)]
    [InlineData(false, SelectionTransition.ColorTint, false)]
    public void Without_colour_tint_only_the_scale_moves_and_a_disabled_button_keeps_both(
        bool interactable, SelectionTransition transition, bool scales)
    {
        _button.Interactable = interactable;
        _button.Transition = transition;

        _button.OnPointerDown(_pointer);
        _host.StepSeconds(0.25);

        Assert.Equal(scales, _button.Transform.LocalScale != new Vector3(2f, 2f, 3f));
        Assert.Equal(Rest, _face.Color);
        Assert.Equal(Rest, _icon.Color);
    }

    [Fact]
    public void A_click_still_raises_the_click_event()
    {
        var clicks = 0;
        _button.OnClick.AddListener(() => clicks++);
        _button.OnPointerClick(_pointer);
        Assert.Equal(1, clicks);
    }
}
