using Game.Battle.Heroes;
using Game.Lockstep;

namespace Game.Battle.Views;

/// <summary>The engine-side view of a hero, on the hero template's root.</summary>
public sealed class HeroViewEntity : ViewEntityBase
{
    public HeroEntity? entity;

    public override void BindEntity(EntityBase entity, EntityBase? oldEntity = null)
    {
        base.BindEntity(entity, oldEntity);
        this.entity = entity as HeroEntity;
        if (this.entity is not null)
        {
            var bridge = GameObject.GetComponent<NetAnimEventMgr>() ?? GameObject.AddComponent<NetAnimEventMgr>();
            bridge.Init(this.entity);
        }
    }

    /// <summary>Names the view's object, after the player it shows.</summary>
    public void NameObject(string name) => GameObject.Name = name;
}
