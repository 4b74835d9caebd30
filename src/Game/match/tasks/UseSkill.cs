using Engine.AI;

namespace Game.Match.Tasks;

/// <summary>Casts the skill; with stopOtherTree the movement trees stop.</summary>
public sealed class UseSkill : ActionTask
{
    public bool stopOtherTree;

    protected override void StartOffline(IComputerPlayer player)
    {
        player.UseSkill();
        if (stopOtherTree)
            player.StopMoveTree();
    }

    protected override TaskResult TickOffline(IComputerPlayer player)
    {
        return TaskResult.Success;
    }
}
