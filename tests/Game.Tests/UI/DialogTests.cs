/*
 * Opens each dialog the way the game does, by script, by the helper's OpenClose methods or by the
 * panel manager, then clicks its real buttons and moves the clock by stepping the host. Replies
 * from the surrounding app, such as the end of an advert, are fed in through App.Answer and take
 * effect in the frames stepped afterwards. Outcomes are read from the panels, the player's data,
 * the sent events and the saved files. Panel references are kept and read again after closing, so
 * the tests count on a closed panel's objects still being there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Meta;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.UI;

// The dialogs and overlays of a started game, through its panel manager, layouts and scripts.
public sealed class DialogTests : IDisposable
{
    private readonly GameStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The text goes unescaped between single quotes into a script line, so keep quotes,
    /// backslashes and line breaks out of it.
    /// </summary>
    private void Alert(string text) => _game.Run($"Lua_UIAlertPanel.Show('{text}')");

    [Fact]
    public void The_alert_shows_its_text_grows_rises_and_closes_itself_after_four_point_eight_seconds()
    {
        Alert("金币不足");
        var alert = _game.Panel<UIAlertPanel>();
        Assert.Equal("金币不足", alert.alertTmp!.Text);
        Assert.Equal((new Vector3(0.8f), 100f), (alert.alertTrans!.LocalScale, alert.alertTrans.LocalPosition.Y));

        // The steps add up to 0.3, 3.8, 4.7 and 4.85 seconds. The toast has full size at the first
        // and is still opaque at the second; at the third it is nearly faded but open, and at the
        // last it is closed. The closing time of 4.8 lies between the last two.
        _game.Host.StepSeconds(0.3);
        Assert.Equal(1f, alert.alertTrans.LocalScale.X, 2);
        _game.Host.StepSeconds(3.5);
        Assert.Equal(1f, alert.alertTmp.Alpha, 2);
        _game.Host.StepSeconds(0.9);
        Assert.True(_game.IsOpen<UIAlertPanel>());
        Assert.InRange(alert.alertTmp.Alpha, 0f, 0.2f);

        _game.Host.StepSeconds(0.15);
        Assert.False(_game.IsOpen<UIAlertPanel>());
        Assert.Equal(150f, alert.alertTrans.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_new_alert_restarts_the_toast_and_an_early_close_stops_it()
    {
        Alert("first");
        _game.Host.StepSeconds(3);
        // If the first toast's timer kept running, it would close the panel 1.8 seconds from here.
        // Still being open after 4.7 seconds shows that the count began anew, and 0.2 more passes
        // its end.
        Alert("second");
        var alert = _game.Panel<UIAlertPanel>();
        Assert.Equal(("second", 100f), (alert.alertTmp!.Text, alert.alertTrans!.LocalPosition.Y));
        Assert.Equal(1f, alert.alertTmp.Alpha);
        _game.Host.StepSeconds(4.7);
        Assert.True(_game.IsOpen<UIAlertPanel>());
        _game.Host.StepSeconds(0.2);
        Assert.False(_game.IsOpen<UIAlertPanel>());

        Alert("third");
        _game.Host.StepSeconds(1);
        // Closed after one second, while the toast is still under way. An animation that was not
        // stopped would go on moving the text during the next second, so the height must stay the
        // same.
        _game.Helper.OpenCloseUIAlertPanel(false);
        var y = alert.alertTrans.LocalPosition.Y;
        _game.Host.StepSeconds(1);
        Assert.Equal(y, alert.alertTrans.LocalPosition.Y);
    }

    public static TheoryData<bool, bool> TipsCases => new() { { true, true }, { true, false }, { false, true }, { false, false } };

    [Theory]
    [MemberData(nameof(TipsCases))]
    public void The_confirmation_runs_the_pressed_button_s_action_and_closes_also_without_actions(bool confirm, bool withActions)
    {
        // Each action notes its name and whether the dialog was open when it ran, for example
        // "confirm:True". One comparison thus covers which action ran, that it ran once, and when.
        var ran = new List<string>();
        UIManager.Instance.OpenPanel<UITipsPanel>(tips => tips!.Init("确定吗？",
            withActions ? () => ran.Add("confirm:" + IsTipsOpen()) : null,
            withActions ? () => ran.Add("cancel:" + IsTipsOpen()) : null), true);
        var panel = _game.Panel<UITipsPanel>();
        Assert.Equal("确定吗？", panel.tmp_Tips!.Text);

        GameStage.Click(confirm ? panel.btn_Confirm! : panel.btn_Cancle!);

        Assert.False(_game.IsOpen<UITipsPanel>());
        // The action runs while the dialog is still open.
        Assert.Equal(withActions ? [(confirm ? "confirm" : "cancel") + ":True"] : [], ran);
        // Matters most for the cases with null actions, where a press must close the dialog
        // without an error being logged.
        Assert.Empty(_game.Log.Errors);
    }

    private bool IsTipsOpen() => _game.IsOpen<UITipsPanel>();

    [Fact]
    public void The_out_of_coins_offer_pays_its_coins_for_a_watched_advert_and_closes()
    {
        PlayerData.Instance.CurCoins = 30;
        _game.Helper.OpenCloseUINoGoldTipPanel(true);
        var offer = _game.Panel<UINoGoldTipPanel>();
        Assert.Equal("看一段视频可获得 200 金币", offer.tmp_coinCount!.Text);
        Assert.Equal("当前金币：30", offer.tmp_watchAdCount!.Text);

        GameStage.Click(offer.btn_Ad!);
        // The click has to come first, since this reply answers the advert it starts. The two
        // frames let the reply be handled before the checks: 30 + 200 = 230.
        _game.App.Answer(HostMessages.AdvertObject, "FinishAdvertisement");
        _game.Host.Step(2);

        Assert.Equal(230, PlayerData.Instance.CurCoins);
        Assert.False(_game.IsOpen<UINoGoldTipPanel>());
        Assert.Contains("qv_ad_button_click", _game.Events);
        Assert.Contains("brelna_game_moneyflow", _game.Events);
        // The test never asks for a save, so finding 230 in the file shows that the reward itself
        // wrote it.
        var saved = JObject.Parse(File.ReadAllText(DataFolder.RootPath + PlayerData.FileName));
        Assert.Equal(230, (int)saved["Coins"]!);
    }

    [Fact]
    public void A_failed_advert_pays_nothing_says_so_and_still_sends_the_click()
    {
        PlayerData.Instance.CurCoins = 30;
        _game.Helper.OpenCloseUINoGoldTipPanel(true);
        var offer = _game.Panel<UINoGoldTipPanel>();

        GameStage.Click(offer.btn_Ad!);
        _game.App.Answer(HostMessages.AdvertObject, "FailAdvertisement");
        _game.Host.Step(2);

        Assert.Equal(30, PlayerData.Instance.CurCoins);
        // Unlike after a reward, the offer stays open here and closes only by its own button,
        // further down.
        Assert.True(_game.IsOpen<UINoGoldTipPanel>());
        Assert.Equal("视频未播放完成，没有获得奖励", _game.Panel<UIAlertPanel>().alertTmp!.Text);
        Assert.Contains("qv_ad_button_click", _game.Events);
        Assert.DoesNotContain("brelna_game_moneyflow", _game.Events);

        GameStage.Click(offer.btn_Close!);
        Assert.False(_game.IsOpen<UINoGoldTipPanel>());
    }

    [Fact]
    public void The_settings_dialog_shows_changes_and_saves_the_settings()
    {
        var settings = PlayerSettingData.Instance;
        // Set before opening, because the dialog takes its pictures and toggles from the settings
        // when it opens. Each value that should change starts out different from the expected one,
        // except for the one-hand mode, which is not set here.
        settings.SoundState = true;
        settings.MusicState = true;
        settings.QualityLevel = DeviceQualityLevel.Middle;
        _game.Helper.OpenCloseUISettingPanel(true);
        var dialog = _game.Panel<UISettingPanel>();
        Assert.True(dialog.img_SoundOn!.GameObject.ActiveSelf);
        Assert.False(dialog.img_SoundOff!.GameObject.ActiveSelf);
        Assert.True(dialog.toggle_Middle!.IsOn);

        GameStage.Click(dialog.btn_Sound!);
        // Music is clicked twice and must end up on again, while the single click on sound leaves
        // it off. This tells a real switch from a button that only turns things off.
        GameStage.Click(dialog.btn_Music!);
        GameStage.Click(dialog.btn_Music!);
        GameStage.Click(dialog.btn_TwoHand!);
        dialog.toggle_High!.IsOn = true;

        Assert.Equal((false, true, false, DeviceQualityLevel.High),
            (settings.SoundState, settings.MusicState, settings.settingData.isOneHand, settings.QualityLevel));
        Assert.False(dialog.img_SoundOn.GameObject.ActiveSelf);
        Assert.True(dialog.img_SoundOff.GameObject.ActiveSelf);
        // Nobody switched Middle off: choosing High must do that.
        Assert.False(dialog.toggle_Middle.IsOn);
        // The file is read before the dialog closes, so the changes must be saved as they are
        // made. The quality is stored by its name, not as a number.
        var saved = JObject.Parse(File.ReadAllText(DataFolder.RootPath + PlayerSettingData.FileName));
        Assert.Equal((false, true, false, "High"),
            ((bool)saved["soundOn"]!, (bool)saved["musicOn"]!, (bool)saved["isOneHand"]!, (string)saved["qualityLevel"]!));

        GameStage.Click(dialog.btn_Close!);
        Assert.False(_game.IsOpen<UISettingPanel>());
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_settings_body_grows_from_a_third_on_every_opening()
    {
        _game.Helper.OpenCloseUISettingPanel(true);
        var body = _game.Panel<UISettingPanel>().uiSettingPanel!;
        Assert.Equal(0.3f, body.LocalScale.X, 3);
        // Closing after a tenth of a second leaves the growth unfinished, so the next opening has
        // to reset the size and not carry on from where it stopped. From there 0.35 seconds are
        // enough to reach full size.
        _game.Host.StepSeconds(0.1);
        _game.Helper.OpenCloseUISettingPanel(false);
        _game.Helper.OpenCloseUISettingPanel(true);
        Assert.Equal(0.3f, body.LocalScale.X, 3);
        _game.Host.StepSeconds(0.35);
        Assert.Equal(1f, body.LocalScale.X, 3);
    }

    [Fact]
    public void The_tutorial_overlay_gets_the_interface_camera_shows_a_step_and_hides_its_mask_when_closed()
    {
        _game.Helper.OpenCloseUIGuidePanel(true);
        var overlay = _game.Panel<UIGuidePanel>();
        // The overlay must hold the very camera of the interface, so the same object is asked for,
        // not an equal one.
        Assert.Same(GameObject.Find("UIRoot/UICamera")!.GetComponent<Engine.Rendering.Camera>(), overlay.uiCamera);

        // The step number is used as it is to look up the description: step 1 shows
        // guideDescList[1].
        _game.Helper.Lua_UIGuidePanel!.OpenGuide(1);
        Assert.True(overlay.mask!.ActiveSelf && overlay.guideTip!.ActiveSelf);
        Assert.Equal(GuideService.Instance.guideDescList[1], overlay.txt_Tip!.Text);

        _game.Helper.OpenCloseUIGuidePanel(false);
        Assert.False(overlay.mask.ActiveSelf || overlay.guideTip.ActiveSelf);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void The_loading_screens_follow_the_host_s_company_switch_while_they_exist()
    {
        // Both loading screens are opened before the reply arrives, so the test shows that labels
        // already on display change, not only those of screens opened later.
        UIManager.Instance.OpenPanel<UILoadingPanel>(null, true);
        var loading = _game.Panel<UILoadingPanel>();
        _game.Helper.OpenCloseUILoadingPanel(true);
        var switching = _game.Panel<UISceneLoadingPanel>();
        Assert.Equal((false, false, false), (BuildSetting.Instance.showCompanyInfo, loading.tmp_Company!.GameObject.ActiveSelf, switching.tmp_Company!.GameObject.ActiveSelf));

        // Switched on by hand, so that finding the tips hidden at the end proves that closing hid
        // them.
        switching.obj_tmp_Tips!.SetActive(true);
        _game.App.Answer(HostMessages.PlatformObject, "IsShowCompanyInfo", "true");
        _game.Host.Step();

        // ActiveSelf is the label's own state, so it can be true although the panel around the
        // second label has closed by now.
        Assert.True(loading.tmp_Company.GameObject.ActiveSelf && switching.tmp_Company.GameObject.ActiveSelf);
        // No load is under way: the script closes its panel, and closing hides the tips whatever the script did.
        Assert.False(_game.IsOpen<UISceneLoadingPanel>());
        Assert.False(switching.obj_tmp_Tips.ActiveSelf);
    }

    [Fact]
    public void The_advert_spinner_turns_clockwise_one_degree_a_frame()
    {
        _game.Helper.OpenCloseUIWaitingPanel(true);
        var spinner = _game.Panel<UIWaitingPanel>().waitingTrans!;
        var start = spinner.LocalEulerAngles.Z;

        _game.Host.Step(10);

        // The angle may be read back as 350 instead of -10. IEEERemainder brings the difference
        // into the range from -180 to 180, so both give -10: one degree for each of the ten
        // frames, negative for clockwise.
        Assert.Equal(-10f, Math.IEEERemainder(spinner.LocalEulerAngles.Z - start, 360), 2);
    }
}
