namespace Game.Core;

/// <summary>One instance of T, made with T's public constructor on first use and kept for the run.
/// Main thread only: the first use is not guarded against a concurrent one.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? m_Instance;

    static Singleton() => SingletonRegistry.Register(static () => m_Instance = null);

    public static T Instance => m_Instance ??= SingletonFactory.Make<T>();
}
