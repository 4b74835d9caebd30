using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.Meta;

/// <summary>The tutorial overlay through the game's own panel manager, layout and script, on the home
/// screen of a started game.</summary>
public sealed class GuideOverlayTests : IDisposable
{
    private static readonly string Scenes = Path.Combine(AppContext.BaseDirectory, "Scenes");
    private readonly string _data = Directory.CreateTempSubdirectory("guide-").FullName;
    private LogRecorder _log = new();
    private HeadlessHost _host = null!;

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void StartAtHome()
    {
        // A first run unpacks the bundles and plays the tutorial match; the second goes home.
        Start();
        Assert.True(_host.StepUntil(() => SwitchedTo("GameScene"), maxFrames: 600));
        PlayerData.Instance.playerData.guideData.isFirstPlayGame = false;
        PlayerData.Instance.SaveData();
        Start();
        Assert.True(_host.StepUntil(() => SwitchedTo("StartScene"), maxFrames: 600));
    }

    private void Start()
    {
        _log.Dispose();
        _host = new HeadlessHost(new FolderSceneSource(Scenes), dataDirectory: _data);
        _log = new LogRecorder();
        SceneManager.LoadScene("Launcher");
    }

    private static bool SwitchedTo(string scene) =>
        SceneManager.ActiveScene.Name == scene && LoadSceneService.Instance.AlreadyLoadScene
        && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _);

    [Fact]
    public void A_tutorial_part_opens_the_overlay_and_its_script_shows_the_step()
    {
        StartAtHome();

        GuideService.Instance.CheckGuide(GuideType.LevelUpEquip);

        Assert.True(UIManager.Instance.TryGetPanel<UIGuidePanel>(out var panel));
        Assert.True(panel.mask!.ActiveSelf);
        Assert.Equal(GuideService.Instance.GetGuideDesc(4), panel.txt_Tip!.Text);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("UIGuidePanel") || e.Contains(nameof(ILua_UIGuidePanel.OpenGuide)));

        // Open already: the overlay only moves to the next step.
        GuideService.Instance.CheckGuideStr("OpenChest");
        Assert.Equal(GuideService.Instance.GetGuideDesc(2), panel.txt_Tip.Text);
    }
}
