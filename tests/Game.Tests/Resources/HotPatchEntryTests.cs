/*
 * Drives the game's start-up through its hot-update panel and checks what the player is asked,
 * what the update server is asked for and which Lua code ends up running. A test first sets up the
 * server's files and the static game state (network, platform, shipped folder), and only then
 * calls _game.Start(). After that it steps frames until a question opens or start-up ends,
 * answers, and steps on. Request counts show what was fetched, and the Lua marker shows whether
 * the patch is in use.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Net;
using Game.Resources;
using Game.UI;

namespace Game.Tests.Resources;

/// <summary>The hot-update entry against an update server on 127.0.0.1: the panel's questions, progress
/// and messages, then start-up to its end.</summary>
public sealed partial class HotPatchEntryTests : IDisposable
{
    private readonly HotPatchServer _server = new();
    private readonly HotPatchEntryStage _game;

    public HotPatchEntryTests() => _game = new HotPatchEntryStage(_server.BaseUrl);

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    private string PatchPath => "/patch/" + HotPatchEntryStage.PatchedBundle;

    /// <summary>
    /// The list carries the real patch's MD5 and size whatever is served, so passing other bytes
    /// gives a download that cannot verify. The server looks a path up at each request, so calling
    /// this in the middle of a test changes what the next request gets.
    /// </summary>
    private void OfferPatch(byte[]? served = null)
    {
        _server.Files[PatchPath] = served ?? _game.PatchBytes;
        _server.Files["/ServerInfo.xml"] = Encoding.UTF8.GetBytes(_game.ServerList(
            (HotPatchEntryStage.PatchedBundle, _server.BaseUrl + PatchPath, _game.PatchMD5, _game.PatchSize)));
    }

    /// <summary>
    /// A readable list without files. Leaving the path unset is a different case: the server then
    /// answers 404 and the panel offers a retry.
    /// </summary>
    private void OfferNothing() => _server.Files["/ServerInfo.xml"] = Encoding.UTF8.GetBytes(_game.ServerList());

    /// <summary>
    /// The scene's name alone is not enough: the load must also be flagged as done and the loading
    /// panel gone, so the checks that follow see a finished start-up.
    /// </summary>
    private bool StartedUp() =>
        SceneManager.ActiveScene.Name == "GameScene" && LoadSceneService.Instance.AlreadyLoadScene
        && !UIManager.Instance.TryGetPanel<UISceneLoadingPanel>(out _);

    /// <summary>
    /// Asks the running Lua code itself, so it proves which bundle was loaded and not just which
    /// file lies on disk: "patched" with the patch, "nil" when the field is not set. Call it only
    /// once start-up has created the Lua environment.
    /// </summary>
    private string Marker() => LuaHotFixManager.Instance.CurLuaEnv!.Run("return Lua_UIAlertPanel.patchMarker").ToPrintString();

    [Fact]
    public void An_offered_patch_is_asked_for_downloaded_with_progress_and_used_by_the_start_up_that_follows()
    {
        OfferPatch();
        _game.Start();
        var unpack = new List<(float Slider, string Speed)>();
        var download = new List<(float Slider, string Speed)>();
        // Handed to StepUntil to run along with the frames. Each list grows only while its own
        // phase is flagged, so the checks on unpacking never see a download value, nor the other
        // way round.
        void Sample()
        {
            var panel = _game.HotFixPanel;
            if (HotPatchManager.Instance.StartUnPack)
                unpack.Add((panel.slider!.Value, panel.tmp_Speed!.Text));
            if (HotPatchManager.Instance.StartDownLoad)
                download.Add((panel.slider!.Value, panel.tmp_Speed!.Text));
        }

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null, Sample), Dump());
        // Nothing of start-up has run while the panel asks.
        Assert.Equal(["AppAwake", "AppAwakeFinish"], _game.Events());
        Assert.NotEmpty(unpack);
        Assert.All(unpack, s => Assert.Matches(UnpackSpeed(), s.Speed));
        // The slider may stand still but not go back: the values must already be in ascending
        // order.
        Assert.Equal(unpack.Select(s => s.Slider).Order(), unpack.Select(s => s.Slider));
        // Repeats the panel's own formatting: divided by 1024 with two decimals and a point, so a
        // PatchSize of 1536 gives "1.50".
        var size = (_game.PatchSize / 1024f).ToString("F", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"当前版本{_game.Version}，有{size}大小热更包，是否下载？", _game.Answer(confirm: true));

        Assert.True(_game.StepUntil(StartedUp, Sample), Dump());

        Assert.Equal(1, _server.Hits(PatchPath));
        Assert.NotEmpty(download);
        Assert.All(download, s => Assert.Matches(DownloadSpeed(), s.Speed));
        // The panel has closed by now but its object can still be read, so this is the last value
        // the slider showed.
        Assert.Equal(1f, _game.HotFixPanel.slider!.Value, 3);
        Assert.Equal("patched", Marker());
        Assert.Empty(LuaHotFixManager.Instance.FailedModules);
        Assert.True(_game.HotFixPanel.IsClosed);
        Assert.False(_game.HotFixPanel.GameObject.ActiveSelf);
        // The whole list is compared, so a missing, repeated or reordered event fails. Only the
        // first two may come before the answer, as checked above.
        Assert.Equal(["AppAwake", "AppAwakeFinish", "AppInitStart", "AppInitFinish", "AppLoadingStart", "brelna_game_guide", "AppStartEnterScene", "brelna_game_battlemap"], _game.Events());
        // Start-up's switch is the last one: the game stays in its first scene.
        _game.Host.Step(30);
        Assert.Equal("GameScene", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void With_nothing_to_download_the_panel_asks_nothing_and_start_up_runs_to_its_end()
    {
        OfferNothing();
        _game.Start();

        // The check for null runs during the stepping, so a question that opens and closes again
        // is caught too, not just one still open at the end.
        Assert.True(_game.StepUntil(StartedUp, () => Assert.Null(_game.OpenTips)), Dump());
        Assert.Equal(1, _server.Hits("/ServerInfo.xml"));
        Assert.Equal("nil", Marker());
        Assert.True(_game.HotFixPanel.IsClosed);
    }

    [Fact]
    public void The_time_spent_in_the_panel_counts_once_for_the_chests_as_part_of_the_offline_time()
    {
        var data = Game.Meta.PlayerData.Instance;
        // Saved before Start, so that start-up finds a player who left 100 seconds ago with an
        // unlocked chest that has 1000 seconds to go.
        data.playerData.lastQuitTime = Game.Core.Util.GetTimeStamp() - 100;
        data.playerData.treasureChestList = [new Game.Meta.TreasureChestData { isLock = false, remainTime = 1000 }];
        data.SaveData();
        OfferPatch();
        _game.Start();

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        _game.Host.StepSeconds(5);
        _game.Answer(confirm: true);
        Assert.True(_game.StepUntil(() => LuaHotFixManager.Instance.CurLuaEnv is not null), Dump());

        // 1000 less the 100 seconds away is 900, and the range leaves two seconds for the run
        // itself. If the five seconds stepped in the panel were taken off as well, 895 would
        // remain and the test would fail.
        Assert.InRange(data.playerData.treasureChestList[0].remainTime, 898, 900);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_network_the_question_quits_on_either_button(bool confirm)
    {
        _game.Network = NetworkReachability.NotReachable;
        _game.Start();

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        Assert.Equal("网络连接失败，请检查网络", _game.Answer(confirm));
        Assert.True(Application.IsQuitting);
        // Not even the version list was requested, so the network check comes before any contact
        // with the server.
        Assert.Equal(0, _server.TotalHits);
    }

    // The install itself is broken: no network question, no version check, just the message.
    [Fact]
    public void A_damaged_shipped_bundle_stops_the_entry_at_unpacking_with_its_message()
    {
        var gameShipped = DataPaths.Shipped;
        var shipped = Directory.CreateTempSubdirectory("damaged-shipped-").FullName;
        try
        {
            // The damage is done to a copy, because other tests use the same shipped files.
            foreach (var file in Directory.GetFiles(gameShipped))
                File.Copy(file, Path.Combine(shipped, Path.GetFileName(file)));
            var damaged = Path.Combine(shipped, HotPatchEntryStage.PatchedBundle);
            // Drops just the last byte: the file is still there under its name, but its content is
            // no longer complete.
            File.WriteAllBytes(damaged, File.ReadAllBytes(damaged)[..^1]);
            DataPaths.Shipped = shipped;
            OfferNothing();
            _game.Start();

            Assert.True(_game.StepUntil(() => Application.ExitCode != 0), Dump());

            Assert.Equal(HotPatchManager.DamagedInstallMessage + HotPatchEntryStage.PatchedBundle, Game.Core.StartupFailure.Message);
            Assert.Null(_game.OpenTips);
            Assert.Equal(0, _server.TotalHits);
        }
        finally
        {
            // The path is static, so it is put back even when an assertion throws. Otherwise it
            // would go on pointing at the folder deleted next.
            DataPaths.Shipped = gameShipped;
            Directory.Delete(shipped, recursive: true);
        }
    }

    [Fact]
    public void Cancelling_the_download_quits_before_anything_is_fetched()
    {
        OfferPatch();
        _game.Start();

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        _game.Answer(confirm: false);
        Assert.True(Application.IsQuitting);
        // Counts the patch's path and not TotalHits, since the version list had to be fetched
        // before the question could be asked.
        Assert.Equal(0, _server.Hits(PatchPath));
    }

    /// <summary>
    /// The second question needs both a phone platform and carrier data. The last two rows change
    /// one of these each, and the download then starts after a single answer.
    /// </summary>
    [Theory]
    [InlineData("Android", NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData("IOS", NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData("Android", NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    [InlineData(Application.DesktopPlatform, NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    public void On_a_phone_s_mobile_data_a_second_question_comes_once_the_first_has_closed(string platform, NetworkReachability network, bool asked)
    {
        OfferPatch();
        Application.Platform = platform;
        _game.Network = network;
        _game.Start();

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        Assert.StartsWith("当前版本", _game.Answer(confirm: true));
        if (asked)
        {
            // The first confirmation alone must not start the download.
            Assert.Equal(0, _server.Hits(PatchPath));
            Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
            Assert.Equal("当前使用的是手机流量，是否继续下载", _game.Answer(confirm: true));
        }

        Assert.True(_game.StepUntil(StartedUp, () => Assert.Null(_game.OpenTips)), Dump());
        Assert.Equal("patched", Marker());
    }

    [Fact]
    public void An_unreadable_server_list_offers_a_retry_of_the_version_check()
    {
        // The server has no files yet, so the request for the list gets a 404.
        _game.Start();

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        // The list is put in place while the question is still open, so the retry started by the
        // answer finds it.
        OfferPatch();
        Assert.Equal("服务器列表获取失败，请检查网络连接，尝试重新下载", _game.Answer(confirm: true));
        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        Assert.StartsWith("当前版本", _game.Answer(confirm: true));

        Assert.True(_game.StepUntil(StartedUp), Dump());
        Assert.Equal("patched", Marker());
    }

    [Fact]
    public void A_damaged_download_offers_a_new_download_that_asks_nothing_more()
    {
        OfferPatch(served: [.. "not the patch"u8]);
        _game.Start();

        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        _game.Answer(confirm: true);
        Assert.True(_game.StepUntil(() => _game.OpenTips is not null), Dump());
        // More than one request has been made by the time the question opens, because the patcher
        // repeats a failed download by itself. The count is kept so that the player's retry can be
        // told apart from these.
        var tries = _server.Hits(PatchPath);
        Assert.True(tries > 1);
        _server.Files[PatchPath] = _game.PatchBytes;
        Assert.Equal("资源下载失败", _game.Answer(confirm: true));

        Assert.True(_game.StepUntil(StartedUp, () => Assert.Null(_game.OpenTips)), Dump());
        // With the real bytes now served, the new download needs exactly one more request.
        Assert.Equal(tries + 1, _server.Hits(PatchPath));
        Assert.Equal("patched", Marker());
    }

    /// <summary>
    /// The message for failed waits. It is built after the stepping, since arguments are evaluated
    /// from left to right, and so it shows the scene and log at the moment the wait ended.
    /// </summary>
    private string Dump() => SceneManager.ActiveScene.Name + "\n" + string.Join("\n", _game.Log.Lines.Select(l => l.Level + " " + l.Text));

    /// <summary>
    /// The two phases write the unit differently: "1.25 M/S" with a space here, "1.25M/S" without
    /// one while downloading.
    /// </summary>
    [GeneratedRegex(@"^\d+\.\d\d M/S$")]
    private static partial Regex UnpackSpeed();

    [GeneratedRegex(@"^\d+\.\d\dM/S$")]
    private static partial Regex DownloadSpeed();
}
