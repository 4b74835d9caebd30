using Engine.Assets;
using Engine.Core;
using Game.Battle.Physics;

namespace Game.Battle.Views;

/// <summary>
/// The built-in assets the tick code reads at set-up (the physics configuration, the ground
/// configuration's text), loaded here so that tick code names no engine type. A new engine loop
/// forgets the loaded configuration; the layer groups made under it go with the world's tables.
/// </summary>
public static class BattleResources
{
    static BattleResources() => EngineLoop.Resetting += static () => DPhysicsSystem.Config = null;

    /// <summary>The configuration data asset, or null when there is none.</summary>
    public static PhysicsConfig? LoadPhysicsConfig(string path) =>
        BuiltInResources.Exists(path) ? BuiltInResources.Load<PhysicsConfig>(path) : null;

    /// <summary>The text of a built-in text asset, or null when there is none.</summary>
    public static string? LoadText(string path) =>
        BuiltInResources.Exists(path) ? BuiltInResources.Load<TextAsset>(path)?.Text : null;
}
