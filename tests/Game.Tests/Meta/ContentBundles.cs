using Engine.Core;
using Game.Resources;

namespace Game.Tests.Meta;

/// <summary>A fresh host whose unpack folder holds the game's own bundles, as the build packed them
/// from content/Bundles beside the tests, with the bundle table loaded.</summary>
internal sealed class ContentBundles
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Shipped");

    public ContentBundles(string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory: dataDirectory);
        var origin = AssetBundleManager.Instance.ABLoadPath;
        Directory.CreateDirectory(origin);
        foreach (var file in Directory.GetFiles(Shipped))
            File.Copy(file, Path.Combine(origin, Path.GetFileName(file)), overwrite: true);
        if (!AssetBundleManager.Instance.LoadAssetBundleConfig())
            throw new InvalidOperationException($"The bundles in '{Shipped}' have no readable bundle table.");
    }

    public HeadlessHost Host { get; }
}
