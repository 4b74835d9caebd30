using Game.Core;
using Newtonsoft.Json;

namespace Game.Resources;

/// <summary>The hot update's settings, read once from the built-in resource "HotPatchSettings".</summary>
public sealed class HotPatchSettings
{
    public const string AssetPath = "HotPatchSettings";

    private static HotPatchSettings? _current;

    static HotPatchSettings() => SingletonRegistry.Register(static () => _current = null);

    /// <summary>The update server's base address; HTTPS, or HTTP to this machine only.</summary>
    public string ServerAddress = "";

    /// <summary>The token that marks a server file as meant for the desktop build.</summary>
    public string DesktopPlatform = "";

    /// <summary>Limit of each request to the update server.</summary>
    public double RequestTimeoutSeconds = 30;

    public static HotPatchSettings Current => _current ??= Load();

    private static HotPatchSettings Load()
    {
        if (!BuiltInText.TryLoad(AssetPath, out var json))
            throw new InvalidOperationException($"Built-in resource '{AssetPath}' is missing; the hot update cannot run without it.");
        try
        {
            var settings = JsonConvert.DeserializeObject<HotPatchSettings>(json)
                ?? throw new InvalidDataException($"Built-in resource '{AssetPath}' is empty.");
            if (!(settings.RequestTimeoutSeconds > 0))
                throw new InvalidDataException($"Setting 'RequestTimeoutSeconds' of '{AssetPath}' must be positive.");
            return settings;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Built-in resource '{AssetPath}' is not a valid settings record: {e.Message}", e);
        }
    }
}
