namespace Game.Match.Tasks;

/// <summary>The holder has come nearer the own goal than this player.</summary>
public sealed class CheckUseBombDefense : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckUseBombDefense();
}
