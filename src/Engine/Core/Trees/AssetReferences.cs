namespace Engine.Core;

/// <summary>Loads the assets that scene and template fields name by path ({"asset": "..."}).
/// The asset layer installs the resolver; without one every such field stays empty and is logged.</summary>
public interface IAssetResolver
{
    bool TryLoad(string path, Type type, out object? asset);
}

public static class AssetReferences
{
    public static IAssetResolver? Resolver { get; set; }

    internal static object? Load(string path, Type type, string owner)
    {
        if (Resolver is not null && Resolver.TryLoad(path, type, out var asset) && asset is not null && type.IsInstanceOfType(asset))
            return asset;
        Log.Error($"Asset '{path}' ({type.Name}) named by '{owner}' could not be loaded.");
        return null;
    }
}
