using Game.Match.Character;

namespace Game.Match.Tasks;

/// <summary>The player is casting a skill.</summary>
public sealed class CheckSkillState : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.playerState == PlayerState.Skill;
}
