namespace Game.Match.Tasks;

/// <summary>An enemy that can move is within the skill's use window.</summary>
public sealed class CheckSkillRange : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.CheckSkillRange();
}
