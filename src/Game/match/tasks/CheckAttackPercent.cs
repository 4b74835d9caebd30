namespace Game.Match.Tasks;

/// <summary>The attack cool-down has run out.</summary>
public sealed class CheckAttackPercent : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckAttackCD();
}
