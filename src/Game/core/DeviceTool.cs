using System.Security.Cryptography;
using System.Text;
using Engine.Net;

namespace Game.Core;

/// <summary>Shared device and text operations: reachability, the device id used as the player's user
/// id, MD5 digests and the DES text form whose key and vector are the key text's first 8 characters.</summary>
public static class DeviceTool
{
    public static bool IsNetworkReachabe() => Reachability.Internet != NetworkReachability.NotReachable;

    public static string GetUserId() => DeviceIdentity.UniqueIdentifier;

    public static string GetUserPassword() => Md5(GetUserId());

    /// <summary>32 lower-case hexadecimal digits of the MD5 of the text's UTF-8 bytes.</summary>
    public static string Md5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string Ending(string encryptString, string encryptKey)
    {
        using var des = Create(encryptKey, out var iv);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), iv, PaddingMode.PKCS7));
    }

    public static string Xnding(string decryptString, string decryptKey)
    {
        using var des = Create(decryptKey, out var iv);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(decryptString), iv, PaddingMode.PKCS7));
    }

    private static DES Create(string key, out byte[] iv)
    {
        if (key is null || key.Length < 8)
            throw new ArgumentException("The DES key text needs at least 8 characters.", nameof(key));
        var des = DES.Create();
        iv = Encoding.UTF8.GetBytes(key[..8]);
        des.Key = iv;
        return des;
    }
}
