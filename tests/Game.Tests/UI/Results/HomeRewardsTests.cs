/*
 * Walks through three reward dialogs of the home screen by simulated presses: daily sign-in, the
 * honour road and the limited-time list. The stage starts from a save changed so that a sign-in is
 * due and some trophies are held. A test notes the coins, presses a reward button, takes the
 * pop-up with TakePopUp, and then compares the saved file, the player data and the dialog's cells.
 * The sign-in dialog opens by itself, so tests of other dialogs close it first.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.UI;

// The home screen's reward dialogs with the real content, by pointer presses: each reward taken is
// granted, saved and shown in the pop-up.
public sealed class HomeRewardsTests : IDisposable
{
    /// <summary>
    /// In seconds: 86400 for a day plus a minute, 86460 in all, so the last sign-in is safely more
    /// than a day old.
    /// </summary>
    private const long Yesterday = 24 * 3600 + 60;

    private readonly HomeStage _game = new(save =>
    {
        // Day 4 is the next to take, which makes cell index 3 claimable and index 2 already taken.
        save["signdayData"] = new JObject { ["getRewardDay"] = 4, ["lastSignTimeStamp"] = Util.GetTimeStamp() - Yesterday };
        // Enough to reach the second milestone of the honour road but not the third, as its test
        // relies on.
        save["Trophy"] = 40;
    });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the file from disk on each call, so an assertion on it proves that the reward was
    /// written and not merely held in memory.
    /// </summary>
    private static JObject Saved() => JObject.Parse(File.ReadAllText(DataFolder.RootPath + PlayerData.FileName));

    // The pop-up's OK shows once its pop has ended; pressing it closes the pop-up.
    private string TakePopUp()
    {
        Assert.True(HomeStage.IsOpen<UIGetRewardPanel>(), "no reward pop-up");
        _game.Host.StepSeconds(1);
        var popUp = _game.Panel<UIGetRewardPanel>();
        // Read before the press, while the pop-up is still open.
        var shown = popUp.tmp_RewardCount!.Text;
        _game.Tap(popUp.btn_Ok);
        _game.Host.StepSeconds(0.5);
        Assert.False(HomeStage.IsOpen<UIGetRewardPanel>());
        return shown;
    }

    [Fact]
    public void Sign_in_takes_the_day_due_and_shows_its_reward()
    {
        // Signed yesterday: the dialog pops up by itself on the first entry.
        Assert.True(HomeStage.IsOpen<UISignPanel>());
        var panel = _game.Panel<UISignPanel>();
        Assert.Equal(7, panel.allSignPanelCell.Count);
        // Cells are indexed from zero and days from one: day 4 is cell 3.
        Assert.True(panel.allSignPanelCell[3].canreceive!.ActiveSelf);
        Assert.True(panel.allSignPanelCell[2].alreadyGetGO!.ActiveSelf);
        // Noted before the press, so the check is on the 500 gained and does not depend on the
        // starting balance.
        var coins = PlayerData.Instance.CurCoins;
        _game.Host.StepSeconds(1);

        _game.Tap(panel.Btn_Get!);

        Assert.Equal("x500", TakePopUp());
        Assert.Equal(coins + 500, (int)Saved()["Coins"]!);
        Assert.Equal(5, (int)Saved()["signdayData"]!["getRewardDay"]!);
        Assert.True(panel.Btn_AlreadyGetGO!.ActiveSelf);
        Assert.True(panel.allSignPanelCell[3].alreadyGetGO!.ActiveSelf);
        // The advert spot's name is the last argument of the recorded call.
        Assert.Contains(_game.App.CallsTo("ADEvent"), c => c.Args[^1] == nameof(ADSpot.SignReward));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_honour_road_grants_a_reached_milestone_once()
    {
        CloseSignIn();
        // The honour button's middle is its trophy slider, which takes the press: press its left end.
        TapLeftEnd(_game.Home.btn_Honor!);
        Assert.True(HomeStage.IsOpen<UIHonorPanel>());
        _game.Host.StepSeconds(1);
        var road = _game.Panel<UIHonorPanel>();
        Assert.Equal(HonorService.Instance.HonorConfigList.Count, road.allHonorCells.Count);
        var second = road.allHonorCells[1];
        Assert.True(second.reward_btnGO.ActiveSelf);
        Assert.True(road.allHonorCells[2].lockGO!.ActiveSelf);
        var coins = PlayerData.Instance.CurCoins;

        _game.Tap(second.reward_btn!);

        Assert.Equal("x500", TakePopUp());
        // The list holds milestone ids, which count from one: the cell at index 1 has id 2.
        Assert.Contains(2, PlayerData.Instance.playerData.alreadyGetRewardHonor);
        Assert.Equal(coins + 500, (int)Saved()["Coins"]!);
        Assert.True(second.already_getGO!.ActiveSelf);
        Assert.False(second.reward_btnGO.ActiveSelf);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void Limited_time_rewards_are_taken_directly_then_by_advert()
    {
        CloseSignIn();
        BuildSetting.Instance.adDefaultEnable = true;
        _game.Tap(_game.Home.btn_LimitedTime!);
        Assert.True(HomeStage.IsOpen<UILimitedTimePanel>());
        _game.Host.StepSeconds(1);
        var panel = _game.Panel<UILimitedTimePanel>();
        var cells = panel.allLimitedTimeCellsCell;
        // The hours are shown one digit per text field, so these two together read 24.
        Assert.Equal(("2", "4"), (panel.hour1!.Text, panel.hour2!.Text));
        var coins = PlayerData.Instance.CurCoins;

        _game.Tap(cells[0].getBtn!.GetComponent<Engine.UI.Button>()!);
        Assert.Equal("x200", TakePopUp());
        var progress = PlayerData.Instance.playerData.limitedTimeData;
        // The id names the next reward to take: claiming the first moves it to 2, and the second
        // to 3.
        Assert.Equal(2, progress.id);
        Assert.NotEqual(0, progress.lastGetTimeStamp);
        Assert.Equal(coins + 200, (int)Saved()["Coins"]!);

        Assert.True(cells[1].adGetBtn!.ActiveSelf);
        _game.Tap(cells[1].adGetBtn!.GetComponent<Engine.UI.Button>()!);
        // The shown text is not compared here; the grant is checked through the three fragments of
        // equipment 105 instead.
        TakePopUp();
        Assert.Equal(3, progress.id);
        Assert.Equal(3, EquipmentService.Instance.GetEquipmentFrag(105));
        Assert.True(cells[1].alreadyGet!.ActiveSelf);
        Assert.Empty(_game.Log.Errors);
    }

    private void TapLeftEnd(Engine.UI.Button button)
    {
        // Corners 0 and 2 are opposite ones, so their mean Y is the middle height. With (100, 50)
        // and (300, 90) the press lands at (110, 70). The world position is used directly as the
        // pointer position.
        var corners = ((Engine.UI.RectTransform)button.Transform).GetWorldCorners();
        var point = new System.Numerics.Vector2(corners[0].X + 10f, (corners[0].Y + corners[2].Y) / 2f);
        var input = Engine.Input.InputState.Current;
        // Press and release each get a frame of their own; set within one frame, the press would
        // be overwritten before the host could see it.
        input.SetPointer(0, point, true);
        _game.Host.Step();
        input.SetPointer(0, point, false);
        _game.Host.Step();
    }

    private void CloseSignIn()
    {
        // Does nothing when the dialog is not open, so a test may call it without checking.
        if (!HomeStage.IsOpen<UISignPanel>())
            return;
        // Gives the dialog a second to finish opening before its close button is pressed, and
        // another to finish closing before the check.
        _game.Host.StepSeconds(1);
        _game.Tap(_game.Panel<UISignPanel>().Btn_close!);
        _game.Host.StepSeconds(1);
        Assert.False(HomeStage.IsOpen<UISignPanel>());
    }
}
