/*
 * Exercises adverts from the request for a placement to the host's answer and the analytics events
 * around it. A recording host stands in for the platform and a counting panel for the waiting
 * overlay, so tests can see what was asked, answered, opened and closed. Requests go through
 * AdManager, which either answers the callback itself or passes the request on to the host;
 * replies arrive as host messages, and the tests step the host before checking their effect.
 * Settings, player data and the advert interface are shared instances, so a test sets the values
 * its outcome depends on.
 */
using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Meta;
using Game.Tests.Meta;

namespace Game.Tests.Core;

public class AdvertTests : IDisposable
{
    private readonly ContentBundles _content = new();
    private readonly LogRecorder _log = new();
    private readonly RecordingHost _app = new();
    private readonly CountingPanel _panel = new();

    public AdvertTests()
    {
        // The recording host is put in place before Init, and the counting panel after it.
        HostApplication.Current = _app;
        ADInterface.Instance.Init();
        ADInterface.WaitingPanel = _panel;
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Counts rather than a flag make a second opening or a missing closing visible.
    /// </summary>
    private sealed class CountingPanel : IWaitingPanel
    {
        public int Opened, Closed;
        public void Open() => Opened++;
        public void Close() => Closed++;
    }

    private IEnumerable<string> AdEvents => _app.CallsTo("ADEvent").Select(c => string.Join(" ", c.Args));

    private IEnumerable<string> Analytics => _app.CallsTo("SendEvent").Select(c => c.Args[0] + " " + c.Args[1]);

    /// <summary>
    /// Before the tutorial is done, ResultPanel_Show is dropped without running the callback, while
    /// the rewarded LimitedTime still goes to the host. VideoLive and an unready advert answer
    /// false at once, and simulated adverts answer true without any host request. The waiting panel
    /// opens just for the rewarded request.
    /// </summary>
    [Theory]
    // placement, channel, tutorial done, ready, simulated, with callback -> host request, answer, waiting panel
    [InlineData(ADSpot.ResultPanel_Show, AdChannelsType.StoreNorth, false, true, false, true, null, null, 0)]
    [InlineData(ADSpot.ResultPanel_Show, AdChannelsType.StoreNorth, false, true, false, false, null, null, 0)]
    [InlineData(ADSpot.ResultPanel_Show, AdChannelsType.StoreNorth, true, true, false, false, "SceneVideoAD ResultPanel_Show", null, 0)]
    [InlineData(ADSpot.ExitGame, AdChannelsType.StoreSouth, true, true, false, false, "SplashAD ExitGame", null, 0)]
    [InlineData(ADSpot.LimitedTime, AdChannelsType.StoreNorth, false, true, false, true, "RewardVideoAD LimitedTime", null, 1)]
    [InlineData(ADSpot.ResultPanel_Show, AdChannelsType.VideoLive, true, true, false, true, null, false, 0)]
    [InlineData(ADSpot.ResultPanel_Show, AdChannelsType.VideoLive, true, true, false, false, null, null, 0)]
    [InlineData(ADSpot.LimitedTime, AdChannelsType.StoreNorth, true, false, false, true, null, false, 0)]
    [InlineData(ADSpot.NoGold, AdChannelsType.IOS, false, true, true, true, null, true, 0)]
    [InlineData(ADSpot.HomePanel_Show, AdChannelsType.IOS, true, true, true, true, null, true, 0)]
    public void ShowAD_decides_from_the_table_the_tutorial_and_the_switches(ADSpot spot, AdChannelsType channel, bool tutorialDone,
        bool ready, bool simulated, bool withCallback, string? request, bool? answer, int panels)
    {
        BuildSetting.Instance.adChannel = channel;
        BuildSetting.Instance.adDefaultEnable = simulated;
        // Toasts are switched on so that the empty ShowToast list below has meaning.
        BuildSetting.Instance.isEngineShowToast = true;
        PlayerData.Instance.playerData.guideData.upgradeEquipFinish = tutorialDone;
        AdManager.Instance.isReady = ready;
        var answers = new List<bool>();

        AdManager.Instance.ShowAD(spot, withCallback ? answers.Add : null, isAuto: false);

        Assert.Equal(request is null ? [] : [request], AdEvents);
        // A null answer means the callback must not have run. That includes the rewarded row,
        // because this host does not reply until a test tells it to.
        Assert.Equal(answer is { } a ? [a] : [], answers);
        Assert.Equal(panels, _panel.Opened);
        Assert.Empty(_app.CallsTo("ShowToast"));
        Assert.Empty(_app.CallsTo("SendEvent"));
    }

    [Fact]
    public void A_cell_that_names_no_advert_kind_counts_as_no_advert()
    {
        // The StoreNorth cells hold an unknown word, nothing and the number 1, while the IOS cells
        // of the first two rows name a valid kind. The 1 matters because a plain Enum.TryParse
        // accepts numbers, so it has to be turned down separately.
        AdConfigData.Instance.InitFromText("ADSpot,IOS,StoreNorth\nNoGold,RewardVideoAD,Banana\nBoxOpen,RewardVideoAD,\nLimitedTime,NoAd,1", AdConfigData.FileName);
        // With the tutorial done, the refusals below cannot be put down to it.
        PlayerData.Instance.playerData.guideData.upgradeEquipFinish = true;
        var answers = new List<bool>();

        AdManager.Instance.ShowAD(ADSpot.NoGold, answers.Add, false);
        AdManager.Instance.ShowAD(ADSpot.BoxOpen, answers.Add, false);
        AdManager.Instance.ShowAD(ADSpot.LimitedTime, answers.Add, false);

        Assert.Equal([false, false, false], answers);
        Assert.Empty(_app.Calls);
        Assert.Equal(3, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("No advert is shown")));
    }

