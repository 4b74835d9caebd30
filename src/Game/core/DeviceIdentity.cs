using System.Security.Cryptography;
using System.Text;

namespace Game.Core;

/// <summary>This device's unique identifier as 40 lower-case hexadecimal digits: a digest of the
/// system's machine id (or, without one, of the machine and user names), stable across runs.</summary>
public static class DeviceIdentity
{
    private const string MachineIdFile = "/etc/machine-id";

    private static readonly Lazy<string> Identifier = new(Compute);

    public static string UniqueIdentifier => Identifier.Value;

    private static string Compute()
    {
        var source = File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile).Trim() : "";
        if (source.Length == 0)
            source = Environment.MachineName + "/" + Environment.UserName;
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(source)));
    }
}
