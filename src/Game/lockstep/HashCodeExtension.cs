using FixedMath;

namespace Game.Lockstep;

/// <summary>
/// State-hash terms of plain values, combined by the hashed owners with their own prime weights.
/// The index is not used and not advanced; all arithmetic wraps in 32 bits.
/// </summary>
public static class HashCodeExtension
{
    public static int GetHash(this byte value, int index) => value;

    public static int GetHash(this sbyte value, int index) => value;

    public static int GetHash(this short value, int index) => value;

    public static int GetHash(this ushort value, int index) => value;

    public static int GetHash(this int value, int index) => value;

    public static int GetHash(this uint value, int index) => unchecked((int)value);

    public static int GetHash(this long value, int index) => unchecked((int)value);

    public static int GetHash(this ulong value, int index) => unchecked((int)value);

    public static int GetHash(this bool value, int index) => value ? 1 : 0;

    /// <summary>0 for a missing text; otherwise a hash of its UTF-16 code units that is the same in every process.</summary>
    public static int GetHash(this string? value, int index) => value is null ? 0 : TextHash(value);

    // Weighted by the prime of the raw value's low 32 bits.
    public static int GetHash(this FixedPoint value, int index) => Prime(value);

    public static int GetHash(this FixedVector2 value, int index) => unchecked(Prime(value.X) + 17 * Prime(value.Y));

    public static int GetHash(this FixedVector3 value, int index) =>
        unchecked(Prime(value.x) + 31 * Prime(value.y) + 37 * Prime(value.z));

    public static int GetHash(this FixedQuaternion value, int index) =>
        unchecked(Prime(value.X) + 47 * Prime(value.Y) + 53 * Prime(value.Z) + 59 * Prime(value.W));

    private static int Prime(FixedPoint value) => PrimeTool.GetPrimer(unchecked((int)value.RawValue));

    // Two interleaved multiply-xor chains over the code units, stopping at the end or at a code unit 0.
    // The platform's string hash is seeded per process, so it cannot serve here.
    private static int TextHash(string text)
    {
        unchecked
        {
            int h1 = 5381;
            int h2 = 5381;
            var i = 0;
            while (i < text.Length && text[i] != '\0')
            {
                h1 = (h1 * 33) ^ text[i++];
                if (i >= text.Length || text[i] == '\0')
                {
                    break;
                }
                h2 = (h2 * 33) ^ text[i++];
            }
            return h1 + h2 * 1566083941;
        }
    }
}
