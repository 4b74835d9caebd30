using System.Numerics;
using Engine.Core;
using Game.Match;

namespace Game.Resources;

// Match control for the HUD script; it calls these only while a match scene is loaded.
public sealed partial class LuaHelper
{
    /// <summary>Ends the match: 1 draw, 2 win, 3 lose.</summary>
    public void GameOver(int result) => GameManager.Instance.GameOver(result);

    public void StartFeverTime() => GameManager.Instance.EnterFeverTime();

    /// <summary>Destroys the characters' name bars and the ball marker.</summary>
    public void ClearPlayerInfo() => GameManager.Instance.ClearHeroInfo(true);

    /// <summary>The running match's score and counters; none outside a match scene (asking must not make a
    /// match manager where there is no match).</summary>
    public MatchData? GetMatchData() => SceneManager.FindComponent<GameManager>()?.matchData;

    /// <summary>Brings the human back onto the pitch after fever-time recycling at that point; (0, 0, 0) lets
    /// the character choose. Nothing without a human player.</summary>
    public void RevivePlayer(float x, float y, float z) => GameManager.Instance.playerCtrl?.FeverTimeReborn(new Vector3(x, y, z));

    /// <summary>The attack button. Nothing without a human player.</summary>
    public void AttackOrShoot() => GameManager.Instance.playerCtrl?.AttackOrShoot();

    /// <summary>The human's charge from 0 to 1: 1 once charged; 0 without a human player.</summary>
    public float GetCastTimeProgress() => GameManager.Instance.playerCtrl is { } player
        ? player.isStorage ? 1f : player.storageTime > 0f ? player.moveTime / player.storageTime : 0f
        : 0f;

    /// <summary>Stops the human's stick and hides it.</summary>
    public void StopPlayer() => GameManager.Instance.playerCtrl?.PausePlayer();
}
