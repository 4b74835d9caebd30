using FixedPhysics;
using Game.Battle.Physics;
using Game.Core;
using Game.Lockstep;

namespace Game.Battle.Views.Harness;

/// <summary>
/// The harness's own physics space, found in the scene or made on first use. Nothing in the match steps it;
/// its objects follow their bodies at every engine physics step.
/// </summary>
public sealed class DPhysicsMgr : MonoSingletonBase<DPhysicsMgr>
{
    public Space? physiscSpace;
    public List<ColliderObj> objList = new();

    /// <summary>A new space with the default gravity. A body registered before this makes the space itself.</summary>
    public override void Init() => physiscSpace = new Space { Gravity = PhysicsConfig.DefaultGravity };

    public void RegisterCollider(ColliderObj obj)
    {
        if (physiscSpace is null)
        {
            Init();
        }
        if (obj.entity is not null)
        {
            physiscSpace!.Add(obj.entity);
        }
        objList.Add(obj);
    }

    public void RemoveCollider(ColliderObj obj)
    {
        if (obj.entity is not null)
        {
            physiscSpace?.Remove(obj.entity);
        }
        objList.Remove(obj);
    }

    public void SysStart()
    {
    }

    /// <summary>One step of the space (1/60 s), counted as a simulated frame on the statistics overlay.</summary>
    public void SysUpdateStep()
    {
        physiscSpace?.Update();
        StateView.Instance?.Increment(StateKey.simulated_frames);
    }

    public void SysEnd() => StateView.Instance?.Clear();

    protected override void OnFixedUpdate()
    {
        foreach (var obj in objList)
        {
            obj.SyncPosAndRotate(0);
        }
    }
}
