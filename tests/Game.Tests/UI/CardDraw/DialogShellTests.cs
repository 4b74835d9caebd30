/*
 * Checks what the dialogs do around their scripts: advert requests and answers, the click event,
 * the pop-in animation and the sound on opening. A test opens a panel with Open, calls its advert
 * method, answers through the stage's App and reads the recorded script calls with Take, which
 * also empties the record. Call order is proved through Mark, a text added to each call as it is
 * recorded. SoundWatch at the end polls the audio each frame to find when sounds begin.
 */
using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Meta;
using Game.UI;

namespace Game.Tests.UI;

// The equipment, attribute and chest dialogs and the card draw as shells over recording script tables.
public sealed class DialogShellTests : IDisposable
{
    private readonly GameStage _game = new();
    private readonly PageCalls _calls;

    public DialogShellTests()
    {
        _calls = PageCalls.Install("Lua_UIAddAttributePointPanel", "Lua_UITreasureChestInfoPanel", "Lua_UISelectCardPanel",
            "Lua_UICardItem", "Lua_UIEquipLevelUpPanel", "Lua_UINoGoldTipPanel");
        PlayerData.Instance.playerData.guideData.upgradeEquipFinish = true;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Counted anew on each read, so Mark can use it to show how many clicks had been sent when a
    /// script call came in.
    /// </summary>
    private int Clicks => _game.Events.Count(e => e == nameof(EventType.qv_ad_button_click));

    /// <summary>
    /// Throws with the panel's name if it did not open, so a failure shows here and not as a null
    /// later on.
    /// </summary>
    private static T Open<T>() where T : BasePanel
    {
        UIManager.Instance.OpenPanel<T>();
        return UIManager.Instance.TryGetPanel<T>(out var panel) ? panel : throw new InvalidOperationException(typeof(T).Name);
    }

    // Each requester with the script operation its success calls (failure: the same with "Fail").
    private Action Requester(string name)
    {
        // Opens the dialog but only hands back the request uncalled. The test can thus discard the
        // script calls of the opening before it makes the request.
        switch (name)
        {
            case "attribute":
                return Open<UIAddAttributePointPanel>().WatchVideoAd_ResetAttrPoint;
            case "chest":
                return Open<UITreasureChestInfoPanel>().WatchVideoAd_ReduceChestTime;
            case "reopen":
                return Open<UISelectCardPanel>().WatchVideoAd_ReOpenChest;
            case "no gold":
                return Open<UINoGoldTipPanel>().WatchVideoAd;
            default:
                // Reached by any other name, which in the test data is "extra card".
                return Card().WatchVideoAd_ExtraCard;
        }
    }

    /// <summary>
    /// Shows the first card of the draw as piece 104, the id that then appears as the argument of
    /// its script calls. The calls made while opening and filling it are discarded, along with
    /// anything recorded before.
    /// </summary>
    private UICardItem Card()
    {
        var card = Open<UISelectCardPanel>().uICardItems[0];
        card.GameObject.SetActive(true);
        card.Init(new EquipmentData { id = 104 }, 2);
        _calls.Take();
        return card;
    }

    // The script calls of advert results; a deferred advert also moves the focus to the waiting overlay.
    private string AdResults() => string.Join(", ", _calls.Take().Split(", ").Where(c => c.StartsWith("Lua_Ad", StringComparison.Ordinal)));

    /// <summary>
    /// Columns are the requester, whether the advert is simulated, whether it succeeds, and the
    /// expected script call. The chest dialog and the card draw expect the same success call. No
    /// row pairs simulated with failure, since the test sends an answer only for adverts that are
    /// not simulated.
    /// </summary>
    public static TheoryData<string, bool, bool, string> Adverts => new()
    {
        { "attribute", true, true, "Lua_AdSuccessResetAttrPoint" },
        { "attribute", false, true, "Lua_AdSuccessResetAttrPoint" },
        { "attribute", false, false, "Lua_AdFailResetAttrPoint" },
        { "chest", true, true, "Lua_AdSuccessReOpenChest" },
        { "chest", false, true, "Lua_AdSuccessReOpenChest" },
        { "reopen", true, true, "Lua_AdSuccessReOpenChest" },
        { "reopen", false, false, "Lua_AdFailReOpenChest" },
        { "extra card", true, true, "Lua_AdSuccessExtraCard 104" },
        { "extra card", false, false, "Lua_AdFailExtraCard 104" },
        { "no gold", true, true, "Lua_AdSuccess" },
    };

    [Theory]
    [MemberData(nameof(Adverts))]
    public void An_advert_answer_reaches_the_script_and_the_click_is_sent_once_after_the_request(string requester, bool simulated, bool success, string result)
    {
        BuildSetting.Instance.adDefaultEnable = simulated;
        ADInterface.Instance.Init();
        var request = Requester(requester);
        _calls.Take();
        // Evaluated as each call is recorded, so one string holds both the result and its place
        // relative to the click, as in "Lua_AdSuccess after 0 clicks" for a simulated advert.
        _calls.Mark = () => $" after {Clicks} clicks";

        request();
        if (!simulated)
        {
            // A deferred advert has no result yet, but its click has already gone out with the
            // request.
            Assert.Equal("", AdResults());
            Assert.Equal(1, Clicks);
            _game.App.Answer(HostMessages.AdvertObject, success ? "FinishAdvertisement" : "FailAdvertisement");
            _game.Host.Step();
        }

        // A simulated advert answers inside the request, before the click is sent.
        Assert.Equal($"{result} after {(simulated ? 0 : 1)} clicks", AdResults());
        // Checked again after the answer: the result must not send a second click.
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void An_answer_for_a_closed_dialog_still_reaches_its_script_one_for_a_destroyed_card_is_dropped()
    {
        BuildSetting.Instance.adDefaultEnable = false;
        var panel = Open<UIAddAttributePointPanel>();
        panel.WatchVideoAd_ResetAttrPoint();
        UIManager.Instance.ClosePanel<UIAddAttributePointPanel>();
        // Card empties the record, so the check below sees only what the answer brings. The card
        // has made no request yet, so this answer belongs to the closed dialog.
        var card = Card();

        _game.App.Answer(HostMessages.AdvertObject, "FinishAdvertisement");
        _game.Host.Step();
        Assert.Equal("Lua_AdSuccessResetAttrPoint", AdResults());

        card.WatchVideoAd_ExtraCard();
        card.GameObject.Destroy();
        // A frame passes so that the destruction has taken effect before the answer arrives.
        _game.Host.Step();
        _game.App.Answer(HostMessages.AdvertObject, "FinishAdvertisement");
        _game.Host.Step();
        Assert.Equal("", AdResults());
        Assert.Contains(_game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("answered after", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chest_details_pop_in_from_a_third_on_every_opening_and_stop_where_they_are_when_closed()
    {
        var body = Open<UITreasureChestInfoPanel>().thisPanel!;
        Assert.Equal(0.3f, body.LocalScale.X, 3);
        _game.Host.StepSeconds(0.15);
        // The upper bound lies above 1, which leaves room for the scale to overshoot on its way.
        Assert.InRange(body.LocalScale.X, 0.5f, 1.2f);

        UIManager.Instance.ClosePanel<UITreasureChestInfoPanel>();
        Open<UITreasureChestInfoPanel>();
        // Reads the body found at the first opening, so this relies on the panel being kept and
        // reused after closing.
        Assert.Equal(0.3f, body.LocalScale.X, 3);
        _game.Host.StepSeconds(0.1);
        UIManager.Instance.ClosePanel<UITreasureChestInfoPanel>();
        var stopped = body.LocalScale.X;
        _game.Host.StepSeconds(0.5);
        Assert.Equal(stopped, body.LocalScale.X);
        // Without this the check above would prove nothing: a finished animation would also stand
        // still. Below 1, the closing is known to have cut it short.
        Assert.True(stopped < 1f);
    }

    [Fact]
    public void Every_opening_of_the_upgrade_result_plays_its_sound_and_asks_its_advert_once_after_the_script()
    {
        var sounds = new SoundWatch(_game.Host);
        // Records how many adverts and sounds there were when the script ran. On opening 0 that
        // must be 0 of each, and on opening 1 one of each, so both follow the script.
        _calls.Mark = () => $" with {_game.App.CallsTo("ADEvent").Count} adverts and {sounds.Count(nameof(SoundName.LevelUp_Equipment))} sounds";
        for (var opening = 0; opening < 2; opening++)
        {
            Open<UIEquipLevelUpPanel>();
            // The sound is looked for after a frame, as SoundWatch samples once the host has
            // stepped.
            sounds.Step(1);
            Assert.Equal($"Lua_OnEnter with {opening} adverts and {opening} sounds", _calls.Take().Split(", ").Single(c => c.StartsWith("Lua_OnEnter", StringComparison.Ordinal)));
            Assert.Equal(opening + 1, sounds.Count(nameof(SoundName.LevelUp_Equipment)));
            var adverts = _game.App.CallsTo("ADEvent");
            Assert.Equal(opening + 1, adverts.Count);
            Assert.Equal(nameof(ADSpot.EquipUpgressSuccess), adverts[^1].Args[1]);
            UIManager.Instance.ClosePanel<UIEquipLevelUpPanel>();
            _game.Host.StepSeconds(0.5);
        }
    }

    [Fact]
    public void The_unlock_advert_reports_nothing_and_sends_no_click()
    {
        Open<UITreasureChestInfoPanel>().SendUnlockAD();
        // Unlike the requests above, this one asks for the advert without counting as a button
        // click.
        Assert.Equal(0, Clicks);
        Assert.Equal(nameof(ADSpot.BoxUnlock), _game.App.CallsTo("ADEvent")[^1].Args[1]);
    }
}

/// <summary>Sounds as they start, each counted once while it plays, sampled every frame.</summary>
internal sealed class SoundWatch(HeadlessHost host)
{
    /// <summary>
    /// Compared by reference, so two plays of the same sound are two entries, while one long sound
    /// met on many frames is entered once.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<(string Id, double At)> _started = [];
    /// <summary>
    /// Seconds since this watch was made. Only its own Step moves it, so frames stepped directly on
    /// the host do not count.
    /// </summary>
    private double _time;

    public IReadOnlyList<(string Id, double At)> Started => _started;

    public int Count(string id)
    {
        // Catches sounds that began since the last stepped frame, so callers need no extra step
        // first.
        Sample();
        return _started.Count(s => s.Id == id);
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            // Read after the step, so that it is the length of the frame just run.
            _time += Time.Delta;
            Sample();
        }
    }

    public void StepSeconds(double seconds)
    {
        var end = _time + seconds;
        // The small margin absorbs rounding in the summed frame times, which could otherwise cost
        // one frame too many.
        while (_time < end - 1e-6)
            Step(1);
    }

    private void Sample()
    {
        foreach (var sound in AudioManager.Instance!.Toolkit.Playing)
            if (_seen.Add(sound))
                _started.Add((sound.Id, _time));
    }
}
