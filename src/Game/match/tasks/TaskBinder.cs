using Engine.Core;

namespace Game.Match.Tasks;

/// <summary>The one binding rule of every task: the branch follows the scene active when the tree wakes.</summary>
internal static class TaskBinder
{
    public static (bool IsOffline, IComputerPlayer? Player, IRobotPlayer? Robot) Bind(GameObject owner) =>
        OfflineModeMgr.IsOfflineMode()
            ? (true, owner.GetComponent<IComputerPlayer>(), null)
            : (false, null, RobotBinding.Resolver(owner));
}
