/*
 * Tests how the home panel's opening callback creates and dresses the display-model stage, and how
 * scripts reach that stage through LuaHelper. Each test calls RemoveStage, because start-up has
 * already made a stage; two then make their own through OnHomePanelOpened, and the last one leaves
 * it missing.
 */
using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

public sealed class ShowModelStartupTests : IDisposable
{
    private readonly GameStage _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_home_callback_makes_the_stage_beside_the_canvas_shows_it_for_home_and_dresses_the_player()
    {
        // The save must be set before the callback, which dresses the player from it; ids 104 to
        // 106 appear below as Cap2, Cloth2 and Shose2.
        ShowModelStage.Wear(104, 105, 106);
        // Start-up's own opening of the home panel made a stage already; this test makes its own.
        RemoveStage();

        GameController.Instance.OnHomePanelOpened(null);

        var stage = UIShowModel.Instance!;
        Assert.Same(UIManager.Instance.Transform.Parent, stage.Transform.Parent);
        Assert.Equal(new Vector3(300, 0, 0), stage.Transform.Position);
        Assert.True(stage.GameObject.ActiveInHierarchy);
        Assert.True(stage.obj_Effect!.ActiveSelf);
        Assert.False(stage.p2.GameObject.ActiveSelf);
        Assert.Equal(["Cap2", "Cloth2", "Shose2"], stage.player.allSkinDict.Values.SelectMany(p => p.Values)
            .Where(p => p.GameObject.ActiveSelf).Select(p => p.Name).Order(StringComparer.Ordinal));
        // Exactly one of the four idle triggers must be set; any of them will do.
        Assert.Single(ShowModelStage.IdleTriggers(stage.player.charaAnimator!));

        SceneManager.LoadScene("TempScene");
        _s.Host.Step(2);
        // The stage outlives a scene change: the same instance is still registered two frames
        // after the load.
        Assert.Same(stage, UIShowModel.Instance);
        Assert.Empty(_s.Log.Errors);
    }

    private void RemoveStage()
    {
        UIShowModel.Instance?.GameObject.Destroy();
        // A frame has to pass after Destroy before Instance is checked for null.
        _s.Host.Step();
        Assert.Null(UIShowModel.Instance);
    }

    [Fact]
    public void Scripts_arrange_turn_and_dress_the_stage_through_the_facade()
    {
        RemoveStage();
        GameController.Instance.OnHomePanelOpened(null);
        var stage = UIShowModel.Instance!;

        _s.Run("""
            local stage = LuaHelper:GetUIShowModel()
            stage:ShowOrHideShowModelGO(1, true)
            stage.p2:InitOtherSkin({ 110, 111, 112 })
            stage:RotateHomeModel(true)
            LuaHelper:UpdatePlayerSkin()
            """);

        Assert.True(stage.p2.GameObject.ActiveSelf);
        Assert.Equal(["Cap4", "Cloth4", "Shose4"], stage.p2.allSkinDict.Values.SelectMany(p => p.Values)
            .Where(p => p.GameObject.ActiveSelf).Select(p => p.Name).Order(StringComparer.Ordinal));
        // The script asks for one turn and no frame is stepped, so the model's parent moves from
        // 170 degrees by a single frame's share of TurnSpeed.
        Assert.Equal(170f + UISingleModelController.TurnSpeed * Time.Delta, stage.player.charaModel.Transform.Parent!.LocalEulerAngles.Y, 0.01f);
        Assert.Empty(_s.Log.Errors);
    }

    [Fact]
    public void Without_a_stage_updating_the_player_skin_is_logged_and_skipped()
    {
        RemoveStage();
        _s.Helper.UpdatePlayerSkin();

        // A missing stage gives a warning rather than an exception, and scripts receive null from
        // GetUIShowModel.
        Assert.Contains(_s.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no display-model stage", StringComparison.Ordinal));
        Assert.Null(_s.Helper.GetUIShowModel());
    }
}
