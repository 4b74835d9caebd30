using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Game.Core;

namespace Game.Resources;

/// <summary>File digests as compared by the hot update: MD5 as 32 lower-case hexadecimal digits.</summary>
public sealed class MD5Manager : Singleton<MD5Manager>
{
    private const string DigestSuffix = "_md5.dat";

    public static string FormatMD5(byte[] digest) => Convert.ToHexStringLower(digest);

    /// <summary>The digest of the file; null (logged) when it cannot be read.</summary>
    public string? BuildFileMd5(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return FormatMD5(MD5.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("BuildFileMd5 fail: " + path + ", " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the file's digest beside it, to its path + "_md5.dat".</summary>
    public void SaveMd5(string filePath) => SaveMd5(filePath, "");

    /// <summary>As <see cref="SaveMd5(string)"/>; the second path is not used.</summary>
    public void SaveMd5(string filePath, string md5SavePath)
    {
        var digest = BuildFileMd5(filePath);
        if (digest is not null)
            File.WriteAllText(filePath + DigestSuffix, digest, new UTF8Encoding(false));
    }

    /// <summary>The digest kept beside the file; empty when there is none.</summary>
    public string GetMd5(string path)
    {
        try
        {
            return File.ReadAllText(path + DigestSuffix, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "";
        }
    }
}
