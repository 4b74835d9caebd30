/*
 * Checks the 2D draw commands a canvas emits for images, masked lists, canvas groups and labels.
 * The drawing tests build widgets through UiScene, call Frame to step the loop once, and read the
 * commands in drawing order. One canvas unit is half a screen pixel and y points up, so expected
 * numbers are halved sizes measured from the screen centre (270, 480). Shown and Area turn a
 * command's fill into screen triangles, and BuildPanel is the fixture of the first two tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasDrawTests
{
    private readonly UiScene _ui = new();
    /// <summary>
    /// Its 40-pixel sides turn the 10-pixel sprite border into UV 10/40 = 0.25 and 30/40 = 0.75.
    /// </summary>
    private readonly Texture2D _texture = new(40, 40);

    // The screen triangles a command shows once its fill is cut, as the drawing host cuts it.
    private static List<Vector2[]> Shown(Draw2D d) =>
        ImageFillGeometry.Triangles(d.Fill).Select(t => new[] { d.PointAt(t.A), d.PointAt(t.B), d.PointAt(t.C) }).ToList();

    /// <summary>
    /// Half the absolute 2D cross product is a triangle's area whichever way it winds. Overlapping
    /// triangles count twice, so a fill that drew over itself would show up as too much area.
    /// </summary>
    private static float Area(Draw2D d) =>
        Shown(d).Sum(p => MathF.Abs((p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y)) / 2f);

    // The panel of the desktop screenshot fixture: a sliced frame, a half-filled bar, a masked
    // scroll list and a label.
    private void BuildPanel()
    {
        // Sibling order is drawing order, and the panel test indexes commands by it, so moving one
        // of these blocks shifts the expected positions.
        var frame = _ui.AddGraphic<Image>("Frame", size: new Vector2(600, 400), position: new Vector2(0, 500));
        frame.Sprite = new Sprite(_texture, border: new Vector4(10, 10, 10, 10));
        frame.Type = ImageType.Sliced;

        var bar = _ui.AddGraphic<Image>("Bar", size: new Vector2(400, 40), position: new Vector2(0, 200));
        bar.Color = Color.Green;
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;

        var view = _ui.AddGraphic<Image>("List", size: new Vector2(300, 300), position: new Vector2(0, -200));
        view.GameObject.AddComponent<RectMask>();
        // Anchored along the top edge of the list with its pivot at the top: the width follows the
        // list, and the height set by the fitter grows downwards from that edge.
        var content = _ui.Add("Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 0), pivot: new Vector2(0.5f, 1));
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 6; i++)
            _ui.AddGraphic<Image>($"Row{i}", content, new Vector2(280, 90)).Color = Color.Blue;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        var label = _ui.AddGraphic<Label>("Title", size: new Vector2(600, 80), position: new Vector2(0, 800));
        label.Text = "Score <color=#FF0000>12</color>";
        label.FontSize = 40;
    }

    [Fact]
    public void PanelFixtureDrawsSlicedFilledMaskedAndTextInHierarchyOrder()
    {
        BuildPanel();
        var commands = _ui.Frame();

        var frame = commands.Take(9).ToList();
        Assert.All(frame, d => Assert.Equal(Draw2DKind.Image, d.Kind));
        // Corner pieces keep the 10-pixel border: 5 screen pixels at scale 0.5.
        Assert.Equal(5f, frame[0].P3.X - frame[0].P0.X, 3);
        Assert.Equal(290f, frame[4].P3.X - frame[4].P0.X, 3);
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 0.75f), frame[4].Uv);

        var bar = commands[9];
        Assert.Equal(Draw2DKind.Quad, bar.Kind);
        var shownX = Shown(bar).SelectMany(p => p).Select(p => p.X).ToList();
        // The bar is 200 pixels wide around x = 270, so it starts at 170, and the filled left half
        // is 100 pixels.
        Assert.Equal(170f, shownX.Min(), 3);
        Assert.Equal(100f, shownX.Max() - shownX.Min(), 3);
        Assert.Equal(100f * 20f, Area(bar), 1);

        var push = commands.FindIndex(d => d.Kind == Draw2DKind.PushClip);
        var pop = commands.FindIndex(d => d.Kind == Draw2DKind.PopClip);
        // The list is 150 pixels square around (270, 480 - 100) = (270, 380), so its lower left
        // corner is (195, 305).
        Assert.Equal(new ScreenRect(195, 305, 150, 150), commands[push].Clip);
        // All six rows are emitted, even those wholly below the viewport; only the clip hides
        // them.
        Assert.Equal(6, commands.Skip(push).Take(pop - push).Count(d => d.Color == Color.Blue));
        Assert.Equal(Draw2DKind.Quad, commands[push - 1].Kind); // the list's own background, before its clip

        var texts = commands.Skip(pop).Where(d => d.Kind == Draw2DKind.Text).ToList();
        Assert.Equal(["Score ", "12"], texts.Select(t => t.Text));
        Assert.Equal(Color.Red, texts[1].Color);
        Assert.Equal(20f, texts[0].FontSize);
    }

    [Fact]
    public void ScrolledListContentIsLaidOutAndClampedToItsEnds()
    {
        BuildPanel();
        _ui.Host.Step();
        var content = (RectTransform)GameObject.Find("Canvas/List/Content")!.Transform;
        Assert.Equal(6 * 90 + 5 * 10, content.Rect.Height, 3);
        var scroll = content.Parent!.GameObject.GetComponent<ScrollRect>()!;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // 1 is the top and 0 the bottom. The setter moves the content at once, with no step before
        // the checks: 590 - 300 = 290 units up.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(590f - 300f, content.AnchoredPosition.Y, 3);
        var lastRow = (RectTransform)content.Find("Row5")!;
        Assert.Equal(305f, lastRow.GetWorldCorners()[0].Y, 2); // bottom row rests on the viewport's bottom
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void RadialFillCoversItsShareOfTheRectangle(float amount)
    {
        var dial = _ui.AddGraphic<Image>("Dial", size: new Vector2(200, 100));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = amount;
        var covered = _ui.Frame().Sum(Area);
        // The sweep goes by angle in the image's square, so a rectangle's share follows the angle only at
        // eighth marks; check the quarter and half exactly and the rest within the corner bounds.
        var full = 100f * 50f;
        if (amount is 0.25f or 0.5f)
            Assert.Equal(full * amount, covered, 1);
        else
            Assert.InRange(covered, full * 0.5f, full);
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaAndNestedSortingCanvasesDrawLast()
    {
        var panel = _ui.Add("Panel", size: new Vector2(500));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = _ui.AddGraphic<Image>("Inner", panel);
        inner.Color = new Color(1, 1, 1, 0.5f);
        var popup = _ui.Add("Popup", panel);
        var nested = popup.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 5;
        _ui.AddGraphic<Image>("PopupImage", popup).Color = Color.Red;
        _ui.AddGraphic<Image>("After", size: new Vector2(10)).Color = Color.Green;

        var commands = _ui.Frame();
        // Inner gets 0.5 * 0.5 = 0.25. The popup image keeps alpha 1 although it sits under the
        // faded panel, so the group does not reach into this nested canvas.
        Assert.Equal([0.25f, 1f, 1f], commands.Select(c => c.Color.A));
        // Popup was added before After but is drawn last, since its canvas overrides sorting with
        // order 5.
        Assert.Equal(Color.Red, commands[^1].Color);
        Assert.Equal(Color.Green, commands[1].Color);
    }

    [Fact]
    public void RichTextKeepsUnknownTagsAndNestsStyles()
    {
        var runs = RichText.Parse("a<b>b<size=20>c</size></b><x>d<color=blue>e</color>", 36);
        // The unknown tag stays as literal text in the same run as the d after it, while known
        // tags only end a run and change its style. Styles nest, so c is bold as well as size 20.
        Assert.Equal(["a", "b", "c", "<x>d", "e"], runs.Select(r => r.Text));
        Assert.Equal([false, true, true, false, false], runs.Select(r => r.Bold));
        Assert.Equal(20f, runs[2].Size);
        Assert.Equal(Color.Blue, runs[4].Color);
        Assert.Equal("abc<x>de", RichText.Strip("a<b>b<size=20>c</size></b><x>d<color=blue>e</color>"));
    }

    [Theory]
    [InlineData(true, "<b>Go</b> <x>", new[] { "Go", " <x>" }, new[] { true, false })]
    [InlineData(false, "<b>Go</b>", new[] { "<b>Go</b>" }, new[] { false })]
    public void LabelPiecesReachTheOverlayAsPlainStyledText(bool rich, string text, string[] pieces, bool[] bold)
    {
        var label = _ui.AddGraphic<Label>("L", size: new Vector2(600, 100));
        label.RichText = rich;
        label.Text = text;
        var texts = _ui.Frame().Where(d => d.Kind == Draw2DKind.Text).ToList();
        Assert.Equal(pieces, texts.Select(t => t.Text));
        Assert.Equal(bold, texts.Select(t => t.Bold));
        // Laid out here: the host must neither read the tags again nor wrap a piece.
        Assert.All(texts, t => Assert.False(t.RichText || t.Wrap));
    }

    [Fact]
    public void LabelsWrapAtWordsAndAlign()
    {
        // Default measure: a character is half the font size wide. 20-unit font at scale 0.5 = 10 px, 5 px per character.
        var label = _ui.AddGraphic<Label>("L", size: new Vector2(120, 200));
        label.FontSize = 20;
        label.Text = "aaaa bbbb cccc";
        label.Alignment = TextAlign.UpperRight;
        var texts = _ui.Frame().Where(d => d.Kind == Draw2DKind.Text).ToList();
        // The box is 60 pixels wide, room for 12 characters. The first two words take 9 (45
        // pixels); with the third it would be 14 (70 pixels), so that one wraps.
        Assert.Equal(["aaaa bbbb", "cccc"], texts.Select(t => t.Text));
        Assert.Equal(300f, texts[0].P3.X, 3); // right edge of the box
        Assert.Equal(texts[0].P0.Y - 10f, texts[1].P0.Y, 3);
        // PreferredHeight is in canvas units, so it uses the unscaled font size: two lines of 20.
        Assert.Equal(2 * 20f, label.PreferredHeight, 3);
    }
}
