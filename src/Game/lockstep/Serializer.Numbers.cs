/*
 * Writes single primitive values in their own width and without a type tag, so the reader must ask
 * for the same types in the same order. Each overload reserves its bytes, then stores at the
 * position Reserve returned. The argument's static type picks the overload and so the width: an
 * int count takes 4 bytes, one cast to ushort takes 2.
 */
namespace Game.Lockstep;

public sealed partial class Serializer
{
    public void Write(bool value)
    {
        var at = Reserve(1);
        _data[at] = value ? (byte)1 : (byte)0;
    }

    public void Write(byte value)
    {
        var at = Reserve(1);
        _data[at] = value;
    }

    public void Write(sbyte value)
    {
        var at = Reserve(1);
        _data[at] = (byte)value;
    }

    public void Write(char value)
    {
        var at = Reserve(2);
        FastBitConverter.WriteLittleEndian(_data, at, (short)value);
    }

    public void Write(short value)
    {
        var at = Reserve(2);
        FastBitConverter.WriteLittleEndian(_data, at, value);
    }

    public void Write(ushort value)
    {
        var at = Reserve(2);
        // The cast keeps the 16 bits: 65535 becomes the short -1, and both are the bytes FF FF.
        FastBitConverter.WriteLittleEndian(_data, at, (short)value);
    }

    public void Write(int value)
    {
        var at = Reserve(4);
        FastBitConverter.WriteLittleEndian(_data, at, value);
    }

    public void Write(uint value)
    {
        var at = Reserve(4);
        FastBitConverter.WriteLittleEndian(_data, at, (int)value);
    }

    public void Write(long value)
    {
        var at = Reserve(8);
        FastBitConverter.WriteLittleEndian(_data, at, (ulong)value);
    }

    public void Write(ulong value)
    {
        var at = Reserve(8);
        FastBitConverter.WriteLittleEndian(_data, at, value);
    }

    public void Write(float value)
    {
        var at = Reserve(4);
        FastBitConverter.GetBytes(_data, at, value);
    }

    public void Write(double value)
    {
        var at = Reserve(8);
        FastBitConverter.GetBytes(_data, at, value);
    }
}
