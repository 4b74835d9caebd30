namespace Game.Core;

/// <summary>As <see cref="Singleton{T}"/>, with an <see cref="Init"/> that the start-up calls
/// explicitly; <see cref="Instance"/> never calls it.</summary>
public abstract class SingletonBase<T> where T : SingletonBase<T>, new()
{
    private static T? instance;

    static SingletonBase() => SingletonRegistry.Register(static () => instance = null);

    public static T Instance => instance ??= SingletonFactory.Make<T>();

    public virtual void Init() { }
}
