namespace Game.Lockstep;

/// <summary>
/// What the bases and their subclasses reach of the world that owns them: its services and systems,
/// each registered under its exact type, and the few match facts the entities read.
/// </summary>
public interface IWorld
{
    /// <summary>The service registered under exactly <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    T? GetService<T>() where T : ServiceBase;

    /// <summary>The logic system registered under exactly <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    T? GetSystem<T>() where T : SystemBase;

    /// <summary>The view system registered under exactly <typeparamref name="T"/>, or null (logged) when there is none.</summary>
    T? GetViewSystem<T>() where T : ViewSystemBase;

    /// <summary>Hero index of the first human player; -1 until the heroes are made. The client whose hero it is drives the computer players.</summary>
    int MainPlayerIndex { get; set; }

    /// <summary>The match replays a stored record: heroes get no character component.</summary>
    bool IsReplayMode { get; }

    /// <summary>This client's player id as the battle-service client reports it; in a replay, the record's.</summary>
    string? LocalPlayerId { get; }

    /// <summary>Where the match stands; the lockstep world never changes it by itself.</summary>
    Game.Match.GameState GameState { get; }

    /// <summary>The computer heroes may run; off, their speeds are zero.</summary>
    bool EnemyMove { get; }

    /// <summary>The hero holding the ball; none, as no lockstep hero takes it.</summary>
    Game.Battle.Heroes.HeroEntity? BallHolder { get; }

    /// <summary>Attacks turn a human hero toward its enemy.</summary>
    bool autoRotate { get; }

    /// <summary>The state hash stored for the current tick, 0 when none is.</summary>
    int GetCurTickHash();
}
