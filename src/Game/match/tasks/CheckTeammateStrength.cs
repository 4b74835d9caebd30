using Game.Match.Character;

namespace Game.Match.Tasks;

/// <summary>The team-mate is out of strength and in play.</summary>
public sealed class CheckTeammateStrength : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.teammate is { } mate && mate.strength <= 0f && mate.playerState != PlayerState.Ready;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.teammate is { } mate && mate.strength <= 0;
}
