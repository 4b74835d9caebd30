namespace Game.Match.Tasks;

/// <summary>The nearest enemy is being carried as a ball.</summary>
public sealed class CheckNearEnemyBeHold : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.GetNearEnemy() is { ballBeHold: true };
}
