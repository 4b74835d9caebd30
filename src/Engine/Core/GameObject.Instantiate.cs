using System.Numerics;

namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Copies an object (a template or a live object) with its subtree. The copy goes under
    /// <paramref name="parent"/> or to the root of the active scene, and wakes inside this call.
    /// With <paramref name="worldPositionStays"/> it keeps the original's world pose, otherwise its local pose.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        original.ThrowIfDestroyed();
        var copy = ObjectCloner.Clone(original);
        if (worldPositionStays)
        {
            copy.Transform.LocalPosition = original.Transform.Position;
            copy.Transform.LocalRotation = original.Transform.Rotation;
            copy.Transform.LocalScale = original.Transform.LossyScale;
        }
        Place(copy, parent, worldPositionStays);
        return copy;
    }

    /// <summary>Copies an object and puts it at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        original.ThrowIfDestroyed();
        var copy = ObjectCloner.Clone(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        Place(copy, parent, worldPositionStays: true);
        return copy;
    }

    /// <summary>The component of the same index on a copy of the component's object.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent, worldPositionStays);
        var index = original.GameObject._components.Where(c => !c.IsDestroyed).ToList().IndexOf(original);
        return (T)copy._components[index];
    }

    private static void Place(GameObject copy, Transform? parent, bool worldPositionStays)
    {
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays);
            return;
        }
        copy.JoinRoots(EngineLoop.Current.ActiveScene);
        copy.RefreshActivation();
    }
}
