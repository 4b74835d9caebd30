/*
 * Covers what the game asks of the device and its host application: vibration, the quality tier,
 * build switches sent by the host, and the device identity. A RecordingHost stands in as
 * HostApplication.Current and keeps each call, so tests compare the recorded calls with what was
 * requested. Messages in the other direction are sent with Answer and are followed by a host step
 * before their effect is checked. DeviceFacts.Current is replaced to imitate different hardware.
 */
using Engine.Core;
using Engine.Host;
using Engine.Input;
using Game.Core;
using Game.Meta;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

public class DeviceServiceTests : IDisposable
{
    /// <summary>
    /// Frames of 0.05 s make the vibration spacing easy to count: two steps are a tenth of a
    /// second.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);
    private readonly LogRecorder _log = new();
    private readonly RecordingHost _app = new();

    /// <summary>
    /// Field initialisers run before this body, so the recording host is installed after
    /// HeadlessHost has been set up.
    /// </summary>
    public DeviceServiceTests() => HostApplication.Current = _app;

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Adds up both kinds of vibration call, so zero means that neither reached the host.
    /// </summary>
    private int Shakes => _app.CallsTo("ShakePhone").Count + _app.CallsTo("ShakePhoneSequence").Count;

    [Fact]
    public void Vibration_is_spaced_by_a_tenth_of_a_second_of_real_time()
    {
        // Dropped: no time has passed yet, and the spacing applies to the first request too.
        Vibration.ShakePhone(300, 85);
        Assert.Equal(0, Shakes);

        _host.Step(2);
        Vibration.ShakePhone(300, 85);
        _host.Step();
        // Comes 0.05 s after the accepted request and is dropped. One frame later the sequence
        // passes, 0.1 s after the accepted one, so a dropped request does not restart the wait,
        // and single and sequence requests share the same spacing.
        Vibration.ShakePhone(500, 170);
        _host.Step();
        Vibration.ShakePhoneSequence(100, 50, 2);

        Assert.Equal(["300 85"], _app.CallsTo("ShakePhone").Select(c => string.Join(" ", c.Args)));
        Assert.Equal(["100 50 2"], _app.CallsTo("ShakePhoneSequence").Select(c => string.Join(" ", c.Args)));
    }

    [Fact]
    public void Vibration_off_in_the_settings_silences_requests_and_stops()
    {
        PlayerSettingData.Instance.ShakeState = false;
        // Waits 0.2 s so that the spacing rule cannot be the reason for the silence; what remains
        // is the ShakeState switch.
        _host.Step(4);

        Vibration.ShakePhone(300, 85);
        Vibration.ShakeStop();
        // AndroidUtil obeys the same switch as Vibration.
        AndroidUtil.ShakePhone(300, 85);

        Assert.Empty(_app.Calls);
    }

    [Fact]
    public void A_failing_vibrator_is_logged_by_one_twin_and_thrown_by_the_other()
    {
        // Makes the recording host throw when ShakePhone is called.
        _app.Failing.Add("ShakePhone");
        _host.Step(4);

        Vibration.ShakePhone(300, 85);
        // Vibration catches the exception and logs it behind its own prefix, whereas AndroidUtil
        // lets the same exception reach the caller.
        Assert.Equal(["震动调用：The host has no working ShakePhone."], _log.Errors);
        Assert.Throws<InvalidOperationException>(() => AndroidUtil.ShakePhone(300, 85));
    }

    /// <summary>
    /// Varies just the facts the tier test needs: interface, version text, version number, the two
    /// memories and the cores. The rest is filler shared by the rows.
    /// </summary>
    private static DeviceFacts Device(GraphicsApi api, string version, int vram, int ram, int cores, int major = 3, int minor = 0) =>
        new("box", "cpu", cores, ram, new GraphicsFacts("gpu", "vendor", vram, api, new Version(major, minor), version, 50, 60));

