using System.Runtime.CompilerServices;
using Engine.Core;

namespace Game.Resources;

/// <summary>Engine instance ids and names of loaded assets: objects carry their own id; other assets
/// (texts, templates, textures, records) get a stable id the first time one is asked for.</summary>
public static class AssetIds
{
    private static readonly ConditionalWeakTable<object, StrongBox<int>> Ids = new();
    private static int _next;

    public static int IdOf(object asset) => asset switch
    {
        GameObject o => o.InstanceId,
        Component c => c.GameObject.InstanceId,
        Template t => t.Root.InstanceId,
        _ => Ids.GetValue(asset, static _ => new StrongBox<int>(-Interlocked.Increment(ref _next))).Value,
    };

    public static string NameOf(object asset) => asset switch
    {
        GameObject o => o.Name,
        Component c => c.Name,
        IAsset a => Path.GetFileNameWithoutExtension(a.AssetPath),
        _ => asset.GetType().Name,
    };
}