    [Fact]
    public void A_rewarded_request_the_host_cannot_take_fails_at_once_and_resumes_the_audio()
    {
        // The recording host now fails this call, so the request breaks after the panel has
        // opened.
        _app.Failing.Add("ADEvent");
        var answers = new List<bool>();

        AdManager.Instance.ShowAD(ADSpot.ReduceChestTime, answers.Add, false);

        Assert.Equal([false], answers);
        // The panel was opened for the request and closed again when it failed, with no step of
        // the host in between.
        Assert.Equal((1, 1), (_panel.Opened, _panel.Closed));
        Assert.False(AudioManager.Instance!.Toolkit.IsAllPaused);
        // With the callback gone, a late answer has nothing left to call.
        Assert.Null(ADInterface.Instance.adFinishCallBack);
        Assert.Contains("The host has no working ADEvent.", _log.Errors);
    }

    [Fact]
    public void A_second_request_replaces_the_first_and_a_second_answer_only_logs()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        AdManager.Instance.ShowAD(ADSpot.NoGold, first.Add, false);
        Assert.True(AudioManager.Instance!.Toolkit.IsAllPaused);
        // The second request comes before any answer, so its callback takes the place of the
        // first, which is dropped without being told.
        AdManager.Instance.ShowAD(ADSpot.ExtraCard, second.Add, false);

        _app.Answer(HostMessages.AdvertObject, "FinishAdvertisement");
        // The first answer uses up the callback. This repeat and the failure after it must not
        // reach the caller or close the panel again.
        _app.Answer(HostMessages.AdvertObject, "FinishAdvertisement");
        _app.Answer(HostMessages.AdvertObject, "FailAdvertisement");
        _content.Host.Step();

