/*
 * Drives pointer input through the canvas event system and checks which handlers react: clicks,
 * drags, hover, calls declared in a layout, toggles and sliders. Tests set pointer 0 in InputState
 * and then step the loop, which is when the event system acts on it; UiScene.Tap does this for a
 * press and a release. Buttons from MakeButton write their name into _clicks, while the two log
 * components record hover events and layout calls. Pointer positions are screen pixels, at half
 * the canvas offset from the centre.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    private readonly UiScene _ui = new();
    private readonly List<string> _clicks = [];

    /// <summary>
    /// Without a position the 200 x 100 button sits at its parent's centre, 100 x 50 pixels on
    /// screen, which is why a tap on Centre hits it.
    /// </summary>
    private Button MakeButton(string name, Transform? parent = null, Vector2? position = null)
    {
        var image = _ui.AddGraphic<Image>(name, parent, new Vector2(200, 100), position);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    // Canvas (540, 960) centre is screen (270, 480).
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void RaycastListsHitsTopmostFirstAndAButtonUnderABlockingPanelGetsNoClick()
    {
        MakeButton("Under");
        // Added last, so it lies on top, and it covers the whole canvas. Nothing on it handles
        // clicks, so it swallows the tap.
        var blocker = _ui.AddGraphic<Image>("Blocker", size: new Vector2(1080, 1920));
        Assert.Equal(["Blocker", "Under"], EventSystem.Current.RaycastAll(Centre).Select(h => h.GameObject.Name));

        _ui.Tap(Centre);
        Assert.Empty(_clicks);

        blocker.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _ui.Tap(Centre);
        Assert.Equal(["Under"], _clicks);
    }

    [Fact]
    public void ClicksReachTheNearestHandlerAboveTheHitGraphic()
    {
        var button = MakeButton("Button");
        var icon = _ui.AddGraphic<Image>("Icon", button.Transform, new Vector2(50, 50));
        Assert.Equal("Icon", EventSystem.Current.RaycastAll(Centre)[0].GameObject.Name);
        // The icon handles no clicks, so the tap climbs to the button above it in the hierarchy.
        _ui.Tap(Centre);
        Assert.Equal(["Button"], _clicks);

        icon.RaycastTarget = false;
        button.Interactable = false;
        _ui.Tap(Centre);
        Assert.Equal(["Button"], _clicks);
    }

    [Fact]
    public void ReleasingOverAnotherButtonClicksNeither()
    {
        MakeButton("Left", position: new Vector2(-300, 0));
        MakeButton("Right", position: new Vector2(300, 0));
        var input = Engine.Input.InputState.Current;
        // x = 120 is the centre of Left (270 - 300 / 2) and 420 that of Right. Each state gets its
        // own step so that press, move and release are seen one after the other.
        input.SetPointer(0, new Vector2(120, 480), true);
        _ui.Host.Step();
        input.SetPointer(0, new Vector2(420, 480), true);
        _ui.Host.Step();
        input.SetPointer(0, new Vector2(420, 480), false);
        _ui.Host.Step();
        Assert.Empty(_clicks);
    }

    [Fact]
    public void DraggingAListUnderAButtonScrollsWithoutClicking()
    {
        var view = _ui.AddGraphic<Image>("View", size: new Vector2(400, 400));
        var content = _ui.Add("Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1200), pivot: new Vector2(0.5f, 1));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia the content stays where the last drag step left it, and the scroll range
        // of 1200 - 400 = 800 units keeps a 100-unit drag clear of the clamp.
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovement.Clamped;
        MakeButton("Row", content, new Vector2(0, -200));
        var input = Engine.Input.InputState.Current;

        var start = new Vector2(270, 480 + 50);
        input.SetPointer(0, start, true);
        _ui.Host.Step();
        for (var i = 1; i <= 5; i++)
        {
            input.SetPointer(0, start + new Vector2(0, 10 * i), true);
            _ui.Host.Step();
        }
        input.SetPointer(0, start + new Vector2(0, 50), false);
        _ui.Host.Step();

        Assert.Empty(_clicks);
        Assert.Equal(100f, content.AnchoredPosition.Y, 2); // 50 screen pixels = 100 canvas units
    }

    [Fact]
    public void EnterAndExitFollowTheHoveredObjectAndItsParents()
    {
        var outer = MakeButton("Outer");
        var inner = _ui.AddGraphic<Image>("Inner", outer.Transform, new Vector2(40, 40)).GameObject.AddComponent<HoverLog>();
        var outerLog = outer.GameObject.AddComponent<HoverLog>();
        var input = Engine.Input.InputState.Current;
        input.SetPointer(0, Centre, false);
        _ui.Host.Step();
        // 40 pixels to the right is off Inner, which reaches 10 pixels from the centre, but still
        // on Outer, which reaches 50. Outer gets no second enter, since the pointer was already
        // within it through its child.
        input.SetPointer(0, Centre + new Vector2(40, 0), false);
        _ui.Host.Step();
        input.SetPointer(0, new Vector2(5, 5), false);
        _ui.Host.Step();
        Assert.Equal(["enter", "exit"], inner.Log);
        Assert.Equal(["enter", "exit"], outerLog.Log);
    }

    [Fact]
    public void LayoutCallsFindTheirTargetByPathAndPassTheirArgument()
    {
        // The first call reaches the parent through a relative path; the second names its target
        // from the scene root and leaves out the component. That absolute path depends on the root
        // object of UiScene being called Canvas.
        const string json = """
        {
          "name": "Dialog",
          "transform": { "type": "RectTransform", "SizeDelta": [400, 400] },
          "components": [ { "type": "Engine.Tests.UI.DialogLog" } ],
          "children": [
            { "name": "Ok", "transform": { "type": "RectTransform", "SizeDelta": [200, 100] },
              "components": [
                { "type": "Image" },
                { "type": "Button", "fields": { "OnClick": { "Calls": [
                  { "Target": "..", "Component": "DialogLog", "Method": "Pick", "Argument": 7 },
                  { "Target": "/Canvas/Dialog", "Method": "Close" } ] } } }
              ] }
          ]
        }
        """;
        var dialog = Template.Parse(json, "Dialog").Instantiate(_ui.Root);
        _ui.Tap(Centre);
        Assert.Equal(["pick 7", "close"], dialog.GetComponent<DialogLog>()!.Log);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOnAndSlidersFollowThePointer()
    {
        var groupObject = _ui.Add("Group", size: new Vector2(1080, 1920)).GameObject;
        var group = groupObject.AddComponent<ToggleGroup>();
        var a = _ui.AddGraphic<Image>("A", groupObject.Transform, new Vector2(100), new Vector2(-300, 0)).GameObject.AddComponent<Toggle>();
        var b = _ui.AddGraphic<Image>("B", groupObject.Transform, new Vector2(100), new Vector2(300, 0)).GameObject.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        _ui.Tap(new Vector2(120, 480));
        Assert.True(a.IsOn); // a group without switch-off keeps its last toggle on
        _ui.Tap(new Vector2(420, 480));
        Assert.Equal([false, true], new[] { a.IsOn, b.IsOn });

        var track = _ui.AddGraphic<Image>("Track", size: new Vector2(400, 40), position: new Vector2(0, -600));
        var fill = _ui.Add("Fill", track.Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _ui.Tap(new Vector2(270 + 50, 480 - 300));
        // The track spans x = 170 to 370, so a tap at 320 gives (320 - 170) / 200 = 0.75.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        // The press sets the value; the release at the same point raises no second change.
        Assert.Equal([0.75f], values);
    }
}

public sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Log = [];
    public void OnPointerEnter(PointerEventData data) => Log.Add("enter");
    public void OnPointerExit(PointerEventData data) => Log.Add("exit");
}

/// <summary>
/// The layout test names this type and its methods in JSON strings, so renaming them here breaks it
/// without a compile error.
/// </summary>
public sealed class DialogLog : Component
{
    public readonly List<string> Log = [];
    public void Pick(int value) => Log.Add($"pick {value}");
    public void Close() => Log.Add("close");
}
