namespace Game.Match.Tasks;

/// <summary>Some enemy is in play.</summary>
public sealed class CheckHasEnemyAlive : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckHasEnemyAlive();
}
