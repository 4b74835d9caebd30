/*
 * Plays one match end to end on a stepped frame clock: home, game scene, result screen, reward
 * screen and home again. Balances are read before the match ends, so the coins, trophies and chest
 * found in the save file afterwards can be checked as differences. Each screen is reached by
 * tapping a button of the one before it, so the steps depend on their order. The HomeStage field
 * carries the running game, its log and its panels, and is disposed after the test.
 */
using Engine.Core;
using Game.Match;
using Game.Meta;
using Game.UI;
using Newtonsoft.Json.Linq;
using static Game.UI.UIShowModel;

namespace Game.Tests.UI;

// A finished match through the result and reward screens back home, by pointer presses on the widgets:
// what the match gave is in the written save and the home screen plays its fly-ins.
public sealed class ResultRoadTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the file from disk on each call, so the assertions judge what was written and not the
    /// values in memory.
    /// </summary>
    private static JObject Saved() => JObject.Parse(File.ReadAllText(Game.Core.DataFolder.RootPath + PlayerData.FileName));

    // The name bars' template comes with the match's name bars; a missing bundle asset is logged by its id
    // first, then by its path.
    private static bool OwnError(string error) =>
        !error.Contains("UIHeroInfo", StringComparison.Ordinal) && !error.Contains("can not find crc", StringComparison.Ordinal);

    [Fact]
    public void A_won_match_shows_its_result_pays_out_and_leads_home()
    {
        var home = _game.Home;
        _game.Host.StepSeconds(1);
        _game.Tap(home.btn_Start!);
        // The scene name and the open panel are both awaited, since GameManager and the scores set
        // below belong to a running match.
        Assert.True(_game.Host.StepUntil(() => SceneManager.ActiveScene.Name == "GameScene" && HomeStage.IsOpen<UIGamePanel>(), maxFrames: 900));
        var data = PlayerData.Instance;
        // Taken before GameOver, because anything paid out later must show up as a difference from
        // these values.
        var (coins, trophy, chests) = (data.CurCoins, data.CurTrophy, data.playerData.treasureChestList.Count);
        var match = GameManager.Instance;
        (match.matchData.blueScore, match.matchData.redScore, match.matchData.killCount, match.matchData.vertigoCount) = (3, 1, 2, 4);
        // Drops what loading logged, so the error check at the end covers the match's end and the
        // screens after it.
        _game.Log.Lines.Clear();

        match.GameOver(2);
        Assert.True(_game.Host.StepUntil(() => HomeStage.IsOpen<UIResultPanel>(), maxFrames: 300));
        _game.Host.StepSeconds(1);

        var result = _game.Panel<UIResultPanel>();
        Assert.Equal(("3", "1", "2", "4", "+30"), (result.tmp_BlueScore!.Text, result.tmp_RedScore!.Text, result.tmp_KillCount!.Text,
            result.tmp_DamageCount!.Text, result.tmp_TrophyCount!.Text));
        Assert.True(result.obj_Panel!.ActiveSelf && result.obj_Title_Win!.ActiveSelf);
        Assert.False(result.obj_Title_Draw!.ActiveSelf || result.obj_Title_Lose!.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(result.tmp_words!.Text));
        var stage = UIShowModel.Instance!;
        Assert.True(stage.GameObject.ActiveSelf);
        Assert.Equal(190f, stage.player.charaModel.Transform.Parent!.LocalEulerAngles.Y, 1f);

        // Skills the new trophies unlock pop up over the result first.
        while (HomeStage.IsOpen<UIGetRewardPanel>())
        {
            // The panel is fetched anew each round and given a second to close or be followed by
            // the next; while one is open it lies over the result's own button.
            _game.Tap(_game.Panel<UIGetRewardPanel>().btn_Ok);
            _game.Host.StepSeconds(1);
        }
        _game.Tap(result.btn_Ok!);
        Assert.True(HomeStage.IsOpen<UIResultRewardPanel>());
        _game.Host.StepSeconds(1);
        var reward = _game.Panel<UIResultRewardPanel>();
        Assert.Equal("+100", reward.tmp_Coin!.Text);
        Assert.True(reward.btn_Home!.GameObject.ActiveSelf);

        _game.Tap(reward.btn_Home!);
        // The loading panel must be gone too, as the scene and home panel can be there while it
        // still covers them.
        Assert.True(_game.Host.StepUntil(() => SceneManager.ActiveScene.Name == "StartScene" && HomeStage.IsOpen<UIHomePanel>()
            && !HomeStage.IsOpen<UISceneLoadingPanel>(), maxFrames: 900));
        Assert.False(HomeStage.IsOpen<UIResultPanel>() || HomeStage.IsOpen<UIResultRewardPanel>());
        Assert.True(stage.GameObject.ActiveSelf);
        // The same stage object seen at 190 degrees behind the result now stands at 270 for home.
        Assert.Equal(270f, stage.player.charaModel.Transform.Parent!.LocalEulerAngles.Y, 1f);

        var saved = Saved();
        Assert.Equal(coins + 100, (int)saved["Coins"]!);
        Assert.Equal(trophy + 30, (int)saved["Trophy"]!);
        Assert.Equal(chests + 1, ((JArray)saved["treasureChestList"]!).Count);
        Assert.DoesNotContain(_game.Log.Errors, OwnError);
    }
}
