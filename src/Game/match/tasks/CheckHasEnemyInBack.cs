namespace Game.Match.Tasks;

/// <summary>An enemy that can move is near and behind; it is remembered to run around.</summary>
public sealed class CheckHasEnemyInBack : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckHasEnemyInBack();
}
