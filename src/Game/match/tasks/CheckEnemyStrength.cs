/*
 * Looks for one enemy whose strength is zero or less, in the player's enemy list offline or in the
 * robot's in the lockstep scene.
 */
using Game.Match.Character;

namespace Game.Match.Tasks;

/// <summary>Some enemy in play is out of strength.</summary>
public sealed class CheckEnemyStrength : ConditionalTask
{
    private static bool AnyOutOfStrength(IReadOnlyList<IRobotPlayer> enemies)
    {
        foreach (var enemy in enemies)
            if (enemy.strength <= 0)
                return true;
        return false;
    }

    /// <summary>
    /// An enemy in the Ready state does not count, even at zero strength.
    /// </summary>
    protected override bool Offline(IComputerPlayer player) =>
        player.enemyList.Exists(static e => e.strength <= 0f && e.playerState != PlayerState.Ready);

    protected override bool Robot(IRobotPlayer robot) =>
        AnyOutOfStrength(robot.enemyList);
}
