using System.Security.Cryptography;
using System.Text;
using Engine.Core;

namespace Game.Core;

/// <summary>The save files' optional text cipher: DES in CBC mode with PKCS#7 padding, the key the
/// UTF-8 bytes of the pass phrase's first 8 characters. Both directions give null on any error.</summary>
public static class DesCode
{
    public const string PassWordKey = "KeyString";

    private static readonly byte[] Keys = [0x12, 0x34, 0x56, 0x78, 0x90, 0xAB, 0xCD, 0xEF];

    /// <summary>The save-file pass phrase from the preference store; on a fresh device the first 8
    /// characters of the device identifier are stored there first.</summary>
    public static string PassWord
    {
        get
        {
            var stored = Preferences.GetString(PassWordKey);
            if (stored.Length > 0)
                return stored;
            Log.Info("key in null.");
            var made = DeviceIdentity.UniqueIdentifier[..8];
            Preferences.SetString(PassWordKey, made);
            return made;
        }
    }

    public static string? EncryptDES(string encryptString, string password)
    {
        try
        {
            using var des = Create(password);
            return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), Keys, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    public static string? DecryptDES(string decryptString, string password)
    {
        try
        {
            using var des = Create(password);
            return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(decryptString), Keys, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    private static DES Create(string password)
    {
        if (password is null || password.Length < 8)
            throw new ArgumentException("The pass phrase needs at least 8 characters.", nameof(password));
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(password[..8]);
        return des;
    }
}
