using System.Net;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Game.Lockstep;

public sealed partial class Serializer
{
    /// <summary>32-bit UTF-8 byte count, then the bytes; a missing and an empty text both write the count 0.</summary>
    public void Write(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Write(0);
            return;
        }
        var count = Encoding.UTF8.GetByteCount(value);
        var at = Reserve(4L + count);
        FastBitConverter.WriteLittleEndian(_data, at, count);
        Encoding.UTF8.GetBytes(value, 0, value.Length, _data, at + 4);
    }

    public void Write(IPEndPoint endPoint)
    {
        Write(endPoint.Address.ToString());
        Write(endPoint.Port);
    }

    /// <summary>Unsigned 16-bit count, then the bytes; a missing array is the count 0.</summary>
    public void Write(byte[]? value)
    {
        var count = CheckedCount(value?.Length ?? 0, MaxCount);
        var at = Reserve(2L + count);
        FastBitConverter.WriteLittleEndian(_data, at, (short)count);
        if (count != 0)
        {
            Array.Copy(value!, 0, _data, at + 2, count);
        }
    }

    /// <summary>1-byte count, then the bytes. 256 bytes or more fail and leave the writer unchanged.</summary>
    public void WriteBytes_255(byte[]? value)
    {
        var count = value?.Length ?? 0;
        if (count > byte.MaxValue)
        {
            throw new ArgumentOutOfRangeException(null, $"Input Cmd len should less then {byte.MaxValue}");
        }
        var at = Reserve(1L + count);
        _data[at] = (byte)count;
        if (count != 0)
        {
            Array.Copy(value!, 0, _data, at + 1, count);
        }
    }

    public void Write(string?[]? value)
    {
        var count = CheckedCount(value?.Length ?? 0, MaxCount);
        Write((ushort)count);
        for (var i = 0; i < count; i++)
        {
            Write(value![i]);
        }
    }

    // Flags are normalised to 0 and 1, so they cannot travel as a raw block.
    public void Write(bool[]? value)
    {
        var count = CheckedCount(value?.Length ?? 0, MaxCount);
        var at = Reserve(2L + count);
        FastBitConverter.WriteLittleEndian(_data, at, (short)count);
        for (var i = 0; i < count; i++)
        {
            _data[at + 2 + i] = value![i] ? (byte)1 : (byte)0;
        }
    }

    public void Write(short[]? value) => WriteBlock<short>(value);

    public void Write(ushort[]? value) => WriteBlock<ushort>(value);

    public void Write(int[]? value) => WriteBlock<int>(value);

    public void Write(uint[]? value) => WriteBlock<uint>(value);

    public void Write(long[]? value) => WriteBlock<long>(value);

    public void Write(ulong[]? value) => WriteBlock<ulong>(value);

    public void Write(float[]? value) => WriteBlock<float>(value);

    public void Write(double[]? value) => WriteBlock<double>(value);

    /// <summary>One message: the absence byte (1 = none), then its body when present.</summary>
    public void Write(BaseFormater? message)
    {
        Write(message is null);
        message?.Serialize(this);
    }

    /// <summary>An array or list of messages: unsigned 16-bit count, then each element in the one-message form.</summary>
    public void Write<T>(IReadOnlyList<T?>? messages) where T : BaseFormater
    {
        var count = CheckedCount(messages?.Count ?? 0, MaxCount);
        Write((ushort)count);
        for (var i = 0; i < count; i++)
        {
            Write(messages![i]);
        }
    }

    internal static int CheckedCount(int count, int max)
    {
        if (count > max)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count,
                $"At most {max} elements fit the 16-bit count of the binary form.");
        }
        return count;
    }

    // Numbers are little-endian in their own width; on a little-endian host that is their memory
    // image, so the elements go over as one block.
    private void WriteBlock<T>(T[]? value) where T : unmanaged
    {
        var count = CheckedCount(value?.Length ?? 0, MaxCount);
        var width = Unsafe.SizeOf<T>();
        var at = Reserve(2L + (long)count * width);
        FastBitConverter.WriteLittleEndian(_data, at, (short)count);
        if (count == 0)
        {
            return;
        }
        var target = _data.AsSpan(at + 2, count * width);
        MemoryMarshal.AsBytes(value.AsSpan()).CopyTo(target);
        if (!BitConverter.IsLittleEndian)
        {
            for (var i = 0; i < count; i++)
            {
                target.Slice(i * width, width).Reverse();
            }
        }
    }
}
