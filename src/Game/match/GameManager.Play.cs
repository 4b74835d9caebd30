using Game.Match.Character;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Match;

// Start of play, reset and kick-off, fever time.
public sealed partial class GameManager
{
    /// <summary>Starts play: the end of the HUD's kick-off countdown, or 1 second after set-up and after each
    /// reset in a tutorial match. Writes <see cref="GameState.Playing"/>, fever kick-offs included.</summary>
    public void StartGame()
    {
        autoMove = autoRotate = PlayerSettingData.Instance.IsOneHand;
        gameState = GameState.Playing;
        foreach (var player in playerList)
            player.StartGame();
        ballTran.GameObject.GetComponent<Arena.BallControlller>()?.StartGame();
        if (guideLevel)
        {
            // Characters may have joined since the widgets were made.
            ClearHeroInfo(false);
            CreateHeroInfo();
        }
    }

    /// <summary>Puts the ball and every character back for a kick-off.</summary>
    public void ResetGame()
    {
        if (ballTran.GameObject.GetComponent<Arena.BallControlller>() is { } ball)
            ball.Reset();
        ballTran.GameObject.SetActive(true);
        feverTimeObj?.SetActive(false);
        uiBallTips?.GameObject.SetActive(true);
        foreach (var player in playerList)
            player.Reset(true);
        CameraRig.Instance?.ResetTarget(enterFeverTime);
        // The operation tutorial's opponent joins at its first reset; one per reset would pile up
        // seats past the four the names and the widgets are made for.
        if (isGameGuide && !redTeam.Exists(p => p.id == 1))
            InitPlayer(1, true, false);
        if (isGameGuide && guideStep == 3)
        {
            guideStep = 4;
            MatchScripts.Guide(t => t.RefreshGameTip(), nameof(ILua_UIGameGuidePanel.RefreshGameTip));
        }
    }

    /// <summary>Restarts play after a reset: through the HUD's kick-off countdown when play is paused or in
    /// fever time and the HUD is open, or after 1 second in a tutorial match.</summary>
    public void KickOff()
    {
        if (guideLevel)
        {
            CallLater(nameof(StartGame), 1f);
            return;
        }
        if (gameState is GameState.FeverTime or GameState.Pause)
            MatchHud.PlayKickOff();
    }

    /// <summary>Fever time: everything back in place, then a kick-off 4 seconds later.</summary>
    public void EnterFeverTime()
    {
        enterFeverTime = true;
        ResetGame();
        LuaHelper.Instance.StartDelayEvent(4f, KickOff);
    }

    /// <summary>A point for <paramref name="team"/> at the fever-time centre goal.</summary>
    public void AddScore(PlayerBase.Team team)
    {
        if (guideLevel)
            return;
        var isLeft = team == PlayerBase.Team.Blue;
        LuaHelper.Instance.StartDelayEvent(0.3f,
            () => MatchScripts.Hud(t => t.AddScore(isLeft, false), nameof(ILua_UIGamePanel.AddScore)));
    }
}
