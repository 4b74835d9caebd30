namespace Game.Lockstep;

/// <summary>
/// Reads what <see cref="Serializer"/> wrote, operation by operation, from a byte array it neither copies nor owns.
/// Every read is checked against the logical end: data that ends early fails with <see cref="EndOfStreamException"/>.
/// </summary>
public sealed partial class Deserializer
{
    private byte[]? _data;
    private int _position;
    private int _dataSize; // logical end: an index into _data, exclusive
    private int _offset;

    public Deserializer()
    {
    }

    public Deserializer(byte[] source) => SetSource(source);

    public Deserializer(byte[] source, int offset) => SetSource(source, offset);

    public Deserializer(byte[] source, int offset, int maxSize) => SetSource(source, offset, maxSize);

    public int Position => _position;

    public byte[]? RawData => _data;

    public int RawDataSize => _dataSize;

    public int UserDataOffset => _offset;

    public int UserDataSize => _dataSize - _offset;

    public int AvailableBytes => _dataSize - _position;

    public bool EndOfData => _position == _dataSize;

    public bool IsEnd => _position == _dataSize;

    public bool IsNull => _data is null;

    public void SetSource(byte[] source) => SetSource(source, 0, source.Length);

    public void SetSource(byte[] source, int offset) => SetSource(source, offset, source.Length);

    /// <summary>Reads from <paramref name="offset"/> up to the index <paramref name="maxSize"/> (an end index, not a length).</summary>
    public void SetSource(byte[] source, int offset, int maxSize)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (offset < 0 || offset > source.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(offset), offset, $"The offset must lie within the {source.Length} bytes of the source.");
        }
        if (maxSize < offset || maxSize > source.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(maxSize), maxSize,
                $"The end index must lie between the offset {offset} and the source length {source.Length}.");
        }
        _data = source;
        _position = offset;
        _offset = offset;
        _dataSize = maxSize;
    }

    /// <summary>Reads exactly what the writer wrote: its buffer from 0 to its <see cref="Serializer.Length"/>.</summary>
    public void SetSource(Serializer writer) => SetSource(writer.Data, 0, Math.Min(writer.Length, writer.Data.Length));

    public void SetPosition(int position) => _position = position;

    public void Clear()
    {
        _data = null;
        _position = 0;
        _dataSize = 0;
        _offset = 0;
    }

    /// <summary>Advances by <paramref name="length"/> bytes unless that passes the end.</summary>
    public bool SkipLen(long length)
    {
        if (_position + length > _dataSize || _position + length < 0)
        {
            throw new ArgumentOutOfRangeException(null,
                $"Skip len is out of range _dataSize:{_dataSize} _position:{_position}  skipLen:{length}");
        }
        _position += (int)length;
        return true;
    }

    public void GetBytes(byte[] destination, int start, int count)
    {
        var at = Take(count);
        Array.Copy(_data!, at, destination, start, count);
    }

    public void GetBytes(byte[] destination, int count) => GetBytes(destination, 0, count);

    /// <summary>A copy of the bytes from the position to the logical end; the position moves to that end.</summary>
    public byte[] GetRemainingBytes()
    {
        var count = Math.Max(AvailableBytes, 0);
        var bytes = new byte[count];
        GetBytes(bytes, count);
        return bytes;
    }

    private bool CanRead(long count) => _data is not null && _position >= 0 && count <= _dataSize - _position;

    // Checks that `count` bytes lie between the position and the logical end; returns where they start.
    private int Look(long count) => Look(_position, count);

    private int Look(long at, long count)
    {
        if (_data is null)
        {
            throw new InvalidOperationException("The reader has no source; give it one with SetSource.");
        }
        if (count < 0 || at < 0 || at + count > _dataSize)
        {
            throw new EndOfStreamException($"Reading {count} bytes at {at} passes the end of the data at {_dataSize}.");
        }
        return (int)at;
    }

    private int Take(long count)
    {
        var at = Look(count);
        _position = at + (int)count;
        return at;
    }
}
