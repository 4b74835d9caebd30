/*
 * Converts primitive values to and from bytes at a given index of an array. The GetBytes overloads
 * cast or reinterpret their value to reach one of three WriteLittleEndian overloads, and the
 * argument's type there decides whether 8, 4 or 2 bytes are written. The To methods are the
 * inverse and take their width from the result type. A span runs to the array's physical end, so a
 * reader's earlier logical end has to be checked before the call.
 */
using System.Buffers.Binary;

namespace Game.Lockstep;

// Little-endian on every host, whatever the host's own byte order. No range checks beyond the span's own;
// callers reserve or check first.
public static class FastBitConverter
{
    public static void WriteLittleEndian(byte[] buffer, int offset, ulong data) =>
        BinaryPrimitives.WriteUInt64LittleEndian(buffer.AsSpan(offset), data);

    public static void WriteLittleEndian(byte[] buffer, int offset, int data) =>
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(offset), data);

    public static void WriteLittleEndian(byte[] buffer, int offset, short data) =>
        BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(offset), data);

    /// <summary>
    /// Writes exactly 1 or 0, while the reader accepts any non-zero byte as true.
    /// </summary>
    public static void GetBytes(byte[] bytes, int startIndex, bool value) => bytes[startIndex] = value ? (byte)1 : (byte)0;

    public static void GetBytes(byte[] bytes, int startIndex, short value) => WriteLittleEndian(bytes, startIndex, value);

    /// <summary>
    /// The cast keeps the bits (65535 becomes -1, still FF FF) and selects the 2-byte overload;
    /// without it the value would widen to int and fill 4 bytes.
    /// </summary>
    public static void GetBytes(byte[] bytes, int startIndex, ushort value) => WriteLittleEndian(bytes, startIndex, (short)value);

    public static void GetBytes(byte[] bytes, int startIndex, int value) => WriteLittleEndian(bytes, startIndex, value);

    /// <summary>
    /// Without the cast a uint would widen to ulong and write 8 bytes.
    /// </summary>
    public static void GetBytes(byte[] bytes, int startIndex, uint value) => WriteLittleEndian(bytes, startIndex, (int)value);

    public static void GetBytes(byte[] bytes, int startIndex, long value) => WriteLittleEndian(bytes, startIndex, (ulong)value);

    public static void GetBytes(byte[] bytes, int startIndex, ulong value) => WriteLittleEndian(bytes, startIndex, value);

    // Floating-point values travel as their IEEE-754 bit patterns.
    public static void GetBytes(byte[] bytes, int startIndex, float value) =>
        WriteLittleEndian(bytes, startIndex, BitConverter.SingleToInt32Bits(value));

    public static void GetBytes(byte[] bytes, int startIndex, double value) =>
        WriteLittleEndian(bytes, startIndex, BitConverter.DoubleToUInt64Bits(value));

    /// <summary>Assembles <paramref name="count"/> bytes, least significant first; a count of 0 or less gives 0.</summary>
    public static ulong ReadLittleEndian(byte[] data, int offset, int count)
    {
        ulong value = 0;
        for (var k = 0; k < count; k++)
        {
            // Bytes 34 12 give 0x34 | 0x12 << 8 = 0x1234. The cast must come before the shift,
            // because an int shift wraps at 32 and would misplace the fifth byte onward. A ulong
            // shift wraps at 64, so count must not exceed 8.
            value |= (ulong)data[offset + k] << (8 * k);
        }
        return value;
    }

    public static short ToInt16(byte[] value, int startIndex) => BinaryPrimitives.ReadInt16LittleEndian(value.AsSpan(startIndex));

    public static ushort ToUInt16(byte[] value, int startIndex) => BinaryPrimitives.ReadUInt16LittleEndian(value.AsSpan(startIndex));

    public static int ToInt32(byte[] value, int startIndex) => BinaryPrimitives.ReadInt32LittleEndian(value.AsSpan(startIndex));

    public static uint ToUInt32(byte[] value, int startIndex) => BinaryPrimitives.ReadUInt32LittleEndian(value.AsSpan(startIndex));

    public static ulong ToUInt64(byte[] value, int startIndex) => BinaryPrimitives.ReadUInt64LittleEndian(value.AsSpan(startIndex));

    public static long ToInt64(byte[] value, int startIndex) => BinaryPrimitives.ReadInt64LittleEndian(value.AsSpan(startIndex));

    /// <summary>
    /// Reinterprets the bits rather than converting the number: bytes 00 00 80 3F form 0x3F800000,
    /// which is 1.0f.
    /// </summary>
    public static float ToSingle(byte[] value, int startIndex) => BitConverter.Int32BitsToSingle(ToInt32(value, startIndex));

    public static double ToDouble(byte[] value, int startIndex) => BitConverter.UInt64BitsToDouble(ToUInt64(value, startIndex));
}
