/*
 * Decodes fixed-width numbers, booleans and chars at the reader's current position. Plain reads
 * take their start index from Take, which checks the width against the logical end and moves the
 * position past the value; peeks use Look, which makes the same check and moves nothing. Both
 * throw before a byte is touched when no source is set or too few bytes are left. The Try forms
 * ask CanRead first and then run the matching plain read.
 */
namespace Game.Lockstep;

public sealed partial class Deserializer
{
    /// <summary>Any non-zero byte is true.</summary>
    public bool ReadBoolean() => _data![Take(1)] != 0;

    public byte ReadByte() => _data![Take(1)];

    public sbyte ReadSByte() => (sbyte)_data![Take(1)];

    /// <summary>
    /// Two bytes make one UTF-16 code unit, so a character outside the basic plane takes two reads.
    /// </summary>
    public char ReadChar() => (char)FastBitConverter.ToUInt16(_data!, Take(2));

    public short ReadInt16() => FastBitConverter.ToInt16(_data!, Take(2));

    public ushort ReadUInt16() => FastBitConverter.ToUInt16(_data!, Take(2));

    public int ReadInt32() => FastBitConverter.ToInt32(_data!, Take(4));

    public uint ReadUInt32() => FastBitConverter.ToUInt32(_data!, Take(4));

    public long ReadInt64() => FastBitConverter.ToInt64(_data!, Take(8));

    public ulong ReadUInt64() => FastBitConverter.ToUInt64(_data!, Take(8));

    public float ReadSingle() => FastBitConverter.ToSingle(_data!, Take(4));

    public double ReadDouble() => FastBitConverter.ToDouble(_data!, Take(8));

    /// <summary>
    /// Since Look leaves the position alone, repeated peeks return the same value until something
    /// else moves it.
    /// </summary>
    public byte PeekByte() => _data![Look(1)];

    public sbyte PeekSByte() => (sbyte)_data![Look(1)];

    public bool PeekBool() => _data![Look(1)] != 0;

    public char PeekChar() => (char)FastBitConverter.ToUInt16(_data!, Look(2));

    public short PeekShort() => FastBitConverter.ToInt16(_data!, Look(2));

    public ushort PeekUShort() => FastBitConverter.ToUInt16(_data!, Look(2));

    public int PeekInt() => FastBitConverter.ToInt32(_data!, Look(4));

    public uint PeekUInt() => FastBitConverter.ToUInt32(_data!, Look(4));

    public long PeekLong() => FastBitConverter.ToInt64(_data!, Look(8));

    public ulong PeekULong() => FastBitConverter.ToUInt64(_data!, Look(8));

    public float PeekFloat() => FastBitConverter.ToSingle(_data!, Look(4));

    public double PeekDouble() => FastBitConverter.ToDouble(_data!, Look(8));

    // The checked forms: false, a zero value and an unmoved position when the value's width is not left.
    public bool TryReadByte(out byte result) => TryRead(1, ReadByte, out result);

    public bool TryReadSByte(out sbyte result) => TryRead(1, ReadSByte, out result);

    public bool TryReadBool(out bool result) => TryRead(1, ReadBoolean, out result);

    public bool TryReadChar(out char result) => TryRead(2, ReadChar, out result);

    public bool TryReadShort(out short result) => TryRead(2, ReadInt16, out result);

    public bool TryReadUShort(out ushort result) => TryRead(2, ReadUInt16, out result);

    public bool TryReadInt(out int result) => TryRead(4, ReadInt32, out result);

    public bool TryReadUInt(out uint result) => TryRead(4, ReadUInt32, out result);

    public bool TryReadLong(out long result) => TryRead(8, ReadInt64, out result);

    public bool TryReadULong(out ulong result) => TryRead(8, ReadUInt64, out result);

    public bool TryReadFloat(out float result) => TryRead(4, ReadSingle, out result);

    public bool TryReadDouble(out double result) => TryRead(8, ReadDouble, out result);

    /// <summary>
    /// The width must equal what the delegate consumes: a smaller one would let the read throw
    /// instead of giving false.
    /// </summary>
    private bool TryRead<T>(int width, Func<T> read, out T result) where T : struct
    {
        // Also false when no source is set, where the plain read throws. With 3 bytes left,
        // TryReadInt asks for 4, gets false and sets 0.
        if (!CanRead(width))
        {
            result = default;
            return false;
        }
        result = read();
        return true;
    }
}
