namespace Game.Match.Tasks;

/// <summary>The team-mate is nearer the attacked goal; aims at it, else at a goal side.</summary>
public sealed class CheckTeammateMoreNearShootdoor : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckTeammateMoreNearShootdoor();
}
