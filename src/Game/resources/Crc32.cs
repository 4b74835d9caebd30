using System.Text;
using Engine.Core;

namespace Game.Resources;

/// <summary>Asset and bundle ids: the standard CRC-32 of a path's UTF-8 bytes ("" gives 0).</summary>
public static class Crc32
{
    public static uint GetCrc32(string text) =>
        string.IsNullOrEmpty(text) ? 0 : Crc32Checksum.Compute(Encoding.UTF8.GetBytes(text));
}