        Assert.Empty(first);
        Assert.Equal([true], second);
        // Both requests open the panel, but one answer closes it once, hence 2 and 1.
        Assert.Equal((2, 1), (_panel.Opened, _panel.Closed));
        Assert.False(AudioManager.Instance.Toolkit.IsAllPaused);
        Assert.Equal(2, _log.Lines.Count(l => l.Text == "FinishAdvertisement"));
        // The placement outlives the answer, which lets later funnel messages still be tied to it.
        Assert.Equal(ADSpot.ExtraCard, ADInterface.Instance.adSpotCallBack);
        Assert.Contains("SendADEvent -- 广告类型：RewardVideoAD    广告位置：ExtraCard", _log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_failed_advert_answers_false()
    {
        var answers = new List<bool>();
        AdManager.Instance.ShowAD(ADSpot.ResetAttrPoint, answers.Add, false);

        _app.Answer(HostMessages.AdvertObject, "FailAdvertisement");
        _content.Host.Step();

        Assert.Equal([false], answers);
        Assert.Equal(1, _panel.Closed);
    }

    /// <summary>
    /// The argument is split at the stars into kind, id and a last part whose meaning depends on
    /// the message; missing parts become empty values, as with the lone banner. Placement names
    /// come from the last request, with the index 3 added for LimitedTime but not for NoGold.
    /// EnterGame has no names, which leaves a bare underscore as its position.
    /// </summary>
    [Theory]
    [InlineData(ADSpot.LimitedTime, "AdRequest", "rv*9001", "qv_ad_request ad_type-rv|rit_id-9001")]
    [InlineData(ADSpot.LimitedTime, "AdSend", "rv*9001*200", "qv_ad_send ad_type-rv|rit_id-9001|ad_code-200")]
    [InlineData(ADSpot.LimitedTime, "AdShow", "rv*9001*s1", "qv_ad_show ad_type-rv|ad_position-获取物品_限时奖励_3|ad_position_type-获取物品|rit_id-9001|rit_scene-s1|rit_scene_describe-获取物品")]
    [InlineData(ADSpot.NoGold, "AdCompleted", "rv*9001*done", "qv_ad_show_end ad_type-rv|ad_position-获取物品_金币不足|ad_position_type-获取物品|rit_id-9001|result-done")]
    [InlineData(ADSpot.EnterGame, "AdShow", "banner*7*s2", "qv_ad_show ad_type-banner|ad_position-_|ad_position_type-|rit_id-7|rit_scene-s2|rit_scene_describe-")]
    [InlineData(ADSpot.EnterGame, "AdSend", "banner", "qv_ad_send ad_type-banner|rit_id-|ad_code-")]
    public void Funnel_messages_become_events_for_the_last_requested_placement(ADSpot spot, string message, string argument, string expected)
    {
        ADInterface.Instance.LimitTimeIndex = 3;
        // The request is for a SceneVideoAD, yet the events carry the kind from the message, such
        // as rv.
        ADInterface.Instance.SendADEvent(ADType.SceneVideoAD, spot);

        _app.Answer(HostMessages.AdvertObject, message, argument);
        _content.Host.Step();

        Assert.Equal([expected], Analytics);
    }

    /// <summary>
    /// The flag is read without regard to case, and a word that is neither true nor false does not
    /// switch logging off.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("TRUE", true)]
    [InlineData("maybe", true)]
    public void Host_switches_for_logging_and_the_safe_area(string flag, bool logging)
    {
        _app.Answer(HostMessages.AdvertObject, "SetDeBugLogState", flag);
        _app.Answer(HostMessages.AdvertObject, "SetAdaptationTopIOS", "44");
        // A value that is not a number leaves the earlier 44 in place.
        _app.Answer(HostMessages.AdvertObject, "SetAdaptationTopIOS", "4x");
        _content.Host.Step();

        Assert.Equal(logging, Log.Enabled);
        Assert.Equal(44, ADInterface.AdaptationTopIOS);
    }

    [Fact]
    public void The_host_is_asked_whether_adverts_can_show_and_a_broken_host_means_yes()
    {
        _app.AdsEnabled = false;
        Assert.False(AdManager.Instance.IsEnable(ADSpot.NoGold));
        // With this switch off the answer is false before the host is asked, which the emptied
        // call list proves.
        BuildSetting.Instance.adEnable = false;
        _app.Clear();
        Assert.False(AdManager.Instance.IsEnable(ADSpot.NoGold));
        Assert.Empty(_app.Calls);

        _app.Failing.Add("IsADEnable");
        // Asks the interface directly, because AdManager would still answer false from the switch
        // cleared above.
        Assert.True(ADInterface.Instance.IsADEnable(ADSpot.NoGold));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void A_shown_advert_button_reports_after_half_a_second_if_still_active()
    {
        var shown = new GameObject("Watch").AddComponent<AdBtn>();
        shown.adSpot = ADSpot.LimitedTime;
        shown.limitTimeIndex = 4;
        var hidden = new GameObject("Hidden").AddComponent<AdBtn>();
        _content.Host.StepSeconds(0.3);
        // Hidden 0.3 seconds in, before its half second is over, while the second step carries the
        // other button to 0.6 seconds.
        hidden.GameObject.SetActive(false);
        _content.Host.StepSeconds(0.3);

        Assert.Equal(["qv_ad_button_show ad_type-激励视频|ad_position-获取物品_限时奖励_4|ad_position_type-获取物品"], Analytics);
        // The button's own index becomes the shared one, which is where the 4 in the event's
        // position comes from.
        Assert.Equal(4, ADInterface.Instance.LimitTimeIndex);
    }
}
