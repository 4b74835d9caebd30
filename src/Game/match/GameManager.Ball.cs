using Game.Core;
using Game.Match.Character;

namespace Game.Match;

// Who holds the ball, who touched it last, and who plays with or against whom.
public sealed partial class GameManager
{
    /// <summary><paramref name="player"/> now holds the ball; taken from another holder, it waits before the next pick-up.</summary>
    public void SetBallParent(PlayerBase player)
    {
        if (getBallPlayer is not null && getBallPlayer != player)
            player.holdBallCD = GameData.Instance.holdBallCD;
        getBallPlayer = player;
    }

    public void SetTouchBallPlayer(PlayerBase? player)
    {
        if (player is not null)
            lastGetBallPlayer = player;
    }

    public PlayerBase? GetTeammate(PlayerBase fromPlayer) =>
        (fromPlayer.team == PlayerBase.Team.Red ? redTeam : blueTeam).Find(p => p != fromPlayer);

    /// <summary>The first opponent whose holding the ball equals <paramref name="holdBall"/>.</summary>
    public PlayerBase? GetEnemy(PlayerBase fromPlayer, bool holdBall) =>
        GetEnemyTeam(fromPlayer.team).Find(p => p.IsHoldingBall() == holdBall);

    /// <summary>The other team's list itself, not a copy.</summary>
    public List<PlayerBase> GetEnemyTeam(PlayerBase.Team team) => team == PlayerBase.Team.Red ? blueTeam : redTeam;
}
