namespace Game.Core;

/// <summary>The application's version name: the "Version" entry of the built-in list "Version"
/// ("Version|1.0.0;PackageName|..."), written when the bundles are built; the game assembly's version
/// when the list is missing.</summary>
public static class AppVersion
{
    public const string AssetPath = "Version";

    public static string Current
    {
        get
        {
            if (BuiltInText.TryLoad(AssetPath, out var text))
                foreach (var entry in text.Trim().Split(';'))
                    if (entry.Split('|') is [var key, var value] && key == "Version" && value.Length > 0)
                        return value;
            return typeof(AppVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        }
    }
}
