using FixedMath;

namespace Game.Match.Tasks;

/// <summary>The ball holder is within dis (with isSkillRange, the skill's longest use distance); fails without a holder.</summary>
public sealed class CheckHoldBallPlayerDistance : ConditionalTask
{
    public float dis;
    public bool isSkillRange;

    protected override void StartOffline(IComputerPlayer player)
    {
        if (isSkillRange)
            dis = MathF.Sqrt(player.skillMgr.aiMaxUseDis);
    }

    protected override bool Offline(IComputerPlayer player) =>
        player.CheckHoldBallPlayerDistance() <= dis * dis;

    protected override void StartRobot(IRobotPlayer robot)
    {
        if (isSkillRange)
            dis = MathF.Sqrt(robot.skillMgr.aiMaxUseDis);
    }

    protected override bool Robot(IRobotPlayer robot) =>
        robot.getBallPlayer is not null && robot.CheckHoldBallPlayerDistance() <= (FixedPoint)dis;
}
