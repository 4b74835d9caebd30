/*
 * Forwards to SkillReady on the bound character's skill manager at each update, so nothing is
 * cached here.
 */
namespace Game.Match.Tasks;

/// <summary>The skill's cool-down has run out.</summary>
public sealed class CheckSkillReady : ConditionalTask
{
    protected override bool Offline(IComputerPlayer player) =>
        player.skillMgr.SkillReady();

    protected override bool Robot(IRobotPlayer robot) =>
        robot.skillMgr.SkillReady();
}
