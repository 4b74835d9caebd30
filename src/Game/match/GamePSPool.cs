using Engine.Core;

namespace Game.Match;

/// <summary>Hands out the match's short-lived effects by name and takes them back when their time is up.
/// Placed once in the match scene. Until the effects are wired in, it knows no effect: every request
/// answers none and nothing is placed.</summary>
public sealed class GamePSPool : Component
{
    private static GamePSPool? instance;

    static GamePSPool() => Game.Core.SingletonRegistry.Register(static () => instance = null);

    public static GamePSPool? Instance => instance is { IsAlive: true } pool ? pool : null;

    protected override void OnCreate() => instance = this;

    public void Init() { }

    /// <summary>The spawned effect's object, or null when the pool has no effect of that name.</summary>
    public GameObject? PlayPS(ref GamePSParam param) => null;

    /// <summary>Places waiting effects and expires placed ones; run by the match manager while play runs.</summary>
    public void LateUpdateFrame(float dt) { }

    /// <summary>Recycles the oldest live effect of that name; false when there is none.</summary>
    public bool TryRecycle(string name) => false;
}
