using System.Buffers.Binary;
using System.Text;

namespace Engine.Net.Battle;

/// <summary>Reads what <see cref="BattleWireWriter"/> wrote. Every read is checked against the end of the
/// message and every count against its limit, so a truncated, padded or lying message fails with
/// <see cref="BattleWireException"/> naming what was wrong, never with an index error or a huge allocation.</summary>
public sealed class BattleWireReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] _data;
    private int _position;

    public BattleWireReader(byte[] data, int position = 0)
    {
        _data = data;
        _position = position;
    }

    public int Remaining => _data.Length - _position;

    public byte ReadByte() => Take(1, "a byte")[0];

    public bool ReadBoolean()
    {
        var value = ReadByte();
        return value switch
        {
            0 => false,
            1 => true,
            _ => throw new BattleWireException($"a flag holds {value}, not 0 or 1"),
        };
    }

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4, "a 32-bit number"));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8, "a 64-bit number"));

    /// <summary>A text of at most <paramref name="maxBytes"/> UTF-8 bytes; invalid UTF-8 is refused.</summary>
    public string ReadString(int maxBytes)
    {
        var count = ReadInt32();
        if (count < 0 || count > maxBytes)
            throw new BattleWireException($"a text claims {count} bytes, more than the {maxBytes} allowed");
        if (count == 0)
            return "";
        var bytes = Take(count, "a text");
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new BattleWireException("a text is not valid UTF-8");
        }
    }

    public int ReadCount(int max)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(Take(2, "a list count"));
        if (count > max)
            throw new BattleWireException($"a list claims {count} elements, more than the {max} allowed");
        return count;
    }

    public IReadOnlyList<string> ReadStrings(int maxCount, int maxBytes)
    {
        var count = ReadCount(maxCount);
        var values = new string[count];
        for (var i = 0; i < count; i++)
            values[i] = ReadString(maxBytes);
        return values;
    }

    /// <summary>A message must end where its last field does: trailing bytes mean a different layout.</summary>
    public void EnsureEnd()
    {
        if (Remaining != 0)
            throw new BattleWireException($"{Remaining} bytes follow the end of the message");
    }

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        if (Remaining < count)
            throw new BattleWireException($"the message ends inside {what}");
        var span = _data.AsSpan(_position, count);
        _position += count;
        return span;
    }
}
