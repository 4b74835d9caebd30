using Engine.Core;

namespace Engine.Physics;

/// <summary>Scene setting: the layer pairs that do not collide, applied when the scene's object is
/// created. Every other pair collides.</summary>
public sealed class LayerCollisionMatrix : Component
{
    public List<LayerPair> Ignored = [];

    protected internal override void OnCreate()
    {
        foreach (var (a, b) in Ignored)
            PhysicsWorld.Current.IgnoreLayerCollision(a, b);
    }
}
