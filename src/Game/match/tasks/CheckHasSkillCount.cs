/*
 * Passes the question to the skill manager of whichever character is bound, keeping no state
 * itself.
 */
namespace Game.Match.Tasks;

/// <summary>Skill uses are left.</summary>
public sealed class CheckHasSkillCount : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.skillMgr.HasSkillCount();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.skillMgr.HasSkillCount();
}
