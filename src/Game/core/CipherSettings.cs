using Newtonsoft.Json;

namespace Game.Core;

/// <summary>The build's cipher settings, read once from the built-in resource "CipherSettings": the AES
/// initialisation vector and key salt (16 bytes each, as Base64) and the callers' pass phrases.
/// None of these values is ever logged.</summary>
public sealed class CipherSettings
{
    public const string AssetPath = "CipherSettings";

    private static CipherSettings? _current;

    static CipherSettings() => SingletonRegistry.Register(static () => _current = null);

    public string AesInitVector = "";
    public string AesSalt = "";

    /// <summary>Pass phrase shared by every asset bundle.</summary>
    public string BundleKey = "";

    /// <summary>Pass phrase of the HTTP client's enciphered posts.</summary>
    public string HttpKey = "";

    public static CipherSettings Current => _current ??= Load();

    internal byte[] InitVectorBytes => Decode16(AesInitVector, nameof(AesInitVector));
    internal byte[] SaltBytes => Decode16(AesSalt, nameof(AesSalt));

    private static CipherSettings Load()
    {
        if (!BuiltInText.TryLoad(AssetPath, out var json))
            throw new InvalidOperationException($"Built-in resource '{AssetPath}' is missing; the ciphers cannot run without it.");
        try
        {
            return JsonConvert.DeserializeObject<CipherSettings>(json)
                ?? throw new InvalidDataException($"Built-in resource '{AssetPath}' is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Built-in resource '{AssetPath}' is not a valid settings record: {e.Message}", e);
        }
    }

    private static byte[] Decode16(string base64, string field)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw new InvalidDataException($"Setting '{field}' of '{AssetPath}' is not Base64 text.");
        }
        return bytes.Length == 16 ? bytes : throw new InvalidDataException($"Setting '{field}' of '{AssetPath}' must hold 16 bytes, not {bytes.Length}.");
    }
}
