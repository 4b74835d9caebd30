using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Match;

// The end of a match: result bookkeeping in the save data, then the road to the result panels.
public sealed partial class GameManager
{
    public const int ResultDraw = 1;
    public const int ResultWin = 2;
    public const int ResultLose = 3;

    /// <summary>Scaled seconds from the end of a match to the result panels.</summary>
    public const float ResultDelay = 2f;

    /// <summary>Ends the match with <paramref name="result"/> (1 draw, 2 win, 3 lose): the end of the HUD
    /// script's clock, or a tutorial won. The save data is not written here.</summary>
    public void GameOver(int result)
    {
        AudioManager.Instance?.PlaySound(SoundName.Game_End, true);
        gameState = GameState.Finish;
        CameraRig.Instance?.ShowMask(false);
        if (!guideLevel)
            MatchScripts.Hud(t => t.ShowOrHidePageFallDown(false), nameof(ILua_UIGamePanel.ShowOrHidePageFallDown));
        ShowResult(result);
        // Asking for the joystick would make one.
        if (JoyController.Exists)
            JoyController.Instance.ShowOrHideJoyStick(false);
        LuaHelper.Instance.StartDelayEvent(ResultDelay, () => OpenResult(result));
        enterFeverTime = false;
    }

    /// <summary>Counts the match in the save data and tells the characters (tutorials count nothing);
    /// a result other than 1, 2 or 3 counts the match only.</summary>
    public void ShowResult(int result)
    {
        var record = PlayerData.Instance.playerData;
        if (!guideLevel)
            record.matchCount++;
        switch (result)
        {
            case ResultDraw:
                TellTeams(blueWins: true, redWins: true);
                if (!guideLevel)
                    record.continueLose = record.continueWin = 0;
                break;
            case ResultWin:
                TellTeams(blueWins: true, redWins: false);
                if (!guideLevel)
                {
                    record.continueLose = 0;
                    record.continueWin++;
                    record.matchWinCount++;
                }
                break;
            case ResultLose:
                TellTeams(blueWins: false, redWins: true);
                if (!guideLevel)
                {
                    record.continueLose++;
                    record.continueWin = 0;
                }
                break;
        }
    }

    private void TellTeams(bool blueWins, bool redWins)
    {
        foreach (var player in blueTeam)
            player.ShowResult(blueWins);
        foreach (var player in redTeam)
            player.ShowResult(redWins);
    }

    private void OpenResult(int result)
    {
        if (guideLevel)
        {
            MatchScripts.Guide(t => t.OpenResultPanel(), nameof(ILua_UIGameGuidePanel.OpenResultPanel));
            UIManager.Instance.ClosePanel<UIGameGuidePanel>();
            SendBattleEvent("3");
        }
        else
        {
            MatchHud.CloseForResult();
            MatchScripts.Hud(t => t.OpenResultPanel(), nameof(ILua_UIGamePanel.OpenResultPanel));
        }
        AudioManager.Instance?.PlayMusic(result == ResultLose ? MusicName.BGM_Fail : MusicName.BGM_Win);
        AdManager.Instance.ShowAD(ADSpot.ExitGame, null, false);
    }
}
