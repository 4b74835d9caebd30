/*
 * Walks one long route through the home screen's pages in a single test, tapping real widgets and
 * checking both the screen and the saved data after each stop. The route previews and upgrades a
 * cap, plays a skill, opens a chest and returns home. Each stop relies on the state left by the
 * one before, so the order of the taps matters. The save is prepared with known pieces before the
 * game starts, and the error log must be empty at the end.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// From the home screen through the character page, its dialogs, the skill page and a chest's card draw,
// with the real layouts and scripts, by pointer presses on the widgets.
public sealed class HomePagesRoadTests : IDisposable
{
    /// <summary>
    /// Cap 104 starts at level 1 with 5 fragments and not worn, beside the worn cap 101; the
    /// upgrade and preview checks depend on these values.
    /// </summary>
    private static readonly (int, string, int, int, bool)[] Pieces =
        [(101, "Cap", 1, 0, true), (104, "Cap", 1, 5, false), (102, "Cloth", 1, 0, true), (103, "Shose", 1, 0, true)];

    // Experience stays short of the next player level, so the upgrade raises only the piece.
    private readonly HomeStage _game = new(save =>
    {
        PageCalls.Own(save, Pieces);
        save["Exp"] = 0;
    });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Converts the Lua result to a .NET object, so it can be compared by reference with the
    /// services' data.
    /// </summary>
    private static object? Lua(string expression) => LuaHotFixManager.Instance.CurLuaEnv!.Run("return " + expression).ToObject();

    /// <summary>
    /// Fetches the record afresh each time; Single throws if the piece is not owned or is listed
    /// twice.
    /// </summary>
    private static EquipmentData Piece(int id) => EquipmentService.Instance.GetAllHaveGotEquip().Single(e => e.id == id);

    // A piece shows when a part of its suit is switched on under the stage player's model.
    private static bool Shows(int id) =>
        UIShowModel.Instance!.player.allSkinDict.TryGetValue((id - 98) / 3, out var parts) && parts.Values.Any(p => p.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Gives page and dialog changes half a second to finish before the next check or tap.
    /// </summary>
    private void Settle() => _game.Host.StepSeconds(0.5);

    [Fact]
    public void Character_cap_details_upgrade_skill_and_a_chest_s_card_draw_then_back_home()
    {
        var home = _game.Home;
        _game.Tap(home.btn_Chara!);
        Settle();
        var page = home.CharaPage!;
        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.True(page.GridLayout_Ex!.bg1!.GameObject.ActiveSelf && page.GridLayout_Ex.bg2!.GameObject.ActiveSelf);
        Assert.Equal(EquipmentService.Instance.GetAllNotHaveCap().Count, page.notHaveEquipCellDict.Values.Count(c => c.GameObject.ActiveSelf));

        var cap = page.haveEquipCellDict[104];
        // The suit number is (104 - 98) / 3 = 2 for this cap and 1 for cap 101, so the two can be
        // told apart on the model.
        Assert.False(Shows(104));
        _game.Tap(cap.btn_Select!);
        Assert.True(Shows(104));
        Assert.True(cap.obj_Selected!.ActiveSelf);

        _game.Tap(cap.btn_Info!);
        Settle();
        var info = _game.Panel<UIEquipInfoPanel>();
        // The dialog must hold the owned record itself, so that the upgrade changes what it shows.
        Assert.Same(Piece(104), Lua("Lua_UIEquipInfoPanel.data"));
        var coins = PlayerData.Instance.CurCoins;
        _game.Tap(info.btn_LevelUp!);
        Settle();
        // The upgrade costs 100 coins and 2 of the 5 fragments, and lifts the level from 1 to 2.
        Assert.Equal((2, 3, coins - 100), (Piece(104).level, Piece(104).fragmentCount, PlayerData.Instance.CurCoins));
        var result = _game.Panel<UIEquipLevelUpPanel>();
        Assert.Equal("Lv.2", result.tmp_Level!.Text);
        // The information dialog underneath must be redrawn too, not just the result on top.
        Assert.Equal("Lv.2", info.tmp_Level!.Text);
        _game.Tap(result.btn_Close!);
        Settle();
        _game.Tap(info.btn_Close!);
        Settle();
        Assert.False(HomeStage.IsOpen<UIEquipInfoPanel>() || HomeStage.IsOpen<UIEquipLevelUpPanel>());

        _game.Tap(home.btn_Main!);
        Settle();
        Assert.False(page.GameObject.ActiveSelf);
        // Selecting the cap was only a preview: leaving the page puts the worn cap 101 back on the
        // model.
        Assert.True(Shows(101) && !Shows(104));

        _game.Tap(home.btn_Skill!);
        Settle();
        var skills = home.SkillPage!;
        _game.Tap(skills.skillItemDic[4].btn_SkillItem!);
        var showcase = UIShowModel.Instance!.player.charaModel.GetComponent<ShowModelMgr>()!.playableDirector!;
        Assert.True(showcase.IsPlaying);
        // Item 4 must play its own sequence on the display model.
        Assert.Equal("Skill4", showcase.Asset!.Name);
        Assert.Equal("水波", skills.textSkillName!.Text);

        _game.Tap(home.btn_Main!);
        Settle();
        // Read before the tap, as the draw uses up the chest.
        var chests = TreasureChestService.Instance.GetTreasureChestCount();
        _game.Tap(home.treasureChestArray[0].btn_Chest!);
        var draw = _game.Panel<UISelectCardPanel>();
        _game.Host.StepSeconds(3);
        // Keeps just the cards that are switched on and hold a real prize, since the first of them
        // is tapped next.
        var shown = draw.uICardItems.Where(c => c.GameObject.ActiveSelf && c._CurData is not null && c._CardCount > 0).ToList();
        Assert.NotEmpty(shown);
        Assert.Equal(chests - 1, TreasureChestService.Instance.GetTreasureChestCount());
        _game.Tap(shown[0].btn_Open!);
        _game.Host.StepSeconds(1.1);
        Assert.True(shown[0].isOpened);
        // Leaving the draw takes two taps, the home button and then btn_No.
        _game.Tap(draw.btn_Home!);
        _game.Tap(draw.btn_No!);
        Settle();
        Assert.False(HomeStage.IsOpen<UISelectCardPanel>());
        Assert.True(HomeStage.IsOpen<UIHomePanel>());
        Assert.Empty(_game.Log.Errors);
    }
}
