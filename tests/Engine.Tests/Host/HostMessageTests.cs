/*
 * Checks the message path from a host back into the game. A recording host replaces the current
 * one, notes the calls made to it and lets a test send answers by object name and method name.
 * Answers wait until the loop is stepped, then reach the AdvertReceiver, which records the frame
 * and thread of arrival.
 */
using Engine.Core;
using Engine.Host;

namespace Engine.Tests.Host;

public class HostMessageTests
{
    private readonly HeadlessHost _loop = new();
    private readonly RecordingHost _host = new();
    private readonly AdvertReceiver _receiver;

    public HostMessageTests()
    {
        // The current host is static, so each test installs its own before using it.
        HostApplication.Current = _host;
        _receiver = new GameObject(HostMessages.AdvertObject).AddComponent<AdvertReceiver>();
        _loop.Step();
    }

    [Fact]
    public void An_answer_from_another_thread_reaches_the_named_object_on_the_main_thread_in_the_next_frame()
    {
        // Thread and frame are captured before the answer is sent, as the reference for the
        // delivery check below.
        var mainThread = Environment.CurrentManagedThreadId;
        HostApplication.Current.ADEvent("RewardVideoAD", "NoGold");
        var askedIn = Time.FrameCount;

        AdvertReceiver.OnOtherThread(() => _host.Answer(HostMessages.AdvertObject, "FinishAdvertisement"));
        Assert.Empty(_receiver.Received); // nothing runs on the host's thread

        // Delivery happens inside this step, on the thread that calls it, so the frame must be
        // askedIn + 1.
        _loop.Step();

        var call = Assert.Single(_host.Calls);
        Assert.Equal("ADEvent", call.Method);
        Assert.Equal(["RewardVideoAD", "NoGold"], call.Args);
        var (message, _, frame, thread) = Assert.Single(_receiver.Received);
        Assert.Equal(("FinishAdvertisement", askedIn + 1, mainThread), (message, frame, thread));
    }

    [Fact]
    public void Messages_arrive_in_order_with_their_argument_and_a_missing_object_only_warns()
    {
        var warnings = new List<string>();
        Log.MessageLogged += (text, _, level) => { if (level == LogLevel.Warning) warnings.Add(text); };

        _host.Answer(HostMessages.AdvertObject, "AdShow", "RewardVideoAD*id*scene");
        // No object bears this name in the test, so the message is dropped with a warning that
        // names the object, and the one after it must still arrive.
        _host.Answer(HostMessages.PlatformObject, "SetAllAdsEnable", "false");
        _host.Answer(HostMessages.AdvertObject, "FailAdvertisement");
        _loop.Step();

        Assert.Equal(["AdShow", "FailAdvertisement"], _receiver.Messages);
        Assert.Equal("RewardVideoAD*id*scene", _receiver.Received[0].Argument);
        Assert.Contains(warnings, w => w.Contains("PlatformSetting"));
    }

    [Fact]
    public void A_failing_host_method_throws_to_its_caller_and_is_still_recorded()
    {
        // The call is noted before the failure is thrown, so a test can make a method fail and
        // still check that it was asked.
        _host.Failing.Add("IsADEnable");
        Assert.Throws<InvalidOperationException>(() => _host.IsADEnable("NoGold"));
        Assert.Single(_host.CallsTo("IsADEnable"));
    }
}
