using Engine.Core;
using Game.Core;
using Game.Match.Character;
using Game.Resources;
using Game.UI;

namespace Game.Match;

// A goal: score, pause, and 5 seconds later the reset and kick-off (or the end of a tutorial).
public sealed partial class GameManager
{
    /// <summary>Scaled seconds from a goal to its score reaching the HUD.</summary>
    public const float ScoreDelay = 0.3f;

    /// <summary>Scaled seconds from a goal to the reset and kick-off.</summary>
    public const float GoalPause = 5f;

    /// <summary>A goal scored in <paramref name="door"/> (a goal object, the parent of a door marker); ignored unless play runs.</summary>
    public void ShowResult(Transform door)
    {
        if (gameState is not (GameState.Playing or GameState.FeverTime))
            return;
        AudioManager.Instance?.PlaySound(SoundName.Game_Score, true);
        door.GameObject.GetComponent<Arena.DoorMgr>()?.ShowPs();

        var redScored = door == redDoor.Parent;
        var (scorers, conceders) = redScored ? (redTeam, blueTeam) : (blueTeam, redTeam);
        foreach (var player in scorers)
            player.ShowResult(true);
        foreach (var player in conceders)
            player.ShowResult(false);

        if (!guideLevel)
        {
            var isLeft = !redScored;
            var isWonGoal = gameState != GameState.FeverTime && lastGetBallPlayer is not null && conceders.Contains(lastGetBallPlayer);
            LuaHelper.Instance.StartDelayEvent(ScoreDelay,
                () => MatchScripts.Hud(t => t.AddScore(isLeft, isWonGoal), nameof(ILua_UIGamePanel.AddScore)));
        }
        if (redScored)
            matchData.redScore++;
        else
            matchData.blueScore++;
        if (lastGetBallPlayer is not null && lastGetBallPlayer == playerCtrl)
        {
            matchData.enterBallCount++;
            if (!guideLevel)
                MatchScripts.Hud(t => t.GetS_SelfGetScore(), nameof(ILua_UIGamePanel.GetS_SelfGetScore));
        }

        gameState = GameState.Pause;
        CameraRig.Instance?.ShowMask(false);
        if (!guideLevel)
        {
            MatchScripts.Hud(t => t.ShowOrHidePageFallDown(false), nameof(ILua_UIGamePanel.ShowOrHidePageFallDown));
            MatchScripts.Hud(t => t.StopTime(true), nameof(ILua_UIGamePanel.StopTime));
        }
        if (Meta.GameGuideService.Instance.skillGuide)
        {
            skillGuideEnterNum++;
            MatchScripts.Guide(t => t.RefreshMission2(), nameof(ILua_UIGameGuidePanel.RefreshMission2));
            if (skillGuideSkillNum >= 2)
                MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
        }
        LuaHelper.Instance.StartDelayEvent(GoalPause, AfterGoal);
    }

    // The pause after a goal is over.
    private void AfterGoal()
    {
        AudioManager.Instance?.StopSound(SoundName.Game_Score);
        // The match may have ended meanwhile; a reset would put a finished match back into play.
        if (gameState == GameState.Finish)
            return;
        if (TutorialIsWon())
        {
            GameOver(2);
            return;
        }
        if (!guideLevel && MatchScripts.Hud(t => t.MadModel(), false, nameof(ILua_UIGamePanel.MadModel)))
            return;
        ResetGame();
        KickOff();
    }

    private bool TutorialIsWon()
    {
        var guides = Meta.GameGuideService.Instance;
        return (guideLevel && isGameGuide && guideStep == 6)
            || (guides.attackGuide && attackGuideEnterNum > 0 && attackGuideStorageNum > 0)
            || (guides.skillGuide && skillGuideEnterNum > 0 && skillGuideSkillNum >= 2);
    }
}
