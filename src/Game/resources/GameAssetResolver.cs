using System.Reflection;
using Engine.Assets;
using Engine.Core;

namespace Game.Resources;

/// <summary>Resolves the {"asset": path} fields of scenes and layouts: a bundle path ("Assets/...")
/// through the resource manager's cache, any other path from the built-in resources.</summary>
public sealed class GameAssetResolver : IAssetResolver
{
    public const string BundlePrefix = "Assets/";

    private static readonly MethodInfo LoadTyped = typeof(ResourceManager).GetMethods()
        .Single(m => m.Name == nameof(ResourceManager.LoadResource) && m.IsGenericMethodDefinition);

    public bool TryLoad(string path, Type type, out object? asset)
    {
        if (type.IsValueType)
        {
            asset = null;
            return false;
        }
        asset = path.StartsWith(BundlePrefix, StringComparison.Ordinal)
            ? LoadTyped.MakeGenericMethod(type).Invoke(ResourceManager.Instance, [path])
            : BuiltInResources.Load(path, type);
        return asset is not null;
    }

    /// <summary>Installs the resolver for every later scene and template load.</summary>
    public static void Install() => AssetReferences.Resolver = new GameAssetResolver();
}
