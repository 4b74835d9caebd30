namespace Game.Core;

/// <summary>The build's cipher settings, part of <see cref="BuildSetting"/>: the AES initialisation
/// vector and key salt (16 bytes each, as Base64) and the callers' pass phrases. None of these values
/// is ever logged, and none has a default in code.</summary>
public sealed class CipherSettings
{
    /// <summary>The built-in resource that holds these settings.</summary>
    public const string AssetPath = BuildSetting.AssetPath;

    public string AesInitVector = "";
    public string AesSalt = "";

    /// <summary>Pass phrase shared by every asset bundle.</summary>
    public string BundleKey = "";

    /// <summary>Pass phrase of the HTTP client's enciphered posts.</summary>
    public string HttpKey = "";

    public static CipherSettings Current => BuildSetting.Instance.cipherSettings;

    internal byte[] InitVectorBytes => Decode16(AesInitVector, nameof(AesInitVector));
    internal byte[] SaltBytes => Decode16(AesSalt, nameof(AesSalt));

    private static byte[] Decode16(string base64, string field)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw new InvalidDataException($"Setting '{field}' of '{BuildSetting.AssetPath}' is not Base64 text.");
        }
        return bytes.Length == 16 ? bytes : throw new InvalidDataException($"Setting '{field}' of '{BuildSetting.AssetPath}' must hold 16 bytes, not {bytes.Length}.");
    }
}
