/*
 * Negates the character's own query on both branches, so the condition succeeds exactly when that
 * query returns false.
 */
namespace Game.Match.Tasks;

/// <summary>No enemy has strength left.</summary>
public sealed class CheckHasEnemyStrength : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        !player.CheckHasEnemyStrength();

    protected override bool Robot(IRobotPlayer robot) =>
        !robot.CheckHasEnemyStrength();
}
