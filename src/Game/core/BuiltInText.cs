using Engine.Assets;

namespace Game.Core;

/// <summary>Text assets of the built-in resources: a path without extension ("Data/CSV/AILevelData")
/// names the file of that name under content/Resources beside the executable.</summary>
public static class BuiltInText
{
    /// <summary>The text (UTF-8, without a byte-order mark) of the asset at <paramref name="path"/>;
    /// false when there is none or the path leaves the resources folder.</summary>
    public static bool TryLoad(string path, out string text)
    {
        var asset = BuiltInResources.Load<TextAsset>(path);
        text = asset?.Text ?? "";
        return asset is not null;
    }
}
