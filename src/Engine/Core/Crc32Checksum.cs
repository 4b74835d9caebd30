/*
 * Computes a CRC-32 by table lookup, either in one call through Compute or piecewise as Start,
 * Append for each chunk in order, then Finish.
 */
namespace Engine.Core;

/// <summary>The standard CRC-32 (reflected polynomial 0xEDB88320, as zlib, PNG and zip use it).</summary>
public static class Crc32Checksum
{
    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> bytes) => Finish(Append(Start, bytes));

    public const uint Start = 0xFFFFFFFF;

    public static uint Append(uint crc, ReadOnlySpan<byte> bytes)
    {
        // One lookup replaces eight single-bit steps; an empty span leaves crc unchanged, so
        // Compute of no bytes gives 0.
        foreach (var b in bytes)
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    public static uint Finish(uint crc) => ~crc;

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
