using System.Runtime.InteropServices;

namespace Game.Lockstep;

// Little-endian on every host: bytes are placed with shifts, never with the host's own layout.
// No range checks beyond the array's own; callers reserve or check first.
public static class FastBitConverter
{
    // Floating-point values travel as their IEEE-754 bit patterns.
    [StructLayout(LayoutKind.Explicit)]
    private struct ConverterHelperDouble
    {
        [FieldOffset(0)] public ulong Along;
        [FieldOffset(0)] public double Adouble;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct ConverterHelperFloat
    {
        [FieldOffset(0)] public int Aint;
        [FieldOffset(0)] public float Afloat;
    }

    public static void WriteLittleEndian(byte[] buffer, int offset, ulong data)
    {
        buffer[offset] = (byte)data;
        buffer[offset + 1] = (byte)(data >> 8);
        buffer[offset + 2] = (byte)(data >> 16);
        buffer[offset + 3] = (byte)(data >> 24);
        buffer[offset + 4] = (byte)(data >> 32);
        buffer[offset + 5] = (byte)(data >> 40);
        buffer[offset + 6] = (byte)(data >> 48);
        buffer[offset + 7] = (byte)(data >> 56);
    }

    public static void WriteLittleEndian(byte[] buffer, int offset, int data)
    {
        buffer[offset] = (byte)data;
        buffer[offset + 1] = (byte)(data >> 8);
        buffer[offset + 2] = (byte)(data >> 16);
        buffer[offset + 3] = (byte)(data >> 24);
    }

    public static void WriteLittleEndian(byte[] buffer, int offset, short data)
    {
        buffer[offset] = (byte)data;
        buffer[offset + 1] = (byte)(data >> 8);
    }

    public static void GetBytes(byte[] bytes, int startIndex, bool value) => bytes[startIndex] = value ? (byte)1 : (byte)0;

    public static void GetBytes(byte[] bytes, int startIndex, short value) => WriteLittleEndian(bytes, startIndex, value);

    public static void GetBytes(byte[] bytes, int startIndex, ushort value) => WriteLittleEndian(bytes, startIndex, (short)value);

    public static void GetBytes(byte[] bytes, int startIndex, int value) => WriteLittleEndian(bytes, startIndex, value);

    public static void GetBytes(byte[] bytes, int startIndex, uint value) => WriteLittleEndian(bytes, startIndex, (int)value);

    public static void GetBytes(byte[] bytes, int startIndex, long value) => WriteLittleEndian(bytes, startIndex, (ulong)value);

    public static void GetBytes(byte[] bytes, int startIndex, ulong value) => WriteLittleEndian(bytes, startIndex, value);

    public static void GetBytes(byte[] bytes, int startIndex, float value)
    {
        var helper = new ConverterHelperFloat { Afloat = value };
        WriteLittleEndian(bytes, startIndex, helper.Aint);
    }

    public static void GetBytes(byte[] bytes, int startIndex, double value)
    {
        var helper = new ConverterHelperDouble { Adouble = value };
        WriteLittleEndian(bytes, startIndex, helper.Along);
    }

    /// <summary>Assembles <paramref name="count"/> bytes, least significant first; a count of 0 or less gives 0.</summary>
    public static ulong ReadLittleEndian(byte[] data, int offset, int count)
    {
        ulong value = 0;
        for (var k = 0; k < count; k++)
        {
            value |= (ulong)data[offset + k] << (8 * k);
        }
        return value;
    }

    public static short ToInt16(byte[] value, int startIndex) => (short)(value[startIndex] | value[startIndex + 1] << 8);

    public static ushort ToUInt16(byte[] value, int startIndex) => (ushort)ToInt16(value, startIndex);

    public static int ToInt32(byte[] value, int startIndex) =>
        value[startIndex] | value[startIndex + 1] << 8 | value[startIndex + 2] << 16 | value[startIndex + 3] << 24;

    public static uint ToUInt32(byte[] value, int startIndex) => (uint)ToInt32(value, startIndex);

    public static ulong ToUInt64(byte[] value, int startIndex) =>
        (uint)ToInt32(value, startIndex) | (ulong)(uint)ToInt32(value, startIndex + 4) << 32;

    public static long ToInt64(byte[] value, int startIndex) => (long)ToUInt64(value, startIndex);

    public static float ToSingle(byte[] value, int startIndex) =>
        new ConverterHelperFloat { Aint = ToInt32(value, startIndex) }.Afloat;

    public static double ToDouble(byte[] value, int startIndex) =>
        new ConverterHelperDouble { Along = ToUInt64(value, startIndex) }.Adouble;
}
