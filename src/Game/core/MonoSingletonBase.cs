using Engine.Core;

namespace Game.Core;

/// <summary>A scene component of which one is used: <see cref="Instance"/> returns the stored one, else
/// an active one found in the loaded scenes, else one added to a new object named "(Singleton)" plus
/// T's full name. That object lives in the active scene, so a scene change destroys it and the next
/// use finds or makes another.</summary>
public abstract class MonoSingletonBase<T> : Component where T : MonoSingletonBase<T>, new()
{
    private static T? instance;

    static MonoSingletonBase() => SingletonRegistry.Register(static () => instance = null);

    public static T Instance
    {
        get
        {
            if (instance is null || !instance.IsAlive)
                instance = SceneManager.FindComponent<T>() ?? new GameObject("(Singleton)" + typeof(T).FullName).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>Run only by the start-up code of the types that need it.</summary>
    public abstract void Init();
}
