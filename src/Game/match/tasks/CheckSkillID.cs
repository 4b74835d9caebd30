/*
 * Tests the bound character's current skillMgr.skillId for exact equality with the configured
 * number, reading it again at each update.
 */
namespace Game.Match.Tasks;

/// <summary>The skill is skillID.</summary>
public sealed class CheckSkillID : ConditionalTask
{
    public int skillID;

    protected override bool Offline(IComputerPlayer player) =>
        player.skillMgr.skillId == skillID;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.skillMgr.skillId == skillID;
}
