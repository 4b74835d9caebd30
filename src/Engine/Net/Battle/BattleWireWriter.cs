using System.Buffers.Binary;
using System.Text;

namespace Engine.Net.Battle;

/// <summary>Writes the battle-service messages in the lockstep mode's binary encodings: every number
/// little-endian in its own width, a flag as one byte 0/1, a text as its 32-bit UTF-8 byte count and the
/// bytes (absent and empty both 0), a list as its unsigned 16-bit count and the elements.</summary>
public sealed class BattleWireWriter
{
    private byte[] _data = new byte[64];
    private int _length;

    public int Length => _length;

    public void Write(byte value) => Reserve(1)[0] = value;

    public void Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void Write(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Write(0);
            return;
        }
        var count = Encoding.UTF8.GetByteCount(value);
        Write(count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    /// <summary>The 16-bit count in front of a list; a longer list is our own fault, not the peer's.</summary>
    public void WriteCount(int count)
    {
        if (count is < 0 or > ushort.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A list of the battle protocol holds at most 65535 elements.");
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(2), (ushort)count);
    }

    public void Write(IReadOnlyList<string> values)
    {
        WriteCount(values.Count);
        foreach (var value in values)
            Write(value);
    }

    public byte[] ToArray() => _data.AsSpan(0, _length).ToArray();

    private Span<byte> Reserve(int count)
    {
        if (_length + count > _data.Length)
            Array.Resize(ref _data, Math.Max(_data.Length * 2, _length + count));
        var span = _data.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
