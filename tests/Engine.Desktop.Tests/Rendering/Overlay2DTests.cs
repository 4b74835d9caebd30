/*
 * Checks the 2D drawing helpers by their output: fill triangles, overlay commands, rich-text runs
 * and laid-out glyphs. None of it needs a window, because the geometry and text helpers return
 * plain lists and the overlay records commands that can be read back. Text tests pass in a glyph
 * width of half the font size, so expected positions can be worked out by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public sealed class Overlay2DTests
{
    /// <summary>
    /// Half the absolute cross product of two edges, summed, so winding does not matter.
    /// Overlapping triangles count twice, which makes an overlap show up as too large an area.
    /// </summary>
    private static float Area(List<(Vector2 A, Vector2 B, Vector2 C)> triangles) =>
        triangles.Sum(t => MathF.Abs((t.B.X - t.A.X) * (t.C.Y - t.A.Y) - (t.C.X - t.A.X) * (t.B.Y - t.A.Y)) / 2);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f, 0)]
    [InlineData(FillMethod.Vertical, 0.8f, 1)]
    [InlineData(FillMethod.Radial360, 0.5f, 0)]
    [InlineData(FillMethod.Radial360, 0.125f, 2)]
    [InlineData(FillMethod.Radial360, 0.875f, 3)]
    [InlineData(FillMethod.Radial360, 1f, 1)]
    [InlineData(FillMethod.None, 0f, 0)]
    // Radial fills go by angle; at eighths of a turn that is also the share of the area.
    public void A_fill_covers_its_amount_of_the_image(FillMethod method, float amount, int origin)
    {
        // The image is the unit square, so its area equals the filled share: 0.125 of a turn must
        // give 0.125. None ignores the amount and fills everything, even at 0.
        var triangles = ImageFillGeometry.Triangles(new ImageFill(method, amount, origin));
        var expected = method == FillMethod.None ? 1f : amount;

        Assert.Equal(expected, Area(triangles), 3);
        Assert.All(triangles, t => Assert.True(new[] { t.A, t.B, t.C }.All(p => p.X is >= -1e-5f and <= 1.00001f && p.Y is >= -1e-5f and <= 1.00001f)));
    }

    [Fact]
    public void Radial_fill_from_the_bottom_clockwise_starts_on_the_left_half()
    {
        // A quarter, clockwise from the bottom, sweeps the bottom-left quarter of the square.
        var triangles = ImageFillGeometry.Triangles(new ImageFill(FillMethod.Radial360, 0.25f, 0, Clockwise: true));
        // The three X values add up to at most 1.5 when the triangle's centroid is at or left of
        // the middle, 0.5.
        Assert.All(triangles, t => Assert.True(t.A.X + t.B.X + t.C.X <= 1.5f + 1e-4f));
    }

    [Fact]
    public void The_list_holds_one_frame_of_commands_in_a_host_that_never_plays_it_back()
    {
        var host = new HeadlessHost();
        var overlay = Overlay2D.Current;
        // Each of the three frames adds one quad, so a list that was not emptied between frames
        // would end with three commands.
        EngineLoop.Current.AddStep(FramePhase.Render, () => overlay.Quad(new ScreenRect(0, 0, 1, 1), Color.White));
        host.Step(3);
        Assert.Single(overlay.Commands);
    }

    [Fact]
    public void Nine_slice_keeps_corners_and_shrinks_borders_that_do_not_fit()
    {
        var overlay = new Overlay2D();
        var texture = new Texture2D(32, 32);
        // Borders are 8 of 32 texels, hence 0.25 in texture coordinates, and they stay 8 units
        // wide on screen however large the rect is.
        overlay.SlicedImage(new ScreenRect(0, 0, 100, 40), texture, new Vector4(0, 0, 1, 1), new Vector4(8, 8, 8, 8), Color.White);

        Assert.Equal(9, overlay.Commands.Count);
        var corner = overlay.Commands[0];
        Assert.Equal(new Vector2(8, 8), corner.P2 - corner.P0);
        Assert.Equal(new Vector4(0, 0, 0.25f, 0.25f), corner.Uv);

        overlay.Clear();
        // Two borders of 8 need 16 units but only 10 are there, so each shrinks to 5 and nothing
        // is left for the middle.
        overlay.SlicedImage(new ScreenRect(0, 0, 10, 10), texture, new Vector4(0, 0, 1, 1), new Vector4(8, 8, 8, 8), Color.White);
        // The middle row and column vanish; the four corners share the rect.
        Assert.Equal(4, overlay.Commands.Count);
        Assert.Equal(new Vector2(5, 5), overlay.Commands[0].P2 - overlay.Commands[0].P0);

        // An atlas region: the border is still counted in texture pixels, not in shares of the region.
        overlay.Clear();
        // The region covers 16 texels, all taken up by the two borders. The middle slices have no
        // texture extent, yet they are still emitted because the target rect has room, so the last
        // corner stays at index 8.
        overlay.SlicedImage(new ScreenRect(0, 0, 100, 40), texture, new Vector4(0.5f, 0.5f, 1, 1), new Vector4(8, 8, 8, 8), Color.White);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.75f, 0.75f), overlay.Commands[0].Uv);
        Assert.Equal(new Vector4(0.75f, 0.75f, 1, 1), overlay.Commands[8].Uv);
    }

    [Fact]
    public void Rich_text_styles_runs_and_keeps_what_is_not_a_tag()
    {
        // The size of 200% is taken from the base size 10, giving 20. An unknown tag and a closing
        // tag without an opener stay as text, joined with their neighbour into one run. Null means
        // the run sets no colour or size of its own.
        var runs = RichText.Parse("a<color=#FF0000>b<size=200%><b>c</b></size></color><x>d</i>", 10);

        Assert.Equal(
            [
                new TextRun("a", null, null, false, false),
                new TextRun("b", Color.Red, null, false, false),
                new TextRun("c", Color.Red, 20, true, false),
                new TextRun("<x>d</i>", null, null, false, false),
            ],
            runs);
        Assert.Equal("Hi there", RichText.Strip("<b>Hi</b> <color=red>there</color>"));
    }

    [Theory]
    [InlineData("aaa bbb ccc", 60f, 3)]  // glyphs 10 wide: "aaa bbb" needs 70
    [InlineData("aaa bbb ccc", 70f, 2)]
    [InlineData("中文中文中文", 20f, 3)]  // no spaces: breaks between characters
    [InlineData("one\ntwo", 1000f, 2)]
    public void Text_wraps_at_spaces_or_between_characters(string text, float width, int lines)
    {
        // Size 20 makes each glyph 10 wide. A line that fits exactly stays whole: "aaa bbb" is 70
        // wide and is not broken at width 70.
        var glyphs = TextLayout.Layout(text, 20, Color.White, new ScreenRect(0, 0, width, 200), TextAlign.UpperLeft,
            richText: true, wrap: true, (_, size) => size / 2);

        // Glyphs of one line share their Top, so distinct values count the lines.
        Assert.Equal(lines, glyphs.Select(g => g.Top).Distinct().Count());
        Assert.All(glyphs, g => Assert.True(g.Left + 10 <= width + 0.01f, $"'{char.ConvertFromUtf32(g.Codepoint)}' overflows"));
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 100f)]
    [InlineData(TextAlign.MiddleCenter, 35f, 62f)]
    [InlineData(TextAlign.LowerRight, 70f, 24f)]
    public void Alignment_places_the_block_in_the_rect(TextAlign align, float left, float top)
    {
        // The text is 30 wide, so its left edge is 0, 35 or 70. Y grows upwards and the line is 24
        // high, so its top is 100 at the top, 50 + 12 = 62 in the middle and 24 at the bottom.
        var glyphs = TextLayout.Layout("abc", 20, Color.White, new ScreenRect(0, 0, 100, 100), align,
            richText: false, wrap: true, (_, size) => size / 2);

        Assert.Equal(left, glyphs[0].Left, 3);
        Assert.Equal(top, glyphs[0].Top, 3);
    }
}
