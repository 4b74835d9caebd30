/*
 * Tests the recycling list of ReuseScroller, which makes cells only for the visible stretch of a
 * long data list and binds them again as it scrolls. MakeList builds the viewport, content and
 * cell template and keeps the first two in fields, MakeTextList adds string data and steps a
 * frame, and ScrollTo moves the content. The checks compare cell indices, text and world
 * positions. By default cells are 200 long with 20 between them, so cell i starts at 220 * i.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Meta;
using ReuseScroller;

namespace Game.Tests.UI.Widgets;

public class RecyclingListTests
{
    private const float ViewLength = 1000f;
    private const float CrossLength = 600f;

    private sealed class TextCell : BaseCell<string>
    {
        public string? Shown;
        public override void UpdateContent(string item) => Shown = item;
    }

    /// <summary>
    /// Lets a test give each index its own length; with Sizes left null the base size applies.
    /// </summary>
    private sealed class TextList : BaseController<string>
    {
        public Func<int, float>? Sizes;
        public override float GetCellSize(int index) => Sizes?.Invoke(index) ?? base.GetCellSize(index);
    }

    private sealed class EquipCell : BaseCell<EquipmentData>
    {
        public EquipmentData? Shown;
        public override void UpdateContent(EquipmentData item) => Shown = item;
    }

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Both are replaced by every MakeList call, so ScrollTo and DistanceFromViewStart work on the
    /// list made last.
    /// </summary>
    private RectTransform _view = null!;
    private RectTransform _content = null!;

    private T MakeList<T, TItem>(Direction direction, bool reverse, Type cellType, Action<T>? configure = null) where T : BaseController<TItem>, new()
    {
        var vertical = direction == Direction.Vertical;
        var view = GameObject.Create<RectTransform>("List");
        view.SetActive(false);
        _view = (RectTransform)view.Transform;
        // The length lies along the scroll axis, so the same numbers of cells fit in both
        // directions.
        _view.SizeDelta = vertical ? new Vector2(CrossLength, ViewLength) : new Vector2(ViewLength, CrossLength);
        var content = GameObject.Create<RectTransform>("Content");
        _content = (RectTransform)content.Transform;
        _content.SetParent(_view, worldPositionStays: false);
        _content.Pivot = new Vector2(0, 1);
        var scroll = view.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal, scroll.Vertical) = (_content, !vertical, vertical);
        (scroll.MovementType, scroll.Inertia) = (ScrollMovement.Clamped, false);

        var template = GameObject.Create<RectTransform>("Cell");
        template.SetActive(false);
        ((RectTransform)template.Transform).SizeDelta = new Vector2(200, 200);
        template.AddComponent(cellType);

        var list = view.AddComponent<T>();
        (list.scrollDirection, list.scrollReverse, list.cellObject) = (direction, reverse, template);
        // Runs before the view is activated, so sizes and paddings are known when the list first
        // wakes.
        configure?.Invoke(list);
        view.SetActive(true);
        return list;
    }

    private TextList MakeTextList(Direction direction, bool reverse = false, int count = 100, Action<TextList>? configure = null)
    {
        var list = MakeList<TextList, string>(direction, reverse, typeof(TextCell), configure);
        list.CellData = Items(count);
        // The cells are read only after a frame has passed since the data was set.
        _host.Step();
        return list;
    }

    private static List<string> Items(int count, string prefix = "item") =>
        Enumerable.Range(0, count).Select(i => prefix + i).ToList();

    private static List<TextCell> Cells(TextList list) => list.cells.Cast<TextCell>().ToList();

    /// <summary>
    /// Inactive cells are left out, since the list can hold more cells than it has items to show.
    /// </summary>
    private static int[] ShownIndices(TextList list) =>
        Cells(list).Where(c => c.GameObject.ActiveSelf).Select(c => c.dataIndex).ToArray();

    /// <summary>Puts the viewport's start edge <paramref name="s"/> units into the content and lets the scroll view report it.</summary>
    private void ScrollTo(TextList list, float s)
    {
        var size = _content.Size;
        // In the reversed modes the start edge is the bottom or the right one, at the far end from
        // the content's top-left pivot, so the content length enters the sum. With 100 items
        // (21980 long) and s = 150, vertical reversed gives y = 21830.
        _content.AnchoredPosition = (list.scrollDirection, list.scrollReverse) switch
        {
            (Direction.Vertical, false) => new Vector2(0, s),
            (Direction.Vertical, true) => new Vector2(0, size.Y - s),
            (Direction.Horizontal, false) => new Vector2(-s, 0),
            _ => new Vector2(s - size.X, 0),
        };
        _host.Step();
    }

    /// <summary>How far the cell's leading edge lies past the viewport's start edge, in world units.</summary>
    private float DistanceFromViewStart(TextList list, BaseCell<string> cell)
    {
        // Corners run bottom left, top left, top right, bottom right. Each case measures from the
        // edge where index 0 sits, so a cell partly scrolled out gives a negative distance.
        var c = cell.rectTransform.GetWorldCorners();
        var v = _view.GetWorldCorners();
        return (list.scrollDirection, list.scrollReverse) switch
        {
            (Direction.Vertical, false) => v[1].Y - c[1].Y,
            (Direction.Vertical, true) => c[0].Y - v[0].Y,
            (Direction.Horizontal, false) => c[0].X - v[0].X,
            _ => v[2].X - c[2].X,
        };
    }

    private void AssertShown(TextList list, int[] indices, float s)
    {
        Assert.Equal(indices, ShownIndices(list));
        foreach (var cell in Cells(list).Where(c => c.GameObject.ActiveSelf))
        {
            Assert.Equal("item" + cell.dataIndex, cell.Shown);
            // For example, at s = 1000 cell 4 lies at 880 - 1000 = -120, leaving its last 80 units
            // in view.
            Assert.Equal(220f * cell.dataIndex - s, DistanceFromViewStart(list, cell), 2);
        }
    }

    public static TheoryData<Direction, bool> Modes => new()
    {
        { Direction.Vertical, false },
        { Direction.Vertical, true },
        { Direction.Horizontal, false },
        { Direction.Horizontal, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Cells_are_rebound_as_the_list_scrolls_either_way_and_none_is_made_on_the_way_back(Direction direction, bool reverse)
    {
        var list = MakeTextList(direction, reverse);
        AssertShown(list, [0, 1, 2, 3, 4], 0f);
        var first = Cells(list)[0];

        ScrollTo(list, 150f);
        // Cell 0 ends at 200, past the scroll of 150, so it keeps its object, while cell 5 at 1100
        // comes into the window that now ends at 1150.
        Assert.Same(first, Cells(list)[0]);
        AssertShown(list, [0, 1, 2, 3, 4, 5], 150f);

        ScrollTo(list, 1000f);
        // The window covers 1000 to 2000: cell 4 ends at 1080 and cell 9 starts at 1980.
        AssertShown(list, [4, 5, 6, 7, 8, 9], 1000f);
        var made = _content.GameObject.GetComponentsInChildren<TextCell>(includeInactive: true);

        ScrollTo(list, 0f);
        Assert.Equal([0, 1, 2, 3, 4], ShownIndices(list).Where(i => i >= 0));
        // The indices were compared just above; passing the list's own leaves this to check the
        // text and position of each active cell.
        AssertShown(list, ShownIndices(list), 0f);
        Assert.Equal(made, _content.GameObject.GetComponentsInChildren<TextCell>(includeInactive: true));
    }

    /// <summary>
    /// Without margin the cells at 0 to 880 cover the 1000 units. A margin of 300 also takes in the
    /// one at 1100 but not the one at 1320. With three items the viewport still gets its five
    /// cells, two of them switched off.
    /// </summary>
    [Theory]
    [InlineData(100, 0f, 5, 5)]
    [InlineData(100, 300f, 6, 6)]
    [InlineData(3, 0f, 5, 3)]
    public void Only_the_cells_covering_the_viewport_and_its_margin_are_made(int count, float activePadding, int made, int shown)
    {
        var list = MakeTextList(Direction.Vertical, count: count, configure: l => l.activePadding = activePadding);

        Assert.Equal(made, list.cells.Count);
        Assert.Equal(shown, ShownIndices(list).Length);
        // Three items need only 3 * 200 + 2 * 20 = 640, so the content is held at the viewport's
        // length.
        Assert.Equal(count == 3 ? ViewLength : 100 * 200 + 99 * 20, _content.Size.Y);
    }

    /// <summary>
    /// Ten sizes from 100 to 190 sum to 1450 and nine gaps add 180, making 1630. Vertical adds top
    /// and bottom, 5 + 7, for 1642; horizontal adds left and right, 3 + 4, for 1637.
    /// </summary>
    [Theory]
    [InlineData(Direction.Vertical, 1642f)]
    [InlineData(Direction.Horizontal, 1637f)]
    public void Content_length_sums_sizes_spacing_and_padding_and_cells_keep_the_cross_padding(Direction direction, float length)
    {
        var list = MakeTextList(direction, count: 10, configure: l =>
        {
            l.Sizes = i => 100 + 10 * i;
            (l.contentPadding.Left, l.contentPadding.Right, l.contentPadding.Top, l.contentPadding.Bottom) = (3, 4, 5, 7);
        });
        var vertical = direction == Direction.Vertical;
        Assert.Equal(length, vertical ? _content.Size.Y : _content.Size.X);

        var cells = Cells(list);
        Assert.Equal(vertical ? 5f : 3f, DistanceFromViewStart(list, cells[0]), 2);
        // Cell 0 is 100 long and the gap is 20, so cell 1 starts 120 further on.
        Assert.Equal((vertical ? 5f : 3f) + 120f, DistanceFromViewStart(list, cells[1]), 2);
        Assert.Equal(110f, vertical ? cells[1].Height : cells[1].Width);

        // Scrolled first, so the cross padding is also checked on cells that have been bound
        // again.
        ScrollTo(list, 500f);
        var view = _view.GetWorldCorners();
        foreach (var cell in Cells(list))
        {
            var c = cell.rectTransform.GetWorldCorners();
            if (vertical)
                Assert.Equal((3f, 4f), (c[0].X - view[0].X, view[2].X - c[2].X));
            else
                Assert.Equal((7f, 5f), (c[0].Y - view[0].Y, view[2].Y - c[2].Y));
        }
    }

    [Fact]
    public void Setting_the_data_again_drops_every_cell_and_starts_from_the_top()
    {
        var list = MakeTextList(Direction.Vertical);
        ScrollTo(list, 1000f);
        var old = Cells(list);

        list.CellData = Items(100);
        _host.Step();

        // Assigning CellData destroys the old cell objects instead of binding them again, so no
        // reference to a cell may be kept across it.
        Assert.All(old, c => Assert.False(c.IsAlive));
        Assert.Equal(0f, _content.AnchoredPosition.Y);
        AssertShown(list, [0, 1, 2, 3, 4], 0f);
    }

    [Fact]
    public void Reloading_without_reset_rebinds_the_live_cells_in_place()
    {
        var list = MakeTextList(Direction.Vertical);
        ScrollTo(list, 1000f);
        var before = Cells(list);

        // The list is edited in place because assigning CellData would drop the cells, as the test
        // above shows.
        list.CellData.Clear();
        list.CellData.AddRange(Items(7, "new"));
        list.ReloadData(false);

        // The same six objects in the same order, although only three of them still have an item.
        Assert.Equal(before, Cells(list));
        Assert.Equal(7 * 200 + 6 * 20, _content.Size.Y);
        // The cells held indices 4 to 9; the data now ends at 6, so the last three are switched
        // off.
        Assert.Equal([4, 5, 6], ShownIndices(list));
        Assert.Equal(["new4", "new5", "new6"], Cells(list).Where(c => c.GameObject.ActiveSelf).Select(c => c.Shown));
        // The scroll stays at 1000 although the content is now only 1520 long. No frame is stepped
        // after ReloadData, so the clamped scroll view has not pulled it back yet.
        Assert.Equal(220f * 4 - 1000f, DistanceFromViewStart(list, Cells(list)[0]), 2);
    }

    [Fact]
    public void The_owned_equipment_list_shows_the_pieces_it_is_given()
    {
        var list = MakeList<Home_HaveEquipController, EquipmentData>(Direction.Vertical, false, typeof(EquipCell));
        var pieces = Enumerable.Range(0, 8).Select(i => new EquipmentData { id = i }).ToList();

        // No frame is stepped afterwards, so the cells must be made and filled within this call.
        // Of the eight pieces, the first five fill the viewport.
        list.UpdateScrollView(pieces);

        Assert.Same(pieces, list.CellData);
        Assert.Equal(pieces.Take(5), list.cells.Cast<EquipCell>().Select(c => c.Shown));
    }
}
