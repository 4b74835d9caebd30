/*
 * Checks where a two-section grid puts its cells and backgrounds, and how tall it makes its
 * content. A case is looked up by name, the content is built from it with real components, and one
 * direct ReDraw lays it out without a frame being stepped. The results are turned into short
 * strings and compared with the table, so one comparison covers a whole section. The log is
 * recorded as well, because a content too narrow for a column must also warn.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.UI;

// The two-section grid on a small content: cells of both tags, plus an inactive owned cell and a cell
// of another tag that must stay where they are.
public sealed class GridLayoutTests : IDisposable
{
    /// <summary>
    /// No expected position in the table equals this, so a cell still here after ReDraw was not
    /// placed.
    /// </summary>
    private static readonly Vector2 Untouched = new(999, 999);
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Owned counts only the active cells; the test adds one inactive cell of the same tag.
    /// Positions are "x,y" pairs parted by spaces, and a background is "x,y height on" or "off".
    /// </summary>
    private sealed record Case(float Width, int Owned, int Missing, float TopAndBottom, float Centre, float BgGap, float Left,
        string First, string Second, string Bg1, string Bg2, float ContentHeight);

    /// <summary>
    /// Worked from the second case: two rows of 100 with a gap of 10 + 3 and a margin of 5 at both
    /// ends give 223. The next background starts at 223 + 20 = 243 and its cells 5 lower, at 248.
    /// The content ends 50 past the last background, but 60 past it in the case without owned
    /// pieces.
    /// </summary>
    private static readonly Dictionary<string, Case> Table = new()
    {
        // Defaults: five columns, the sixth owned cell starts row two.
        ["defaults, 550 wide"] = new(550, 7, 0, 0, 0, 0, 0, "0,0 110,0 220,0 330,0 440,0 0,-110 110,-110", "", "0,0 210 on", "off", 260),
        // The second section starts a fresh row span_bg below the first background.
        ["margins, gaps and a left offset"] = new(550, 7, 3, 5, 3, 20, 20, "20,-5 130,-5 240,-5 350,-5 460,-5 20,-113 130,-113",
            "20,-248 130,-248 240,-248", "0,0 223 on", "0,-243 110 on", 403),
        ["no owned pieces"] = new(550, 0, 2, 5, 0, 0, 0, "", "0,-5 110,-5", "off", "0,0 110 on", 170),
        ["one cell and one gap wide"] = new(110, 3, 0, 0, 0, 0, 0, "0,0 0,-110 0,-220", "", "0,0 320 on", "off", 370),
        // No whole column: one column rather than a division by zero.
        ["narrower than one column"] = new(50, 2, 0, 0, 0, 0, 0, "0,0 0,-110", "", "0,0 210 on", "off", 260),
    };

    public static TheoryData<string> Cases => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Cells_backgrounds_and_content_follow_the_two_sections(string name)
    {
        var c = Table[name];
        var content = Rect("Content", new Vector2(c.Width, 0), null);
        var grid = content.GameObject.AddComponent<GridLayout_Ex>();
        (grid.rectTransform, grid.tag1, grid.tag2) = (content, "Have", "NotHave");
        (grid.span_cell_TopAndBottom, grid.span_cell_Center, grid.span_bg, grid.leftOffset) = (c.TopAndBottom, c.Centre, c.BgGap, c.Left);
        grid.bg1 = Rect("Bg1", new Vector2(500, 10), content);
        grid.bg2 = Rect("Bg2", new Vector2(300, 10), content);
        var ones = Cells("Have", c.Owned, content);
        // Counting this cell would show: in the 110 wide case a fourth row would make the
        // background 430 high instead of 320.
        var inactive = Cells("Have", 1, content)[0];
        inactive.GameObject.SetActive(false);
        var twos = Cells("NotHave", c.Missing, content);
        var other = Cells("Other", 1, content)[0];

        grid.ReDraw();

        Assert.Equal(c.First, Positions(ones));
        Assert.Equal(c.Second, Positions(twos));
        Assert.Equal(c.Bg1, Background(grid.bg1));
        Assert.Equal(c.Bg2, Background(grid.bg2));
        Assert.Equal(c.ContentHeight, content.Size.Y, 3);
        Assert.Equal((Untouched, Untouched), (inactive.AnchoredPosition, other.AnchoredPosition));
        // The second background was created 300 wide and must take the first one's 500, even where
        // it ends up off.
        Assert.Equal(500f, grid.bg2.Size.X);
        Assert.Equal(c.Width < 110, _log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("one column", StringComparison.Ordinal)));
    }

    private static RectTransform Rect(string name, Vector2 size, RectTransform? parent)
    {
        var o = GameObject.Create<RectTransform>(name);
        var rect = (RectTransform)o.Transform;
        if (parent is not null)
            rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = size;
        return rect;
    }

    private static List<RectTransform> Cells(string tag, int count, RectTransform content)
    {
        var cells = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            var cell = Rect($"{tag}{i}", new Vector2(100, 100), content);
            cell.GameObject.Tag = tag;
            cell.AnchoredPosition = Untouched;
            cells.Add(cell);
        }
        return cells;
    }

    private static string Positions(List<RectTransform> cells) =>
        string.Join(" ", cells.Select(c => $"{N(c.AnchoredPosition.X)},{N(c.AnchoredPosition.Y)}"));

    private static string Background(RectTransform bg) =>
        bg.GameObject.ActiveSelf ? $"{N(bg.AnchoredPosition.X)},{N(bg.AnchoredPosition.Y)} {N(bg.Size.Y)} on" : "off";

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign on every machine. A negative zero
    /// would print as "-0" and fail against "0".
    /// </summary>
    private static string N(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
