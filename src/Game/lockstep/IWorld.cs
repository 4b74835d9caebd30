namespace Game.Lockstep;

/// <summary>
/// What the bases and their subclasses reach of the world that owns them: its services and systems,
/// each registered under its exact type.
/// </summary>
public interface IWorld
{
    /// <summary>The service registered under exactly <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    T? GetService<T>() where T : ServiceBase;

    /// <summary>The logic system registered under exactly <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    T? GetSystem<T>() where T : SystemBase;

    /// <summary>The view system registered under exactly <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    T? GetViewSystem<T>() where T : ViewSystemBase;
}
