using Engine.Core;

namespace Game.Core;

/// <summary>Activation that touches the object only when its own flag really changes.</summary>
public static class TransformEx
{
    public static void SetActiveEx(this Transform transform, bool active)
    {
        if (transform.GameObject.ActiveSelf != active)
            transform.GameObject.SetActive(active);
    }

    public static void SetActiveEx(this GameObject? gameObject, bool active)
    {
        if (gameObject is not null && gameObject.ActiveSelf != active)
            gameObject.SetActive(active);
    }
}
