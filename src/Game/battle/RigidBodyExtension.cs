using FixedPhysics;
using Game.Lockstep;

namespace Game.Battle;

/// <summary>The lockstep side of a fixed-point body: the entity that owns it.</summary>
public static class RigidBodyExtension
{
    extension(RigidBody body)
    {
        /// <summary>
        /// The owning entity, kept as the body's owner; null for a body made without an entity.
        /// Lets a hit body of a cast be mapped back to its hero.
        /// </summary>
        public EntityBase? EntityBase
        {
            get => body.Owner as EntityBase;
            set => body.Owner = value;
        }
    }
}
