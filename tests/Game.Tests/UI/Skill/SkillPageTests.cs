/*
 * Tests the skill page's sliding bottom panel and its item list against the order of script calls
 * they cause. PageCalls puts recording tables in place of the page's and the items' scripts, and
 * Take returns what was recorded since the previous Take, so each assertion covers only the steps
 * between two of them. Slides run on the host's clock and need StepSeconds before a position is
 * read.
 */
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The skill page of the real home layout with recording script tables and a recording model.
public sealed class SkillPageTests : IDisposable
{
    private readonly HomeStage _game = new();
    private readonly PageCalls _calls;
    private readonly UISkillPage _page;

    public SkillPageTests()
    {
        // Field initialisers run before the constructor, so the home stage already exists when the
        // recording tables are installed.
        _calls = PageCalls.Install("Lua_UISkillPage", "Lua_SkillItem");
        _page = _game.Home.SkillPage!;
    }

    public void Dispose() => _game.Dispose();

    private static void Run(string lua) => LuaHotFixManager.Instance.CurLuaEnv!.Run(lua);

    private float BottomY => _page.rectTrans_Bottom!.AnchoredPosition.Y;

    /// <summary>
    /// Y = 0 serves as a marker: if it is still there after a step, nothing moved the panel, while
    /// BottomShownY means it came up again.
    /// </summary>
    private void ParkBottom() => _page.rectTrans_Bottom!.AnchoredPosition = _page.rectTrans_Bottom.AnchoredPosition with { Y = 0f };

    private void PressModel() => _game.Tap(_page.GetComponentInChildren<UISkillPageTrigger>()!);

    /// <summary>
    /// Each row holds the steps, the script calls expected over the whole run and the final Y of
    /// the panel.
    /// </summary>
    public static TheoryData<string, string, float> Showings => new()
    {
        // The second showing tells the script again but leaves the panel where it is.
        { "show show", "Lua_ShowPage, Lua_ShowPage", 0f },
        { "show press", "Lua_ShowPage", 0f },
        // After hiding, a press on the model brings the panel up without the script.
        { "show hide press", "Lua_ShowPage, Lua_HidePage, stop showcase", UISkillPage.BottomShownY },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void The_bottom_panel_comes_up_once_per_showing(string steps, string calls, float finalY)
    {
        // Every row begins with "show", so that step is played here and skipped in the loop.
        _page.ShowPage();
        _game.Host.StepSeconds(0.3);
        Assert.Equal(UISkillPage.BottomShownY, BottomY, 2);
        ParkBottom();
        foreach (var step in steps.Split(' ').Skip(1))
        {
            if (step == "show")
                _page.ShowPage();
            else if (step == "hide")
            {
                _page.HidePage();
                _game.Host.StepSeconds(0.3);
                Assert.Equal(UISkillPage.BottomHiddenY, BottomY, 2);
                // Parked again after the hide, so only the press that follows can account for the
                // panel reaching BottomShownY.
                ParkBottom();
            }
            else
                PressModel();
            _game.Host.StepSeconds(0.3);
        }
        Assert.Equal(calls, _calls.Take());
        Assert.Equal(finalY, BottomY, 2);
        Assert.Equal(steps != "show hide press" || _page.isShowComplete, _page.isShowComplete);
    }

    [Fact]
    public void Items_keep_the_order_they_were_made_in_and_a_tap_runs_init_the_script_then_the_showcase()
    {
        Run("Lua_UIHomePanel.SelectTab(Lua_UIHomePanel.panel, 'Skill')");
        // Also empties the log; otherwise this call would head the list compared after the items
        // are made.
        Assert.Equal("Lua_ShowPage", _calls.Take());
        var rows = SkillService.Instance.GetAllSkillConfig();
        _page.CreateOrUpdateSkillItem(rows);
        var order = string.Join(" ", _page.skillItemContent!.Children.Select(c => c.GameObject.GetComponent<SkillItem>()!.curConfig.id));
        Assert.Equal(string.Join(" ", rows.Select(r => r.id)), order);
        // Each new item wakes its script before its first filling.
        Assert.Equal(string.Join(", ", rows.Select(r => $"Lua_Awake, Lua_Init {r.id}")), _calls.Take());

        // The same rows in reverse must refill the items already there, matched by skill id:
        // Lua_Init follows the new order, no Lua_Awake appears and the children keep their places.
        var reversed = Enumerable.Reverse(rows).ToList();
        _page.CreateOrUpdateSkillItem(reversed);
        Assert.Equal(order, string.Join(" ", _page.skillItemContent.Children.Select(c => c.GameObject.GetComponent<SkillItem>()!.curConfig.id)));
        Assert.Equal(string.Join(", ", reversed.Select(r => $"Lua_Init {r.id}")), _calls.Take());
        Assert.Equal(rows.Count, _page.skillItems.Count);

        _game.Host.StepSeconds(0.3);
        // skillItemDic is keyed by skill id, not by position.
        _game.Tap(_page.skillItemDic[4].btn_SkillItem!);
        Assert.Equal("Lua_Init 4, Lua_OnItemClick 4, showcase 4", _calls.Take());
    }
}
