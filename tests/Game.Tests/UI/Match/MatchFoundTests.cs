/*
 * Opens the match-found panel from a running home stage and checks what its entry leaves in the
 * panel, the equipment service and the canvas scaler. One test runs with the display stage and
 * closes the panel again, one destroys the stage first, and the last calls the idle deal by itself
 * with a seeded random source.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The match-found screen's own work: the computer players' levels and outfits, the canvas blend, the
// idle deal, and an entry without the display stage.
public sealed class MatchFoundTests : IDisposable
{
    /// <summary>
    /// Fixes the match record, so that both entry tests can expect the same levels 4, 1 and 2.
    /// </summary>
    private readonly HomeStage _game = new(save =>
    {
        save["matchCount"] = 10;
        save["matchWinCount"] = 6;
        save["continueLose"] = 2;
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Entry_sets_the_levels_by_the_shared_rule_draws_outfits_for_them_and_gives_back_the_blend_it_found()
    {
        var scaler = UIManager.Instance.canvasScaler!;
        // A value between the extremes tells a true restore from a reset to 0 or 1; the open panel
        // itself uses 1.
        scaler.MatchWidthOrHeight = 0.25f;

        LuaHelper.Instance.OpenCloseUIMatchSuccessPanel(true);
        var found = _game.Panel<UIMatchSuccessPanel>();

        Assert.Equal([4, 1, 2], found.aiLevelData);
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        var equipment = EquipmentService.Instance;
        Assert.All([equipment.teammateSkinList, equipment.enemy1SkinList, equipment.enemy2SkinList], Assert.NotEmpty);

        LuaHelper.Instance.OpenCloseUIMatchSuccessPanel(false);
        Assert.Equal(0.25f, scaler.MatchWidthOrHeight);
        Assert.False(UIShowModel.Instance!.GameObject.ActiveSelf);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void Without_the_stage_the_entry_logs_and_still_works_out_levels_outfits_and_blend()
    {
        LuaHelper.Instance.OpenCloseUIHomePanel(false);
        UIShowModel.Instance!.GameObject.Destroy();
        // Gives the destruction a frame to take effect before the panel looks for the stage.
        _game.Host.Step();
        var equipment = EquipmentService.Instance;
        // Emptied first, so that a filled list below can come only from this entry.
        equipment.teammateSkinList.Clear();

        LuaHelper.Instance.OpenCloseUIMatchSuccessPanel(true);

        Assert.Equal([4, 1, 2], _game.Panel<UIMatchSuccessPanel>().aiLevelData);
        Assert.NotEmpty(equipment.teammateSkinList);
        Assert.Equal(1f, UIManager.Instance.canvasScaler!.MatchWidthOrHeight);
        Assert.Contains(_game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("display-model stage", StringComparison.Ordinal));
        Assert.Empty(_game.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Four_deals_from_one_to_four_are_a_permutation_and_an_empty_list_gives_one(int seed)
    {
        SharedRandom.Seed(seed);
        List<int> idles = [1, 2, 3, 4];
        // RandomAnim removes what it deals from the list, so four calls drain it without repeats.
        // The array is filled at once, before the emptiness check, and the next call falls back to
        // 1.
        int[] dealt = [.. Enumerable.Range(0, 4).Select(_ => UIMatchSuccessPanel.RandomAnim(idles))];
        Assert.Equal([1, 2, 3, 4], dealt.Order());
        Assert.Empty(idles);
        Assert.Equal(1, UIMatchSuccessPanel.RandomAnim(idles));
    }
}
