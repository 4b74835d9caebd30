/*
 * Runs the try-out offer panel inside a game stage and checks its texts, preview video, close
 * buttons and the start of the trial match. Tests open the panel through Open, act by a click or a
 * direct call, then read the panel, the services or the active scene. xUnit creates a new instance
 * per test case, so each case gets its own stage and Dispose tears it down.
 */
using Engine.Core;
using Game.Match;
using Game.Meta;
using Game.UI;

namespace Game.Tests.UI;

// The charge try-out offer with the game's own layout, script, try-out row and preview.
public sealed class XuLiPanelTests : IDisposable
{
    private readonly GameStage _game = new();

    public void Dispose() => _game.Dispose();

    private UIXuLiPanel Open()
    {
        _game.Helper.OpenCloseUIXuLiPanelPanel(true);
        return _game.Panel<UIXuLiPanel>();
    }

    [Fact]
    public void The_offer_shows_the_charge_row_and_plays_its_preview()
    {
        var panel = Open();
        var row = TryService.Instance.GetTryConfig(4);

        Assert.Equal((row.title, row.infoTitle, row.info), (panel.tmp_title!.Text, panel.tmp_infoTitle!.Text, panel.tmp_info!.Text));
        var video = panel.skillVideo!;
        Assert.Equal(row.VideoUrl + ".frames", video.Clip!.AssetPath);
        Assert.True(video.IsPlaying);
        // Steps far enough to leave frame 0, so the next checks see a preview that advances and a
        // target showing that very frame.
        _game.Host.StepSeconds(0.3);
        Assert.True(video.Frame > 0);
        Assert.Same(video.Clip.Frames[video.Frame], video.Target!.Texture);
        Assert.DoesNotContain(_game.Log.Errors, e => e.Contains("XuLi"));
    }

    [Theory]
    [InlineData(1, "Video/Skill2.frames")]
    [InlineData(3, "Video/Suit7.frames")]
    [InlineData(99, null)]   // no such row: no clip
    public void Each_try_out_row_names_its_preview(int id, string? clip)
    {
        // Opening already starts a preview, so the case with id 99 also shows that an earlier clip
        // is cleared and stopped.
        var panel = Open();

        panel.SetShowVideo(id);

        Assert.Equal(clip, panel.skillVideo!.Clip?.AssetPath);
        Assert.Equal(clip is not null, panel.skillVideo.IsPlaying);
    }

    [Fact]
    public void Both_close_buttons_close_the_offer_and_stop_the_preview()
    {
        // The buttons are picked by delegate because each click closes the panel, and the next
        // round must take its button from the newly opened one.
        foreach (var close in (Func<UIXuLiPanel, Engine.UI.Button>[])[p => p.btn_Close!, p => p.bg_Close!])
        {
            var panel = Open();
            GameStage.Click(close(panel));
            Assert.False(_game.IsOpen<UIXuLiPanel>());
            Assert.False(panel.skillVideo!.IsPlaying);
        }
    }

    [Fact]
    public void Use_starts_the_charge_trial_in_the_match_scene_behind_the_loading_panel()
    {
        var panel = Open();

        GameStage.Click(panel.btn_Use!);

        Assert.True(GameGuideService.Instance.attackGuide);
        Assert.False(_game.IsOpen<UIXuLiPanel>());
        Assert.True(_game.IsOpen<UISceneLoadingPanel>());
        // The match appears only after some frames of loading, so the test steps until a
        // guide-level manager exists and gives up after 600 frames.
        Assert.True(_game.Host.StepUntil(() => GameManager.Current is { guideLevel: true }, maxFrames: 600), "no trial match");
        Assert.Equal("GameScene", SceneManager.ActiveScene.Name);
    }
}
