/*
 * Checks how RectTransform turns anchors, offsets, pivots and parents into positions, and how
 * screen points map back into rectangles. Tests place rectangles with UiScene.Add in canvas units
 * and compare GetWorldCorners, whose values under this root canvas are screen pixels. Corner 0 is
 * the lower left, 1 the upper left and 2 the upper right. Tests that change the screen size or the
 * scaler run UpdateLayout or a step before they read results.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    private readonly UiScene _ui = new();

    /// <summary>
    /// The length of the whole difference must stay under 0.01, a hundredth of a pixel for world
    /// corners.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void RootCanvasCoversTheScreenAtTheScalerFactor()
    {
        Assert.Equal(0.5f, _ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), _ui.Root.Rect.Size);
        var corners = _ui.Root.GetWorldCorners();
        Near(new Vector3(0, 0, 0), corners[0]);
        Near(new Vector3(540, 960, 0), corners[2]);
    }

    [Fact]
    public void StretchAnchorsFollowTheParentAndPointAnchorsKeepTheirSize()
    {
        var stretch = _ui.Add("Stretch", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        // With anchors on opposite corners the offsets are margins: (10, 20) units in from the
        // lower left is (5, 10) pixels, and (-30, -40) from the upper right is (525, 940).
        stretch.OffsetMin = new Vector2(10, 20);
        stretch.OffsetMax = new Vector2(-30, -40);
        var corner = _ui.Add("Corner", anchorMin: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One,
            size: new Vector2(200, 100), position: new Vector2(-10, -10));

        var s = stretch.GetWorldCorners();
        Near(new Vector3(5, 10, 0), s[0]);
        Near(new Vector3(525, 940, 0), s[2]);
        var c = corner.GetWorldCorners();
        Near(new Vector3(435, 905, 0), c[0]);
        Near(new Vector3(535, 955, 0), c[2]);

        // A taller screen: the stretch grows with the canvas, the corner box keeps its size and margin.
        Screen.SetSize(540, 1170);
        CanvasSystem.Current.UpdateLayout();
        Assert.Equal(new Vector2(1080, 2340), _ui.Root.Rect.Size);
        Near(new Vector3(525, 1170 - 20, 0), stretch.GetWorldCorners()[2]);
        Near(new Vector3(435, 1170 - 55, 0), corner.GetWorldCorners()[0]);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        Assert.Equal(new Vector2(200, 100), corner.Rect.Size);
    }

    /// <summary>
    /// Width asks for 600 / 1080 = 0.5556 and height for 960 / 1920 = 0.5. Halfway between, the
    /// scale is their geometric mean, sqrt(0.5556 * 0.5) = 0.5270; the plain average would be
    /// 0.5278.
    /// </summary>
    [Theory]
    [InlineData(0f, 600f / 1080f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.527046f)]
    public void MatchWidthOrHeightChangesTheScaleAtRunTime(float match, float expected)
    {
        Screen.SetSize(600, 960);
        _ui.Scaler.MatchWidthOrHeight = match;
        _ui.Host.Step();
        Assert.Equal(expected, _ui.Canvas.ScaleFactor, 4);
        Near(new Vector3(600, 960, 0), _ui.Root.GetWorldCorners()[2]);
    }

    [Fact]
    public void ReparentingWithoutWorldPoseKeepsTheAnchoredPositionUnderTheNewRectangle()
    {
        var a = _ui.Add("A", anchorMin: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero, size: new Vector2(400, 400));
        var b = _ui.Add("B", anchorMin: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One, size: new Vector2(400, 400));
        var child = _ui.Add("Child", a, anchorMin: Vector2.One, anchorMax: Vector2.One, size: new Vector2(50, 50), position: new Vector2(-25, -25));

        child.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(-25, -25), child.AnchoredPosition);
        // The child's centre is 25 units inside the parent's upper right corner and the child is
        // 50 wide, so its own corner meets B's, which is the corner of the screen.
        Near(new Vector3(540, 960, 0), child.GetWorldCorners()[2]);

        var world = child.Position;
        child.SetParent(a, worldPositionStays: true);
        Near(world, child.Position);
        // Keeping the world pose changes the anchored position instead: the child's centre at
        // (1055, 1895) is now measured from A's upper right corner (400, 400), giving (655, 1495).
        Assert.Equal(new Vector2(1080 - 400 - 25, 1920 - 400 - 25), child.AnchoredPosition);
    }

    [Fact]
    public void ScreenPointsConvertToLocalPointsThroughScaleAndRotation()
    {
        var box = _ui.Add("Box", size: new Vector2(200, 100), position: new Vector2(100, 0));
        box.LocalEulerAngles = new Vector3(0, 0, 90);
        // The box centre sits at canvas (640, 960) = screen (320, 480); turned a quarter, local +x points up.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(320, 480 + 25), out var local));
        Assert.Equal(50f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // 45 pixels are 90 units. Along its turned width the box reaches 100 units from the
        // centre, so this point is inside; along its height it reaches only 50, so the next one is
        // outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(320, 480 + 45)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(320 + 45, 480)));
    }

    [Fact]
    public void WorldPointsReachACanvasRectThroughTheCamera()
    {
        var eye = new GameObject("Eye");
        eye.Transform.Position = new Vector3(0, 0, -10);
        var camera = eye.AddComponent<Camera>();
        var marker = _ui.Add("Marker", size: new Vector2(200, 200));

        var screen = RectTransformUtility.WorldToScreenPoint(camera, new Vector3(1, 0, 0));
        // Only the side is checked, since the exact x depends on the camera's field of view.
        Assert.True(screen.X > 270f);
        Assert.Equal(480f, screen.Y, 3);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(marker, screen, out var local));
        Assert.Equal(2 * (screen.X - 270f), local.X, 3); // canvas units are two screen pixels
        // Without a camera, x and y pass through unchanged and z is dropped.
        Assert.Equal(new Vector2(30, 40), RectTransformUtility.WorldToScreenPoint(null, new Vector3(30, 40, 5)));
    }

    [Fact]
    public void RectTransformsLoadFromTheObjectTreeAndKeepTheirLayoutWhenPlaced()
    {
        const string json = """
        {
          "name": "Panel",
          "transform": { "type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [-100, -200] },
          "children": [
            { "name": "Title", "transform": { "type": "RectTransform", "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1],
              "Pivot": [0.5, 1], "SizeDelta": [600, 80], "AnchoredPosition": [0, -20] },
              "components": [ { "type": "Label", "fields": { "Text": "Hello", "FontSize": 40 } } ] }
          ]
        }
        """;
        var template = Template.Parse(json, "Panel");
        var panel = template.Instantiate(_ui.Root);
        var rect = (RectTransform)panel.Transform;
        // With stretched anchors SizeDelta is added to the parent's size: 1080 - 100 and 1920 -
        // 200. The 200 is shared between top and bottom, so the panel's top edge lies 100 units
        // below the canvas top.
        Assert.Equal(new Vector2(980, 1720), rect.Rect.Size);
        var title = (RectTransform)panel.Transform.Find("Title")!;
        Assert.Equal(new Vector2(0, -20), title.AnchoredPosition);
        // Top edge of the title: canvas y 1920 - 100 - 20 = 1800, i.e. screen 900.
        Assert.Equal(900f, title.GetWorldCorners()[1].Y, 2);
        Assert.Equal("Hello", title.GameObject.GetComponent<Label>()!.Text);
    }
}
