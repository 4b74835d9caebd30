/*
 * Compares the two levels by the enum's numeric order, so a player exactly at the configured level
 * passes too.
 */
using Game.Core;

namespace Game.Match.Tasks;

/// <summary>The player's difficulty is at least level.</summary>
public sealed class CheckLevel : ConditionalTask
{
    public AILevel level = AILevel.Easy;

    protected override bool Offline(IComputerPlayer player) =>
        player.aiLevel >= level;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.aiLevel >= level;
}
