/*
 * Compares the offline distance with dis squared but the lockstep one with dis itself: for dis 5,
 * 25 against 5.
 */
using FixedMath;

namespace Game.Match.Tasks;

/// <summary>The ball is within dis.</summary>
public sealed class CheskBallDistance : ConditionalTask
{
    public float dis;

    protected override bool Offline(IComputerPlayer player) =>
        player.CheskBallDistance() <= dis * dis;

    protected override bool Robot(IRobotPlayer robot) =>
        robot.CheskBallDistance() <= (FixedPoint)dis;
}
