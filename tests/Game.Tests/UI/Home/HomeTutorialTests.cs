/*
 * Checks what the home screen shows while the honour step is unfinished, and when the sign-in
 * dialog pops. Each test edits the save before start-up and then reads the open home panel.
 * Opening and closing the settings panel serves as the trigger that makes the home screen look at
 * its state again.
 */
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Tests.UI;

// The home screen while its tutorial is unfinished, and the sign-in dialog after it.
public sealed class HomeTutorialTests
{
    [Theory]
    [InlineData(9, 10, false)]
    [InlineData(10, 1, true)]
    public void Before_the_honour_tutorial_the_entry_shows_only_with_the_first_honour_s_trophies(int trophies, int matches, bool honour)
    {
        using var game = new HomeStage(save =>
        {
            // The rows oppose the two counts: 9 trophies with 10 matches hides the entry, 10
            // trophies with 1 match shows it, so trophies decide.
            save["Trophy"] = trophies;
            save["matchCount"] = matches;
            save["guideData"]!["honorBoxFinish"] = false;
        });
        var home = game.Home;
        Assert.Equal((honour, false, false), (home.rectTrans_Honor!.GameObject.ActiveSelf, home.obj_SignIn!.ActiveSelf, home.obj_Limit!.ActiveSelf));
        Assert.False(HomeStage.IsOpen<UIGuidePanel>());
        Assert.False(HomeStage.IsOpen<UISignPanel>());
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_due_honour_step_shows_the_entry_hidden_at_creation_and_opens_the_tutorial()
    {
        using var game = new HomeStage(save =>
        {
            save["Trophy"] = 9;
            save["guideData"]!["honorBoxFinish"] = false;
        });
        var home = game.Home;
        Assert.False(home.rectTrans_Honor!.GameObject.ActiveSelf);

        // Raised only after the panel was created with 9, so the entry can appear only through a
        // later refresh.
        PlayerData.Instance.CurTrophy = 10;
        LuaHelper.Instance.OpenCloseUISettingPanel(true);
        LuaHelper.Instance.OpenCloseUISettingPanel(false);

        Assert.True(home.rectTrans_Honor.GameObject.ActiveSelf);
        Assert.True(HomeStage.IsOpen<UIGuidePanel>());
    }

    [Fact]
    public void Once_the_tutorial_is_done_the_sign_in_dialog_pops_once_per_run_unless_signed_today()
    {
        using var game = new HomeStage(save => save["signdayData"]!["lastSignTimeStamp"] = 0);
        // Already used up here, because start-up brought the home screen up and popped the dialog.
        Assert.False(PlayerData.Instance.playerData.signdayData.CanPop);
        var home = game.Home;
        Assert.True(home.obj_SignIn!.ActiveSelf && home.obj_Limit!.ActiveSelf && home.rectTrans_Honor!.GameObject.ActiveSelf);
        // Without the dialog's layout the opening is only logged.
        bool Popped() => HomeStage.IsOpen<UISignPanel>() || game.Log.Errors.Any(e => e.Contains("UISignPanel", StringComparison.Ordinal));
        Assert.True(Popped());

        LuaHelper.Instance.OpenCloseUISignPanel(false);
        // Popped also counts logged errors, so the lines from the first opening must go before
        // looking for a second.
        game.Log.Lines.Clear();
        LuaHelper.Instance.OpenCloseUISettingPanel(true);
        LuaHelper.Instance.OpenCloseUISettingPanel(false);
        Assert.False(Popped());
    }
}
