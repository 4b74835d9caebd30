namespace Game.Match.Tasks;

/// <summary>The player is charged.</summary>
public sealed class CheckIsStorage : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.isStorage;
}
