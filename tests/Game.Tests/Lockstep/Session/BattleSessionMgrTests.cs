/*
 * Drives BattleSessionMgr as a user would, by clicking the controls of its interface, against a
 * SessionServer run by the test. Answers arrive over the network, so each step keeps running
 * engine frames until the expected lines are logged or patience runs out. The second test needs no
 * server: it feeds lines straight into the manager and watches how the label and the waiting list
 * change from frame to frame.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Battle.Views.Harness;
using Game.Lockstep.Session;
using Game.Tests.Core;
using Tests.Shared.Battle;

namespace Game.Tests.Lockstep.Session;

public sealed class BattleSessionMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SessionServer _server = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _host.Loop.RequestQuit();
        // Sessions belong to managers in the scene, so they are looked up there, and they are
        // disposed before the server they are connected to.
        foreach (var manager in SceneManager.FindComponents<BattleSessionMgr>())
            manager.Session.Dispose();
        _server.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Remembers that repeating has begun, as the manager can read from IsRepeating, and counts the
    /// starts so that a second one would be noticed.
    /// </summary>
    private sealed class FakeHost : IBattleTestHost
    {
        public bool EnableDump { get; set; }
        public bool IsReplayMode { get; set; }
        public bool IsRepeating { get; private set; }
        public int Starts;

        public void StartRepeatMatch()
        {
            IsRepeating = true;
            Starts++;
        }
    }

    /// <summary>
    /// Evaluated anew on each use, so a waiting condition sees lines that were logged after it was
    /// created.
    /// </summary>
    private IEnumerable<string> Logged => _log.Lines.Select(l => l.Text);

    // Frames with the network's real time between them, bounded.
    private void StepUntil(Func<bool> done, string what)
    {
        if (!_host.StepUntilInRealTime(done, BattleProbe.Patience.TotalSeconds))
            throw new TimeoutException($"no {what}; logged: {string.Join(" | ", Logged)}");
    }

    private void Click(GameObject ui, string path)
    {
        var found = ui.Transform.Find(path) ?? throw new InvalidOperationException($"no '{path}' in the test interface");
        // Toggles and buttons are handled by different components; a path with neither fails on
        // the null button.
        if (found.GameObject.GetComponent<Toggle>() is { } toggle)
            toggle.OnPointerClick(new PointerEventData());
        else
            found.GameObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData());
    }

    [Fact]
    public void The_test_interface_buttons_drive_a_real_client_and_show_their_lines()
    {
        var ui = BuiltInResources.Load<Template>("MatchObj")!.Instantiate();
        var manager = ui.GetComponent<BattleSessionMgr>()!;
        // Settings and host are set before Init, which takes the toggles' first positions from the
        // host: replay on, dump off.
        var host = new FakeHost { IsReplayMode = true };
        manager.battleSettings = _server.Settings;
        manager.Host = host;
        // The flag is static and may be left over from elsewhere. Cleared here and still false
        // right after Init, it can only have been set by the initialisation that completes later.
        DPhysicsTest.canStart = false;
        manager.Init();
        Assert.True(manager.replayToggle!.IsOn);
        Assert.False(manager.dumpToggle!.IsOn);
        Assert.False(DPhysicsTest.canStart);
        StepUntil(() => Logged.Contains("初始化成功 \r\n"), "initialisation");
        Assert.True(DPhysicsTest.canStart);
        DPhysicsTest.canStart = false;

        // A click flips the toggle and passes the new value on to the host, so dump goes from off
        // to on and replay from on to off.
        Click(ui, "DumpToggle");
        Click(ui, "ReplayToggle");
        Assert.True(host.EnableDump);
        Assert.False(host.IsReplayMode);
        Assert.Contains("回放模式:False", Logged);

        (string Button, string[] Lines)[] steps =
        [
            ("Buttons/Btn_CreateRoom", ["创建房间成功"]),
            ("Buttons/Btn_SendMsg", ["发送消息!\r\n", "收到信息:123\r\n"]),
            ("Buttons/SendStartFrameSync", ["开始帧同步", "收到开始帧同步！\r\n"]),
            ("Buttons/Btn_StopStep", ["结束帧同步成功!\r\n", "收到停止帧同步！\r\n"]),
            ("Buttons/Btn_StartStep", ["开启帧同步成功!\r\n", "收到开始帧同步！\r\n"]),
            ("Buttons/Btn_DismisRoom", ["解散成功\r\n"]),
            ("Buttons/Btn_MatchRoom", ["开始匹配房间\r\n", "room匹配成功...\r\n"]),
            ("Buttons/Btn_LeaveRoom", ["离开房间\r\n"]),
            ("Buttons/Btn_MatchPlayer", ["开始匹配玩家\r\n", "player匹配中...\r\n"]),
            ("Buttons/Btn_CancelPlayerMatch", ["取消匹配成功"]),
            ("Buttons/Btn_RepeatMatch", ["\r\n开始重复匹配了，别重复点哦！\r\n"]),
        ];
        // The order matters, since each click relies on the state left by the one before: there
        // must be a room before a message is sent or it is dismissed.
        foreach (var (button, lines) in steps)
        {
            // Lines before this click don't count. The frame sync broadcast line is expected from
            // two different buttons, and without the mark the second step would pass on the first
            // one's line.
            var before = _log.Lines.Count;
            Click(ui, button);
            StepUntil(() => lines.All(line => Logged.Skip(before).Contains(line)), $"the lines of {button}");
        }
        // While the host reports that it is repeating, another click neither starts it again nor
        // logs the line a second time.
        Click(ui, "Buttons/Btn_RepeatMatch");
        Assert.Equal(1, host.Starts);
        Assert.Single(Logged, l => l.Contains("开始重复匹配了"));

        // The label shows the waiting lines one a frame; the last one ends it once they are through.
        var label = manager.tmp!;
        StepUntil(() => manager.strlist.Count == 0, "every line shown");
        // Only the end is compared, because the label may have been emptied on the way.
        Assert.EndsWith("\r\n开始重复匹配了，别重复点哦！\r\n", label.Text);
        Click(ui, "Buttons/CleanTxt");
        Assert.Equal("", label.Text);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void More_than_twenty_waiting_lines_empty_the_label_before_the_next_and_a_long_label_is_emptied()
    {
        var manager = new GameObject("ui").AddComponent<BattleSessionMgr>();
        var label = manager.tmp = new GameObject("text").AddComponent<Label>();
        label.Text = "shown";
        for (var i = 1; i <= 21; i++)
            manager.AppendTxt($"line {i}\r\n");
        Assert.Equal("shown", label.Text);
        // The list is checked before the new line joins it. The 21st call found 20 waiting and
        // kept the label; this one finds 21 and empties it.
        manager.AppendTxt("line 22\r\n");
        Assert.Equal("", label.Text);
        // Emptying the label drops no waiting line; all 22 are still to be shown.
        Assert.Equal(22, manager.strlist.Count);
        Assert.Contains("line 22\r\n", Logged);

        _host.Step();
        Assert.Equal("line 1\r\n", label.Text);
        manager.strlist.Clear();
        manager.AppendTxt(new string('x', 495));
        _host.Step();
        Assert.Equal("", label.Text);
    }
}
