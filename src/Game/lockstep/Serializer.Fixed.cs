/*
 * Writes fixed-point numbers, vectors and quaternions as consecutive little-endian 64-bit words,
 * with no count or tag ahead of them. Each composite reserves its full size once, then fills it at
 * fixed offsets from the position Reserve returned. A reader must therefore take the components in
 * the same order.
 */
using FixedMath;

namespace Game.Lockstep;

// Fixed-point values travel as their raw 64-bit values, never converted, so every client reads back
// exactly the number that was written.
public sealed partial class Serializer
{
    public void Write(FixedPoint value) => Write(value.RawValue);

    public void Write(FixedVector2 value)
    {
        var at = Reserve(16);
        FastBitConverter.WriteLittleEndian(_data, at, (ulong)value.X.RawValue);
        FastBitConverter.WriteLittleEndian(_data, at + 8, (ulong)value.Y.RawValue);
    }

    public void Write(FixedVector3 value)
    {
        var at = Reserve(24);
        FastBitConverter.WriteLittleEndian(_data, at, (ulong)value.x.RawValue);
        FastBitConverter.WriteLittleEndian(_data, at + 8, (ulong)value.y.RawValue);
        FastBitConverter.WriteLittleEndian(_data, at + 16, (ulong)value.z.RawValue);
    }

    public void Write(FixedQuaternion value)
    {
        // Four words of 8 bytes: W starts at offset 24 and fills the last reserved byte, 31.
        var at = Reserve(32);
        FastBitConverter.WriteLittleEndian(_data, at, (ulong)value.X.RawValue);
        FastBitConverter.WriteLittleEndian(_data, at + 8, (ulong)value.Y.RawValue);
        FastBitConverter.WriteLittleEndian(_data, at + 16, (ulong)value.Z.RawValue);
        FastBitConverter.WriteLittleEndian(_data, at + 24, (ulong)value.W.RawValue);
    }
}
