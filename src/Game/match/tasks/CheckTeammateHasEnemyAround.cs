namespace Game.Match.Tasks;

/// <summary>An enemy with strength left is near the team-mate.</summary>
public sealed class CheckTeammateHasEnemyAround : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckTeammateHasEnemyAround();
}
