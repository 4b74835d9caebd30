using System.Security.Cryptography;
using System.Text;
using Engine.Core;

namespace Game.Core;

/// <summary>AES-256 in CBC mode with PKCS#7 padding, the key derived from the caller's pass phrase and
/// the build's salt, the build's fixed initialisation vector. Enciphered files start with the 10 bytes
/// "AESEncrypt" followed by the cipher text.</summary>
public static class AES
{
    public const string AESHead = "AESEncrypt";

    private static readonly byte[] HeadBytes = Encoding.UTF8.GetBytes(AESHead);

    public static byte[] AESEncrypt(byte[] EncryptByte, string EncryptKey)
    {
        if (EncryptByte is null || EncryptByte.Length == 0)
            throw new ArgumentException("明文不得为空", nameof(EncryptByte));
        using var aes = Create(EncryptKey);
        return aes.EncryptCbc(EncryptByte, CipherSettings.Current.InitVectorBytes, PaddingMode.PKCS7);
    }

    public static byte[] AESDecrypt(byte[] DecryptByte, string DecryptKey)
    {
        if (DecryptByte is null || DecryptByte.Length == 0)
            throw new ArgumentException("密文不得为空", nameof(DecryptByte));
        using var aes = Create(DecryptKey);
        return aes.DecryptCbc(DecryptByte, CipherSettings.Current.InitVectorBytes, PaddingMode.PKCS7);
    }

    /// <summary>The UTF-8 bytes of the text, enciphered, as Base64 text.</summary>
    public static string AESEncrypt(string EncryptString, string EncryptKey) =>
        Convert.ToBase64String(AESEncrypt(Encoding.UTF8.GetBytes(EncryptString ?? ""), EncryptKey));

    public static string AESDecrypt(string DecryptString, string DecryptKey) =>
        Encoding.UTF8.GetString(AESDecrypt(Convert.FromBase64String(DecryptString ?? ""), DecryptKey));

    /// <summary>Enciphers the file in place unless it already starts with the marker. The new contents
    /// replace the old in one step, so a failure leaves the plain file as it was. Errors are logged.</summary>
    public static void AESFileEncrypt(string path, string EncrptyKey)
    {
        try
        {
            if (!File.Exists(path))
                return;
            var plain = File.ReadAllBytes(path);
            if (HasHead(plain))
                return;
            var cipher = AESEncrypt(plain, EncrptyKey);
            AtomicFile.WriteAllBytes(path, [.. HeadBytes, .. cipher]);
        }
        catch (Exception e)
        {
            Log.Error($"AESFileEncrypt '{path}': {e.Message}");
        }
    }

    /// <summary>Deciphers a marked file in place; a file without the marker stays as it is. Errors are logged.</summary>
    public static void AESFileDecrypt(string path, string EncrptyKey)
    {
        try
        {
            if (!File.Exists(path))
                return;
            var stored = File.ReadAllBytes(path);
            if (!HasHead(stored))
                return;
            AtomicFile.WriteAllBytes(path, AESDecrypt(stored[HeadBytes.Length..], EncrptyKey));
        }
        catch (Exception e)
        {
            Log.Error($"AESFileDecrypt '{path}': {e.Message}");
        }
    }

    /// <summary>The plain contents of a marked file, the file left as it is; null for a missing or
    /// unmarked file and after an error (logged).</summary>
    public static byte[]? AESFileByteDecrypt(string path, string EncrptyKey)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var head = new byte[HeadBytes.Length];
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || !HasHead(head))
                return null;
            var rest = new byte[stream.Length - head.Length];
            stream.ReadExactly(rest);
            return AESDecrypt(rest, EncrptyKey);
        }
        catch (Exception e)
        {
            Log.Error($"AESFileByteDecrypt '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>32 key bytes: PBKDF1 with SHA-1 and 100 rounds over pass phrase and salt gives the
    /// first 20; SHA-1 of "1" and the 99th round's digest gives the other 12.</summary>
    internal static byte[] DeriveKey(string passPhrase, byte[] salt)
    {
        var digest = SHA1.HashData([.. Encoding.UTF8.GetBytes(passPhrase), .. salt]);
        for (var round = 2; round < 100; round++)
            digest = SHA1.HashData(digest);
        var key = new byte[32];
        SHA1.HashData(digest).CopyTo(key, 0);
        SHA1.HashData([(byte)'1', .. digest]).AsSpan(0, 12).CopyTo(key.AsSpan(20));
        return key;
    }

    private static Aes Create(string passPhrase)
    {
        if (string.IsNullOrEmpty(passPhrase))
            throw new ArgumentException("密钥不得为空", nameof(passPhrase));
        var aes = Aes.Create();
        aes.Key = DeriveKey(passPhrase, CipherSettings.Current.SaltBytes);
        return aes;
    }

    private static bool HasHead(ReadOnlySpan<byte> bytes) => bytes.StartsWith(HeadBytes);
}
