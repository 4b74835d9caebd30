namespace Game.Match.Tasks;

/// <summary>The team-mate is within checkDis; alone counts as 999 squared away.</summary>
public sealed class CheckTeamateDis : ConditionalTask
{
    public float checkDis;

    protected override bool Offline(IComputerPlayer player) =>
        player.CheckTeamateDis() <= checkDis * checkDis;
}
