using Engine.Core;
using Engine.Host;
using Game.Core;
using Game.Match;
using Game.Meta;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Match;

// The end of a match in the game's own scene: an ordinary match (the HUD open) or start-up's first match,
// the operation tutorial.
public sealed class GameOverTests
{
    private static GameManager Manager => GameManager.Instance;

    // The tutorial starts play 1 s after its set-up; an ordinary match waits for the HUD's countdown.
    private static (IDisposable Stage, HeadlessHost Host, RecordingHost App) Start(bool tutorial)
    {
        if (!tutorial)
        {
            var match = new MatchStage();
            return (match, match.Host, match.App);
        }
        var first = new GameStage();
        first.Host.StepSeconds(1.1);
        return (first, first.Host, first.App);
    }

    private static string SaveText() => File.ReadAllText(Game.Core.DataFolder.RootPath + PlayerData.FileName);

    [Theory]
    // result, tutorial -> matches, wins, win streak, lose streak (from 1, 1, 2, 1), music, Blue's and Red's last clip
    [InlineData(1, false, 2, 1, 0, 0, "BGM_Win", "Win", "Win")]
    [InlineData(2, false, 2, 2, 3, 0, "BGM_Win", "Win", "Lose")]
    [InlineData(3, false, 2, 1, 0, 2, "BGM_Fail", "Lose", "Win")]
    [InlineData(7, false, 2, 1, 2, 1, "BGM_Win", "Idle", "Idle")]   // counts the match only
    [InlineData(2, true, 1, 1, 2, 1, "BGM_Win", "Win", null)]      // a tutorial counts nothing
    public void The_end_counts_the_result_in_the_save_tells_the_characters_and_goes_to_the_result(int result, bool tutorial,
        int matches, int wins, int winStreak, int loseStreak, string music, string blueClip, string? redClip)
    {
        var (stage, host, app) = Start(tutorial);
        using var running = stage;
        var record = PlayerData.Instance.playerData;
        (record.matchCount, record.matchWinCount, record.continueWin, record.continueLose) = (1, 1, 2, 1);
        record.guideData.upgradeEquipFinish = true;
        var saved = SaveText();
        var blue = Manager.blueTeam[0].animator!.anim;
        var red = Manager.redTeam.FirstOrDefault()?.animator!.anim;

        Manager.GameOver(result);
        host.Step();

        Assert.Equal(GameState.Finish, Manager.gameState);
        Assert.Equal((matches, wins, winStreak, loseStreak), (record.matchCount, record.matchWinCount, record.continueWin, record.continueLose));
        Assert.Equal(blueClip, blue.GetCurrentStateInfo().Name);
        Assert.Equal(redClip, red?.GetCurrentStateInfo().Name);
        Assert.False(JoyController.Instance.joyCanvas!.Enabled);
        Assert.DoesNotContain(app.CallsTo("ADEvent"), c => c.Args[^1] == nameof(ADSpot.ExitGame));

        host.StepSeconds(1.95);
        Assert.Equal(saved, SaveText());
        host.StepSeconds(0.1);
        Assert.Equal(music, AudioManager.Instance!.Toolkit.Music?.Id);
        Assert.Single(app.CallsTo("ADEvent"), c => c.Args[^1] == nameof(ADSpot.ExitGame));
        Assert.False(UIManager.Instance.TryGetPanel<UIGamePanel>(out _));
        Assert.False(UIManager.Instance.TryGetPanel<UIGameGuidePanel>(out _));
        if (tutorial)
            Assert.Contains("battleresult-3", app.CallsTo("SendEvent").Last(c => c.Args[0] == "brelna_game_battlemap").Args[1]);
        // The HUD's result screen follows, paying out and saving; the tutorial's own script saves the
        // tutorial as the first match.
        if (tutorial)
            Assert.False(PlayerData.Instance.playerData.guideData.isFirstPlayGame);
        else
            Assert.True(UIManager.Instance.TryGetPanel<UIResultPanel>(out _));
    }
}
