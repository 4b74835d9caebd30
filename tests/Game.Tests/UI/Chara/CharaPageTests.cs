/*
 * Tests the character page inside the real home layout: how it makes, orders and reveals equipment
 * cells, how selecting one dresses the model, and what hiding, pressing and the tutorial do. The
 * constructor reaches the page through the home tab, lets it settle and empties the call record,
 * so each test starts from a shown page and a clean record. Tests then fill the page with owned or
 * missing pieces and compare the child order, the cell dictionaries and the recorded calls. In
 * that record "dress" and "preview" come from the model, the rest from the scripts.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Meta;
using Game.UI;

namespace Game.Tests.UI;

// The character page of the real home layout, its cells made from the shipped templates, with recording
// script tables and a model that records its dressings.
public sealed class CharaPageTests : IDisposable
{
    private static readonly (int, string, int, int, bool)[] Pieces =
        [(101, "Cap", 1, 0, true), (104, "Cap", 1, 5, false), (107, "Cap", 2, 1, false), (102, "Cloth", 1, 0, true)];

    private readonly HomeStage _game = new(save => PageCalls.Own(save, Pieces));
    private readonly PageCalls _calls;
    private readonly UICharaPage _page;

    public CharaPageTests()
    {
        // Installed before the tab is selected, so that showing the page already runs against the
        // recording tables.
        _calls = PageCalls.Install("Lua_UICharaPage", "Lua_UIHaveEquipCell", "Lua_UINotHaveEquipCell");
        _page = _game.Home.CharaPage!;
        // Through the home screen's tab, as a player gets there.
        Game.Resources.LuaHotFixManager.Instance.CurLuaEnv!.Run("Lua_UIHomePanel.SelectTab(Lua_UIHomePanel.panel, 'Chara')");
        _game.Host.StepSeconds(0.3);
        _calls.Take();
    }

    public void Dispose() => _game.Dispose();

    private static EquipmentService Equipment => EquipmentService.Instance;

    /// <summary>
    /// Returns the pieces in the order of the ids given, not in the service's order. Single throws
    /// if an id is not owned or is there twice.
    /// </summary>
    private static List<EquipmentData> Owned(params int[] ids) =>
        [.. ids.Select(id => Equipment.GetAllHaveGotEquip().Single(e => e.id == id))];

    /// <summary>
    /// Ids of the visible cells in child order, owned and missing alike, since both are found as
    /// EquipCell.
    /// </summary>
    private string ShownOrder() => string.Join(" ", _page.EquipContent!.Children
        .Where(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<EquipCell>() is not null)
        .Select(c => c.GameObject.GetComponent<EquipCell>()!.EquipId));

    [Fact]
    public void Cells_are_made_once_per_id_and_shown_in_the_order_of_each_list()
    {
        _page.CreateOrUpdateHaveEquipItem(Owned(101, 104, 107));
        _page.CreateOrUpdateNotHaveEquipItem(Equipment.GetAllNotHaveCap());
        // The number of children after the first fill; it must not grow later, which is how reuse
        // of the cells is shown.
        var made = _page.EquipContent!.ChildCount;
        var missing = Equipment.GetAllNotHaveCap().Count;
        Assert.Equal($"101 104 107 {string.Join(" ", Equipment.GetAllNotHaveCap().Select(r => r.id))}", ShownOrder());
        // Only the first three calls are compared, as those after them belong to the missing
        // pieces.
        Assert.Equal("Lua_UpdateContent 101, Lua_UpdateContent 104, Lua_UpdateContent 107",
            string.Join(", ", _calls.Take().Split(", ").Take(3)));

        _page.CreateOrUpdateHaveEquipItem(Owned(101, 104, 107));
        Assert.Equal(made, _page.EquipContent.ChildCount);
        Assert.Equal("Lua_UpdateContent 101, Lua_UpdateContent 104, Lua_UpdateContent 107", _calls.Take());

        // Hides the cells without removing them: 104 is not in the next list, so it stays hidden
        // but keeps its place in the dictionary.
        _page.ReSetCellState();
        _page.CreateOrUpdateHaveEquipItem(Owned(107, 101));
        Assert.Equal("107 101", ShownOrder());
        Assert.Equal(made, _page.EquipContent.ChildCount);
        Assert.False(_page.haveEquipCellDict[104].GameObject.ActiveSelf);
        Assert.Equal(3 + missing, _page.haveEquipCellDict.Count + _page.notHaveEquipCellDict.Count);
    }

    [Fact]
    public void Each_call_replays_the_reveal_cell_by_cell_three_hundredths_of_a_second_apart()
    {
        _page.CreateOrUpdateHaveEquipItem(Owned(101, 104, 107));
        // Long enough for the first reveal to finish, so "000" below shows that the second call
        // hid the cells again.
        _game.Host.StepSeconds(0.2);
        _page.CreateOrUpdateHaveEquipItem(Owned(101, 104, 107));
        var cells = new[] { 101, 104, 107 }.Select(id => _page.haveEquipCellDict[id]).ToArray();
        // One digit per cell, 1 only if both the icon and the background are active.
        string Shown() => string.Join("", cells.Select(c => c.img_Icon!.GameObject.ActiveSelf && c.img_bg!.GameObject.ActiveSelf ? "1" : "0"));

        Assert.Equal("000", Shown());
        // Samples between the steps, not on them: cells appear at 0.03, 0.06 and 0.09 seconds, and
        // the checks fall at 0.045, 0.075 and 0.105.
        _game.Host.StepSeconds(0.045);
        Assert.Equal("100", Shown());
        _game.Host.StepSeconds(0.03);
        Assert.Equal("110", Shown());
        _game.Host.StepSeconds(0.03);
        Assert.Equal("111", Shown());
    }

    [Fact]
    public void One_cell_is_selected_at_a_time_and_every_unselect_dresses_the_model_again_before_the_next_script()
    {
        _page.CreateOrUpdateHaveEquipItem(Owned(101, 104));
        _page.CreateOrUpdateNotHaveEquipItem([Equipment.GetAllNotHaveCap()[0]]);
        _page.ReDrawLayout();
        var missing = Equipment.GetAllNotHaveCap()[0].id;
        _calls.Take();
        var first = _page.haveEquipCellDict[104];
        var second = _page.notHaveEquipCellDict[missing];

        _game.Tap(first.btn_Select!);
        // No "dress" yet, since nothing was selected that had to be unselected first.
        Assert.Equal("Lua_BtnOnClick_Select 104, preview 104", _calls.Take());
        // Selecting moves the cell to the end of the content's children, so child order no longer
        // matches list order afterwards.
        Assert.Same(first.Transform, _page.EquipContent!.GetChild(_page.EquipContent.ChildCount - 1));

        // A second tap on the same cell does not switch it off: it is unselected, which dresses
        // the model, and then selected again.
        _game.Tap(first.btn_Select!);
        Assert.Equal("dress, Lua_BtnOnClick_Select 104, preview 104", _calls.Take());
        Assert.True(first.isInSelected);

        // Switched on by hand, so that the unselect caused by the other cell can be seen to switch
        // it off.
        first.obj_Selected!.SetActive(true);
        _game.Tap(second.btn_Select!);
        Assert.Equal($"dress, Lua_BtnOnClick_Select {missing}, preview {missing}", _calls.Take());
        Assert.Equal((false, false, true), (first.isInSelected, first.obj_Selected.ActiveSelf, second.isInSelected));
    }

    [Fact]
    public void Hiding_with_a_preview_dresses_the_model_clears_every_selection_and_tells_the_script_last()
    {
        _page.CreateOrUpdateHaveEquipItem(Owned(101, 104));
        // Set by hand so that the reset to false below is visible.
        _page.isShowComplete = true;
        _page.haveEquipCellDict[104].BtnOnClick_Select();
        _calls.Take();

        _page.HidePage();

        // One dressing is for the open preview and one for the unselected cell; the script hears
        // of the hiding only after both.
        Assert.Equal("dress, dress, Lua_HidePage", _calls.Take());
        Assert.All(_page.haveEquipCellDict.Values, c => Assert.False(c.isInSelected));
        Assert.False(_page.isShowComplete);
        // Time for the three parts to slide to their hidden positions.
        _game.Host.StepSeconds(0.3);
        Assert.Equal((-520f, 250f, -130f), (_page.rectTrans_Bottom!.AnchoredPosition.Y, _page.rectTrans_Attribute!.AnchoredPosition.X,
            _page.rectTrans_Special!.AnchoredPosition.X));
    }

    public static TheoryData<string, bool> BuffPresses => new() { { "buff", true }, { "trigger", false }, { "nothing", false } };

    /// <summary>
    /// The tip is opened by hand before each press. A press on the model's trigger or on a free
    /// spot of the page closes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuffPresses))]
    public void A_press_keeps_the_buff_tip_only_on_the_buff_button(string where, bool kept)
    {
        var tip = _page.rectTrans_BuffInfo!.GameObject;
        tip.SetActive(true);
        switch (where)
        {
            case "buff":
                _game.Tap(_page.btn_Buff1!);
                break;
            case "trigger":
                _game.Tap(_page.GetComponentInChildren<UICharaPageTrigger>()!);
                break;
            default:
                _game.TapAt(HomeStage.PointIn(_page, 0.2f, 0.6f));
                break;
        }
        Assert.Equal(kept, tip.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_model_marks_the_page_shown_and_scrolling_back_keeps_the_content_s_x()
    {
        _game.Tap(_page.GetComponentInChildren<UICharaPageTrigger>()!);
        Assert.True(_page.isShowComplete);

        var content = (RectTransform)_page.EquipContent!;
        // Both axes are moved away from zero, so the result (12, 0) shows that only the vertical
        // scroll is reset.
        content.AnchoredPosition = new Vector2(12, 300);
        _page.ReSetContentPos();
        Assert.Equal(new Vector2(12, 0), content.AnchoredPosition);
    }

    [Fact]
    public void The_tutorial_s_first_cap_is_its_cell_and_none_logged_before_the_cells_exist()
    {
        // With no cells made yet, the lookup gives null and logs an error instead of throwing, so
        // callers have to expect null.
        Assert.Null(_page.GetGuideCap());
        Assert.Contains(_game.Log.Errors, e => e.Contains("no cell for the first owned Cap", StringComparison.Ordinal));
        Assert.Null(_page.GetGuideShose());

        _page.CreateOrUpdateHaveEquipItem(Equipment.GetAllHaveCap());
        // Must be the very cell kept in the dictionary for the first cap in the service's list,
        // not a new one.
        Assert.Same(_page.haveEquipCellDict[Equipment.GetAllHaveCap()[0].id], _page.GetGuideCap());
    }
}
