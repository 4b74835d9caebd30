using Engine.Assets;
using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>Rewarded adverts open the waiting overlay through the panel manager of the first scene.</summary>
public sealed class AdvertPanelTests : IDisposable
{
    private readonly PanelStage _stage = new();
    private readonly RecordingHost _app = new();

    public AdvertPanelTests()
    {
        // The stage serves its own built-in fixtures; adverts need the game's switches and advert table.
        BuiltInResources.Root = BuiltInResources.DefaultRoot;
        HostApplication.Current = _app;
        ADInterface.Instance.Init();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_waiting_overlay_is_asked_of_the_panel_manager()
    {
        var answers = new List<bool>();

        AdManager.Instance.ShowAD(ADSpot.NoGold, answers.Add, false);
        _app.Answer(HostMessages.AdvertObject, "FinishAdvertisement");
        _stage.Host.Step();

        Assert.Equal([true], answers);
        var path = PanelPaths.BundleFolder + nameof(UIWaitingPanel) + PanelPaths.BundleExtension;
        Assert.Contains("预制资源加载失败===" + path, _stage.Lines(LogLevel.Error));
        Assert.Contains("场景中不存在该面板  " + nameof(UIWaitingPanel), _stage.Lines(LogLevel.Warning));
    }
}
