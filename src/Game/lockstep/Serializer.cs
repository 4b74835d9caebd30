namespace Game.Lockstep;

/// <summary>
/// Little-endian binary writer without framing or type tags: the reader must call the matching
/// operations in the same order. Every write grows the buffer first, so a writer never runs out of room.
/// </summary>
public sealed partial class Serializer
{
    public const int InitialSize = 64;

    // Element counts travel as unsigned 16-bit values; longer inputs are refused, not cut.
    internal const int MaxCount = ushort.MaxValue;

    private int[]? _offsets;
    private byte[] _data;
    private int _position;
    private int _capacity;

    public Serializer(int initialSize = InitialSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(initialSize);
        _data = new byte[initialSize];
        _capacity = initialSize;
    }

    private Serializer(byte[] adopted, int position)
    {
        _data = adopted;
        _capacity = adopted.Length;
        _position = position;
    }

    /// <summary>The buffer itself; its length is the capacity, only the first <see cref="Length"/> bytes are output.</summary>
    public byte[] Data => _data;

    public int Position => _position;

    public int Length => _position;

    public int Capacity => _capacity;

    /// <summary>With <paramref name="copy"/> the writer holds a copy positioned at its end; without, it adopts the array and writes over it from 0.</summary>
    public static Serializer FromBytes(byte[] bytes, bool copy)
    {
        return copy ? new Serializer((byte[])bytes.Clone(), bytes.Length) : new Serializer(bytes, 0);
    }

    /// <summary>A writer as large as the whole array, holding a copy of <paramref name="length"/> bytes from <paramref name="offset"/>, positioned behind them.</summary>
    public static Serializer FromBytes(byte[] bytes, int offset, int length)
    {
        var data = new byte[bytes.Length];
        Array.Copy(bytes, offset, data, 0, length);
        return new Serializer(data, length);
    }

    public static Serializer FromString(string? text)
    {
        var writer = new Serializer(InitialSize);
        writer.Write(text);
        return writer;
    }

    public byte[] CopyData()
    {
        var copy = new byte[_position];
        Array.Copy(_data, copy, _position);
        return copy;
    }

    public void Reset() => _position = 0;

    public void Reset(int size)
    {
        ResizeIfNeed(size);
        _position = 0;
    }

    /// <summary>Moves the write position without growing; the next write grows as far as it needs.</summary>
    public void SetPosition(int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        _position = position;
    }

    /// <summary>Grows the buffer by doubling until it holds at least <paramref name="size"/> bytes; an empty buffer starts from 1.</summary>
    public void ResizeIfNeed(int size)
    {
        if (_data.Length >= size)
        {
            return;
        }
        long length = Math.Max(_data.Length, 1);
        while (length < size)
        {
            length *= 2;
        }
        var grown = (int)Math.Min(length, Array.MaxLength);
        Array.Resize(ref _data, grown);
        _capacity = grown;
    }

    /// <summary>
    /// A reusable table of at least <paramref name="len"/> slots whose first <paramref name="len"/> are zero.
    /// A larger table replaces it, doubling from the old length (from 1 when that was empty).
    /// </summary>
    public int[] GetOffsetTable(int len)
    {
        if (_offsets is not null && _offsets.Length >= len)
        {
            Array.Clear(_offsets, 0, len);
            return _offsets;
        }
        var length = len;
        if (_offsets is not null)
        {
            length = Math.Max(_offsets.Length, 1);
            while (length < len)
            {
                length *= 2;
            }
        }
        _offsets = new int[length];
        return _offsets;
    }

    // Reserves room for `count` more bytes behind the position and returns where they start.
    // It may replace _data, so call it before reading the field for the write.
    private int Reserve(long count)
    {
        var end = _position + count;
        if (end > Array.MaxLength)
        {
            throw new InvalidOperationException($"Writing {count} bytes at {_position} passes the largest possible buffer.");
        }
        ResizeIfNeed((int)end);
        var start = _position;
        _position = (int)end;
        return start;
    }
}
