using Engine.Core;
using Game.Meta;
using Game.UI;
using static Game.UI.UIShowModel;

namespace Game.Tests.UI;

// From the home screen through matchmaking and the match-found screen into the match scene, by
// pointer presses on the widgets' screen points.
public sealed class HomeRoadTests : IDisposable
{
    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_runs_matchmaking_and_the_match_found_screen_then_loads_the_match()
    {
        var home = _game.Home;
        var scaler = UIManager.Instance.canvasScaler!;
        var blend = scaler.MatchWidthOrHeight;
        var stage = UIShowModel.Instance!;
        Assert.True(stage.GameObject.ActiveSelf);

        // Within the first second of the entry the start button is refused.
        _game.Tap(home.btn_Start!);
        Assert.False(HomeStage.IsOpen<UIMatchPanel>());
        _game.Host.StepSeconds(1);
        _game.Tap(home.btn_Start!);
        Assert.True(HomeStage.IsOpen<UIMatchPanel>());
        var seats = MatchService.Instance;
        Assert.False(seats.blue2_Ready);

        Assert.True(_game.Host.StepUntil(() => HomeStage.IsOpen<UIMatchSuccessPanel>(), maxFrames: 200));
        Assert.True(seats.red1_Ready && seats.red2_Ready && seats.blue1_Ready && seats.blue2_Ready);
        Assert.False(HomeStage.IsOpen<UIMatchPanel>());
        var found = _game.Panel<UIMatchSuccessPanel>();
        var names = NPCNameService.Instance.names;
        Assert.Equal(new[] { "小明", names[2], names[1], names[3] },
            new[] { found.tmp_blue1Name!.Text, found.tmp_blue2Name!.Text, found.tmp_red1Name!.Text, found.tmp_red2Name!.Text });
        Assert.All(names.Skip(1), n => Assert.False(string.IsNullOrEmpty(n)));
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        Assert.True(stage.p2.GameObject.ActiveSelf && stage.p3.GameObject.ActiveSelf && stage.p4.GameObject.ActiveSelf);
        // The drawn outfits are remembered for the match, and the models wear them.
        var equipment = EquipmentService.Instance;
        List<int>[] outfits = [equipment.teammateSkinList, equipment.enemy1SkinList, equipment.enemy2SkinList];
        UISingleModelController[] others = [stage.p2, stage.p3, stage.p4];
        for (var i = 0; i < 3; i++)
        {
            Assert.NotEmpty(outfits[i]);
            Assert.All(outfits[i], id => Assert.True(Worn(others[i], id), $"model {i + 2} does not wear {id}"));
        }
        _game.Host.Step(30);
        UISingleModelController[] models = [stage.player, .. others];
        Assert.Equal(4, models.Select(m => m.charaAnimator!.GetCurrentStateInfo().Name).Distinct().Count());

        Assert.True(_game.Host.StepUntil(() => SceneManager.ActiveScene.Name == "GameScene"
            && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _), maxFrames: 600));
        Assert.False(HomeStage.IsOpen<UIHomePanel>() || HomeStage.IsOpen<UIMatchSuccessPanel>() || HomeStage.IsOpen<UIMatchPanel>());
        Assert.False(stage.GameObject.ActiveSelf);
        Assert.Equal(blend, scaler.MatchWidthOrHeight);
        Assert.True(HomeStage.IsOpen<UIGamePanel>());
        // The players' name bars take their item from the controls' content, which may not be there
        // yet (a failed look-up logs the table miss before the path); nothing else may fail on the way.
        Assert.DoesNotContain(_game.Log.Errors, e => !e.Contains("Item/BallTips.prefab", StringComparison.Ordinal)
            && !e.StartsWith("LoadResourceAssetBundle error: can not find crc", StringComparison.Ordinal));
    }

    // A piece is worn when its part is shown under the model.
    private static bool Worn(UISingleModelController model, int id)
    {
        var suit = (id - 98) / 3;
        return model.allSkinDict.TryGetValue(suit, out var parts) && parts.Values.Any(p => p.GameObject.ActiveInHierarchy);
    }
}
