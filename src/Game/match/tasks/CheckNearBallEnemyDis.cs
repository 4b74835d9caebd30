using System.Numerics;

namespace Game.Match.Tasks;

/// <summary>The enemy nearest the ball is nearer than checkDis (squared; with isSkill, the skill's longest use distance).</summary>
public sealed class CheckNearBallEnemyDis : ConditionalTask
{
    public float checkDis;
    public bool isSkill;

    protected override void StartOffline(IComputerPlayer player)
    {
        if (isSkill)
            checkDis = player.skillMgr.aiMaxUseDis;
    }

    protected override bool Offline(IComputerPlayer player) =>
        player.GetNearBallEnemy() is { } enemy && Vector3.DistanceSquared(Transform.Position, enemy.Transform.Position) < checkDis;
}
