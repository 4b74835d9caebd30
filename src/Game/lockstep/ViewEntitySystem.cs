using FixedMath;

namespace Game.Lockstep;

/// <summary>Moves every entity view towards its entity once per engine fixed step, in the order the views were added.</summary>
public sealed class ViewEntitySystem : ViewSystemBase
{
    // Only grows during a match: the views of rollback-dropped entities stay and stand still.
    public List<ViewEntityBase> viewEntityList = null!;

    public override void DoAwake(IWorld world)
    {
        base.DoAwake(world);
        viewEntityList = new List<ViewEntityBase>();
    }

    public override void DoFixedUpdate(FixedPoint deltaTime)
    {
        base.DoFixedUpdate(deltaTime);
        for (var i = 0; i < viewEntityList.Count; i++)
        {
            viewEntityList[i].DoFixedUpdate(deltaTime);
        }
    }

    public void AddViewEntity(ViewEntityBase view) => viewEntityList.Add(view);

    /// <summary>Removes the first occurrence of the view.</summary>
    public void RemoveViewEntity(ViewEntityBase view) => viewEntityList.Remove(view);
}
