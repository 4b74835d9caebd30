namespace Game.Match.Tasks;

/// <summary>Every enemy is near the team-mate; never in the lockstep scene.</summary>
public sealed class CheckTeammateNearEnemy : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckTeammateNearEnemy();
}
