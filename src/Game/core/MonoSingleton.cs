using Engine.Core;

namespace Game.Core;

/// <summary>A scene component that registers itself when created; a second one is reported and
/// left alive but unregistered. <see cref="Instance"/> is null until the first one is created.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static T? instance;

    static MonoSingleton() => SingletonRegistry.Register(static () => instance = null);

    public static T? Instance => instance;

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Log.Error("Get a second instance of this class" + GetType().Name);
            return;
        }
        instance = (T)this;
    }
}
