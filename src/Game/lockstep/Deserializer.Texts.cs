using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Game.Lockstep;

public sealed partial class Deserializer
{
    /// <summary>A text; a count of 0 or less gives the empty text after consuming only the count. Never null.</summary>
    public string ReadString()
    {
        var count = ReadInt32();
        if (count <= 0)
        {
            return string.Empty;
        }
        var at = Take(count);
        return Encoding.UTF8.GetString(_data!, at, count);
    }

    /// <summary>
    /// A text of at most <paramref name="maxLength"/> characters. A longer one, or a count above twice the
    /// maximum, gives the empty text and leaves the position on the text's first byte.
    /// </summary>
    public string ReadString(int maxLength)
    {
        var count = ReadInt32();
        if (count <= 0 || count > 2L * maxLength)
        {
            return string.Empty;
        }
        var at = Look(count);
        if (Encoding.UTF8.GetCharCount(_data!, at, count) > maxLength)
        {
            return string.Empty;
        }
        _position = at + count;
        return Encoding.UTF8.GetString(_data!, at, count);
    }

    public string PeekString()
    {
        var start = _position;
        try
        {
            return ReadString();
        }
        finally
        {
            _position = start;
        }
    }

    public string PeekString(int maxLength)
    {
        var start = _position;
        try
        {
            return ReadString(maxLength);
        }
        finally
        {
            _position = start;
        }
    }

    /// <summary>False, with no text and an unmoved position, unless the count and all its bytes are left.</summary>
    public bool TryReadString(out string? result)
    {
        if (!CanRead(4) || !CanRead(4L + PeekInt()))
        {
            result = null;
            return false;
        }
        result = ReadString();
        return true;
    }

    /// <summary>False and no array on the first element that is not all there; bytes already read stay consumed.</summary>
    public bool TryReadStringArray(out string[]? result)
    {
        result = null;
        if (!CanRead(2))
        {
            return false;
        }
        var texts = new string[ReadUInt16()];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!TryReadString(out var text))
            {
                return false;
            }
            texts[i] = text!;
        }
        result = texts;
        return true;
    }

    /// <summary>Unsigned 16-bit count, then the bytes; the count 0 gives no array.</summary>
    public byte[]? ReadBytes()
    {
        var count = ReadUInt16();
        return count == 0 ? null : CopyOut(count);
    }

    public byte[]? ReadBytes_255()
    {
        var count = ReadByte();
        return count == 0 ? null : CopyOut(count);
    }

    public void ReadArray(out byte[]? value) => value = ReadBytes();

    /// <summary>Texts: the count 0 gives an empty array.</summary>
    public void ReadArray(out string[] value)
    {
        var count = ReadUInt16();
        Look(4L * count);
        value = new string[count];
        for (var i = 0; i < count; i++)
        {
            value[i] = ReadString();
        }
    }

    public void ReadArray(out bool[] value)
    {
        var count = ReadUInt16();
        var at = Take(count);
        value = new bool[count];
        for (var i = 0; i < count; i++)
        {
            value[i] = _data![at + i] != 0;
        }
    }

    public void ReadArray(out short[] value) => value = ReadBlock<short>();

    public void ReadArray(out ushort[] value) => value = ReadBlock<ushort>();

    public void ReadArray(out int[] value) => value = ReadBlock<int>();

    public void ReadArray(out uint[] value) => value = ReadBlock<uint>();

    public void ReadArray(out long[] value) => value = ReadBlock<long>();

    public void ReadArray(out ulong[] value) => value = ReadBlock<ulong>();

    public void ReadArray(out float[] value) => value = ReadBlock<float>();

    public void ReadArray(out double[] value) => value = ReadBlock<double>();

    /// <summary>One message: a non-zero absence byte gives none, otherwise a new message reads its body.</summary>
    public T? ReadRef<T>() where T : BaseFormater, new()
    {
        if (ReadBoolean())
        {
            return null;
        }
        var message = new T();
        message.Deserialize(this);
        return message;
    }

    /// <summary>Messages: the count 0 gives no array; a missing element stays null in its place.</summary>
    public void ReadArray<T>(out T?[]? value) where T : BaseFormater, new()
    {
        var count = ReadMessageCount();
        if (count == 0)
        {
            value = null;
            return;
        }
        value = new T?[count];
        for (var i = 0; i < count; i++)
        {
            value[i] = ReadRef<T>();
        }
    }

    /// <summary>Messages: the count 0 gives no list; a missing entry stays null in its place.</summary>
    public List<T?>? ReadList<T>() where T : BaseFormater, new()
    {
        var count = ReadMessageCount();
        if (count == 0)
        {
            return null;
        }
        var list = new List<T?>(count);
        for (var i = 0; i < count; i++)
        {
            list.Add(ReadRef<T>());
        }
        return list;
    }

    // Every element takes at least its absence byte, so a count the data cannot hold fails before allocating.
    private int ReadMessageCount()
    {
        var count = ReadUInt16();
        Look(count);
        return count;
    }

    private byte[] CopyOut(int count)
    {
        var at = Take(count);
        var bytes = new byte[count];
        Array.Copy(_data!, at, bytes, 0, count);
        return bytes;
    }

    // The mirror of the writer's block copy: little-endian elements are the host's memory image.
    private T[] ReadBlock<T>() where T : unmanaged
    {
        var count = ReadUInt16();
        var width = Unsafe.SizeOf<T>();
        var at = Take((long)count * width);
        var values = new T[count];
        var target = MemoryMarshal.AsBytes(values.AsSpan());
        _data.AsSpan(at, count * width).CopyTo(target);
        if (!BitConverter.IsLittleEndian)
        {
            for (var i = 0; i < count; i++)
            {
                target.Slice(i * width, width).Reverse();
            }
        }
        return values;
    }
}
