/*
 * Checks what analytics calls reach the host, using a recording host that keeps method names and
 * arguments. CollectInfoEvent turns key and value lists into one text and hands it over with the
 * event name, while level, payment and page reports have host methods of their own. The tests also
 * cover the switch that holds events back and a host that fails.
 */
using Engine.Core;
using Engine.Host;
using Game.Core;

namespace Game.Tests.Core;

public class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    private readonly RecordingHost _app = new();

    public AnalyticsTests() => HostApplication.Current = _app;

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Keys and values are taken in pairs. An empty value keeps its dash, and dashes or bars inside
    /// the parts are passed on unescaped, so the text cannot always be split back into its pairs.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "info", "x" }, "info-x")]
    [InlineData(new[] { "ad_type", "激励视频", "ad_position", "重置属性_重置属性" }, "ad_type-激励视频|ad_position-重置属性_重置属性")]
    [InlineData(new[] { "a-b", "c|d", "e", "" }, "a-b-c|d|e-")]
    public void Parameters_are_flattened_into_key_dash_value_pairs_joined_by_bars(string[] parameters, string text)
    {
        CollectInfoEvent.SendEvent(EventType.brelna_game_guide, parameters);

        var call = Assert.Single(_app.CallsTo("SendEvent"));
        Assert.Equal(["brelna_game_guide", text], call.Args);
    }

    [Fact]
    public void A_count_is_appended_to_the_event_name()
    {
        CollectInfoEvent.SendEventWithCount(EventType.AppAwake, "2", "k", "v");
        // Null parameters are allowed and give an empty text, which leaves the trailing space in
        // the joined line below.
        CollectInfoEvent.SendEvent("custom", null);

        Assert.Equal(["AppAwake2 k-v", "custom "], _app.CallsTo("SendEvent").Select(c => c.Args[0] + " " + c.Args[1]));
    }

    [Fact]
    public void With_the_switch_clear_events_stay_home_while_level_reports_still_go()
    {
        // The switch holds back SendEvent alone; level, payment and page reports do not consult
        // it.
        CollectInfoEvent.IsOpen = false;

        CollectInfoEvent.SendEvent(EventType.AppInitStart, "a", "b");
        CollectInfoEvent.StartLevel(3);
        CollectInfoEvent.FinishLevel(3);
        CollectInfoEvent.PayEvent(1.5f, 20f, 2);
        CollectInfoEvent.PageStart("Home");

        Assert.Equal(["StartLevel 3", "FinishLevel 3", "PayEvent 1.5 20 2", "pageStart Home"],
            _app.Calls.Select(c => c.Method + " " + string.Join(" ", c.Args)));
        Assert.Contains("开始关卡：3", _log.Lines.Select(l => l.Text));
        Assert.Contains("PayEvent：1.5", _log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_failing_host_loses_the_event_without_reaching_the_caller()
    {
        _app.Failing.UnionWith(["SendEvent", "StartLevel", "FailLevel", "pageEnd"]);

        CollectInfoEvent.SendEvent(EventType.AppAwake, "k", "v");
        CollectInfoEvent.StartLevel(1);
        CollectInfoEvent.FailLevel(1);
        CollectInfoEvent.PageEnd("Home");

        // Four calls fail but two errors are logged: the failures of FailLevel and PageEnd leave
        // no error line, and none of the four throws.
        Assert.Equal(["The host has no working SendEvent.", "Send Start Level Info Fail"], _log.Errors);
    }

    [Fact]
    public void The_hardware_report_lists_the_device_facts_in_order()
    {
        // Fixed facts replace those of the machine running the test, so the report can be compared
        // word for word.
        DeviceFacts.Current = new DeviceFacts("Box 9", "Cpu X", 8, 16000,
            new GraphicsFacts("Gpu Y", "Vendor Z", 2048, GraphicsApi.OpenGLCore, new Version(3, 3), "OpenGL 3.3 Core", 50, 60));

        CollectInfoEvent.SendHardwareInfo();

        var call = Assert.Single(_app.CallsTo("SendEvent"));
        Assert.Equal("HardwarInfo", call.Args[0]);
        // The whole report is one value under the key info, line breaks included. The 540x960 is
        // not among the facts set above, whereas the 60 and the shader level 50 are.
        Assert.Equal("info-型号:Box 9\nCPU型号：Cpu X\n (8 cores核心数, 16000MB RAM内存)\n \n 显卡型号：Gpu Y\n 540x960 @60 (2048MB VRAM显存)\n shaderLevel:50\n graphicsVendor:Vendor Z", call.Args[1]);
    }
}