    /// <summary>
    /// Each row isolates one condition. On OpenGL ES 3, 181 video memory, 1025 system memory and 2
    /// cores give High, and lowering any one of them by one gives Middle. Vulkan and ES 2 are Low
    /// however large the memories, and so is an ES 3 device whose version text says 2.0. Desktop
    /// OpenGL needs version 3.3: 3.3 and 4.6 are High, 3.2 is Low.
    /// </summary>
    public static TheoryData<DeviceFacts, DeviceQualityLevel> Devices => new()
    {
        { Device(GraphicsApi.Vulkan, "Vulkan 1.3", 8000, 16000, 8), DeviceQualityLevel.Low },
        { Device(GraphicsApi.OpenGLES2, "OpenGL ES 2.0", 8000, 16000, 8, 2), DeviceQualityLevel.Low },
        { Device(GraphicsApi.OpenGLES3, "OpenGL ES 2.0 compat", 8000, 16000, 8), DeviceQualityLevel.Low },
        { Device(GraphicsApi.OpenGLES3, "OpenGL ES 3.2", 181, 1025, 2), DeviceQualityLevel.High },
        { Device(GraphicsApi.OpenGLES3, "OpenGL ES 3.2", 180, 1025, 2), DeviceQualityLevel.Middle },
        { Device(GraphicsApi.OpenGLES3, "OpenGL ES 3.2", 181, 1024, 2), DeviceQualityLevel.Middle },
        { Device(GraphicsApi.OpenGLES3, "OpenGL ES 3.2", 181, 1025, 1), DeviceQualityLevel.Middle },
        { Device(GraphicsApi.OpenGLCore, "3.3.0 Mesa", 2048, 16000, 8, 3, 3), DeviceQualityLevel.High },
        { Device(GraphicsApi.OpenGLCore, "4.6 Core", 2048, 16000, 8, 4, 6), DeviceQualityLevel.High },
        { Device(GraphicsApi.OpenGLCore, "3.2 Core", 2048, 16000, 8, 3, 2), DeviceQualityLevel.Low },
        { Device(GraphicsApi.Null, "", 0, 16000, 8), DeviceQualityLevel.Low },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_quality_tier_follows_the_graphics_interface_and_the_memories(DeviceFacts device, DeviceQualityLevel tier)
    {
        // Set before QualitySetting is first used, so that detection sees this device.
        DeviceFacts.Current = device;
        Assert.Equal(tier, QualitySetting.Instance.GetQualityLevel());
        Assert.Equal(tier, QualitySetting.Instance.CurDeviceQualityLevel);
        // Middle leaves both flags false.
        Assert.Equal((tier == DeviceQualityLevel.Low, tier == DeviceQualityLevel.High), (QualitySetting.Instance.IsLowQuality, QualitySetting.Instance.IsHighQuality));
    }

    [Fact]
    public void The_first_detection_is_stored_by_name_and_a_stored_tier_is_never_replaced()
    {
        DeviceFacts.Current = Device(GraphicsApi.Vulkan, "Vulkan", 8000, 16000, 8);
        QualitySetting.Instance.Init();
        var file = Path.Combine(_host.DataDirectory, PlayerSettingData.FileName);
        // The tier is stored as the name "Low" and not as a number, so the file does not depend on
        // the numeric enum values.
        Assert.Equal("Low", (string?)JObject.Parse(File.ReadAllText(file))["qualityLevel"]);

        QualitySetting.Instance.CurDeviceQualityLevel = DeviceQualityLevel.Middle;
        // This device would be rated High if detection ran again, so a tier that stays Middle
        // shows that Init kept the existing one.
        DeviceFacts.Current = Device(GraphicsApi.OpenGLES3, "OpenGL ES 3.2", 8000, 16000, 8);
        QualitySetting.Instance.Init();

        Assert.Equal(DeviceQualityLevel.Middle, QualitySetting.Instance.deviceQualityLevel);
        // Assigning CurDeviceQualityLevel changes the running tier but not the stored setting,
        // which still holds the first detection.
        Assert.Equal(DeviceQualityLevel.Low, PlayerSettingData.Instance.QualityLevel);
    }

    [Fact]
    public void Host_messages_change_the_build_switches_in_memory()
    {
        PlatformSetting.Instance.Init();
        var changes = 0;
        BuildSetting.Instance.EventChange += () => changes++;
        // The flags come in mixed case, such as "tRuE", and still count; the channel comes as a
        // number in text, where "3" selects VideoFeed.
        foreach (var (method, text) in new[]
                 {
                     ("SetAllAdsEnable", "FALSE"), ("SetAdsDefaultEnable", "True"), ("SetIsShowMoreGame", "true"),
                     ("IsShowCompanyInfo", "true"), ("IsShowEngineToast", "tRuE"), ("SetAdChannel", "3"),
                     ("IsShowCompanyOtherInfo", "true"), ("IsShowAllCompanyInfo", "true"),
                 })
            _app.Answer(HostMessages.PlatformObject, method, text);
        _host.Step();

        var b = BuildSetting.Instance;
        Assert.Equal((false, true, true, true, true, AdChannelsType.VideoFeed), (b.adEnable, b.adDefaultEnable, b.showMoreGame, b.showCompanyInfo, b.isEngineShowToast, b.adChannel));
        // Eight messages raise EventChange once in total, so a listener cannot count on one event
        // per message.
        Assert.Equal(1, changes);
        Assert.Contains("SetAllAdsEnable: False", _log.Lines.Select(l => l.Text));
        Assert.Contains("SetAdCannel:3", _log.Lines.Select(l => l.Text));
        Assert.Contains("Platform - init", _log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// "yes" and "1" are not boolean words, 9 and -1 match no channel, and "two" is not a number.
    /// </summary>
    [Theory]
    [InlineData("SetAllAdsEnable", "yes")]
    [InlineData("IsShowCompanyInfo", "1")]
    [InlineData("SetAdChannel", "9")]
    [InlineData("SetAdChannel", "-1")]
    [InlineData("SetAdChannel", "two")]
    public void A_message_that_is_not_a_flag_or_a_known_channel_changes_nothing(string method, string text)
    {
        PlatformSetting.Instance.Init();
        var changes = 0;
        BuildSetting.Instance.EventChange += () => changes++;

        _app.Answer(HostMessages.PlatformObject, method, text);
        _host.Step();

        var b = BuildSetting.Instance;
        // The switches still hold their shipped defaults and no change event was raised.
        Assert.Equal((true, false, AdChannelsType.StoreNorth, 0), (b.adEnable, b.showCompanyInfo, b.adChannel, changes));
    }

    [Fact]
    public void The_back_key_and_more_games_go_to_the_host()
    {
        PlatformSetting.Instance.Init();
        InputState.Current.SetKey(Key.Escape, true);
        // The key is noticed during a frame, so OnExitGame is recorded before the direct MoreGame
        // call that follows.
        _host.Step();
        PlatformSetting.Instance.MoreGame();

        Assert.Equal(["OnExitGame", "MoreGame"], _app.Calls.Select(c => c.Method));
    }

    [Fact]
    public void The_shipped_build_switches_are_the_defaults()
    {
        var b = BuildSetting.Instance;
        Assert.Equal((true, true, true, false, false, false, false, AdChannelsType.StoreNorth),
            (b.isOpenPushNotificationIOS, b.adEnable, b.IsShowAdIcon, b.adDefaultEnable, b.isEngineShowToast, b.showMoreGame, b.showCompanyInfo, b.adChannel));
        Assert.StartsWith("https://", b.httpSettings.baseUrl);
        // Request paths such as user/login carry no leading slash, so the base address has to end
        // with one.
        Assert.EndsWith("/", b.httpSettings.baseUrl);
        Assert.Matches("^[a-z]{6}$", b.httpSettings.sKey);
        Assert.Matches("^[A-Za-z0-9]{16}$", b.cipherSettings.HttpKey);
    }

    [Fact]
    public void The_device_id_is_made_once_per_data_folder_unless_overridden()
    {
        var id = DeviceTool.GetUserId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceTool.GetUserId());
        // The password is the MD5 digest of the id, so it stays the same as long as the id does.
        Assert.Equal(DeviceTool.Md5(id), DeviceTool.GetUserPassword());

        // A second host on the same data folder finds the same id, which shows that it is kept in
        // the folder and not just in memory. The host after it has its own folder and gets a new
        // id.
        _ = new HeadlessHost(dataDirectory: _host.DataDirectory);
        Assert.Equal(id, DeviceIdentity.UniqueIdentifier);

        _ = new HeadlessHost();
        Assert.NotEqual(id, DeviceIdentity.UniqueIdentifier);

        DeviceIdentity.Override = "instance-two";
        Assert.Equal("instance-two", DeviceTool.GetUserId());
        // An override is checked when it is assigned: "short" is refused, while the twelve
        // characters of "instance-two" pass.
        Assert.Throws<ArgumentException>(() => DeviceIdentity.Override = "short");
    }

    [Theory]
    [InlineData("", "0123456789abcdef", "d47674ac2c7e54972b55dccb0338e717")]
    [InlineData("用户 42", "key-of-8", "")]
    public void Text_digests_and_the_des_form_round_trip(string text, string key, string md5)
    {
        // The second row leaves the digest empty to skip this check and test the round trip alone.
        if (md5.Length > 0)
            Assert.Equal(md5, DeviceTool.Md5(text));
        // Deciphers with a longer key than was used to encipher. For "key-of-8", exactly eight
        // characters long, this succeeds only if the characters after the eighth are ignored.
        Assert.Equal(text, DeviceTool.Xnding(DeviceTool.Ending(text, key), key + "ignored"));
    }
}
