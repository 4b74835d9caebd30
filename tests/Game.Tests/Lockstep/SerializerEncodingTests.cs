/*
 * Pins the bytes that Serializer produces and the behaviour of its buffer, write position and
 * offset table. A table of known answers pairs a write action with the hex it must give, and each
 * action runs on a new writer through Written. The other tests take a writer through several calls
 * in a row and check Length, Capacity, Position or Data between them, so the order of their
 * statements is part of what they test. Probe stands in wherever a message object is needed.
 */
using FixedMath;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class SerializerEncodingTests
{
    /// <summary>
    /// Holds a single int, so in the expected bytes whatever is not those four bytes belongs to the
    /// framing: a present message is 00 followed by the value, a missing one is 01 alone.
    /// </summary>
    private sealed class Probe : BaseFormater
    {
        public int value;

        public override void Serialize(Serializer writer) => writer.Write(value);

        public override void Deserialize(Deserializer reader) => value = reader.ReadInt32();
    }

    /// <summary>
    /// Starts from a new writer each time, so expected bytes begin at offset zero, and reads
    /// CopyData rather than Data so that unused capacity does not show up in the hex.
    /// </summary>
    private static string Written(Action<Serializer> write)
    {
        var writer = new Serializer();
        write(writer);
        return Bytes.Hex(writer.CopyData());
    }

    public static TheoryData<string, Action<Serializer>, string> KnownAnswers => new()
    {
        { "true", w => w.Write(true), "01" },
        { "false", w => w.Write(false), "00" },
        { "int -1", w => w.Write(-1), "FF FF FF FF" },
        { "long 1", w => w.Write(1L), "01 00 00 00 00 00 00 00" },
        { "short 0x1234", w => w.Write((short)0x1234), "34 12" },
        { "ushort 0xFFFE", w => w.Write((ushort)0xFFFE), "FE FF" },
        { "uint", w => w.Write(0x01020304u), "04 03 02 01" },
        { "ulong max", w => w.Write(ulong.MaxValue), "FF FF FF FF FF FF FF FF" },
        { "char A", w => w.Write('A'), "41 00" },
        { "sbyte -2", w => w.Write((sbyte)-2), "FE" },
        { "float 1", w => w.Write(1f), "00 00 80 3F" },
        { "double -2", w => w.Write(-2.0), "00 00 00 00 00 00 00 C0" },
        { "text abc", w => w.Write("abc"), "03 00 00 00 61 62 63" },
        { "text with a two-byte character", w => w.Write("é"), "02 00 00 00 C3 A9" },
        { "missing text", w => w.Write((string?)null), "00 00 00 00" },
        { "empty text", w => w.Write(""), "00 00 00 00" },
        { "FixedPoint 1", w => w.Write(FixedPoint.One), "00 00 00 00 01 00 00 00" },
        { "FixedPoint -0.5", w => w.Write(-FixedPoint.Half), "00 00 00 80 FF FF FF FF" },
        { "FixedVector2 (1, 2)", w => w.Write(new FixedVector2(1, 2)), "00 00 00 00 01 00 00 00 00 00 00 00 02 00 00 00" },
        { "FixedVector3 raw 1 2 3", w => w.Write(FixedVector3.FromRaw(1, 2, 3)),
            "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 00 00 00 00" },
        { "FixedQuaternion raw 1 2 3 4", w => w.Write(FixedQuaternion.FromRaw(1, 2, 3, 4)),
            "01 00 00 00 00 00 00 00 02 00 00 00 00 00 00 00 03 00 00 00 00 00 00 00 04 00 00 00 00 00 00 00" },
        { "missing byte array", w => w.Write((byte[]?)null), "00 00" },
        { "empty byte array", w => w.Write(Array.Empty<byte>()), "00 00" },
        { "byte array", w => w.Write(new byte[] { 7, 8 }), "02 00 07 08" },
        { "short byte array", w => w.WriteBytes_255(new byte[] { 7 }), "01 07" },
        { "missing short byte array", w => w.WriteBytes_255(null), "00" },
        { "int array", w => w.Write(new[] { 1, -1 }), "02 00 01 00 00 00 FF FF FF FF" },
        { "flag array", w => w.Write(new[] { true, false, true }), "03 00 01 00 01" },
        { "double array", w => w.Write(new[] { 1.0 }), "01 00 00 00 00 00 00 00 F0 3F" },
        { "missing int array", w => w.Write((int[]?)null), "00 00" },
        { "text array", w => w.Write(new string?[] { "a", null }), "02 00 01 00 00 00 61 00 00 00 00" },
        { "end point", w => w.Write(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 80)),
            "09 00 00 00 31 32 37 2E 30 2E 30 2E 31 50 00 00 00" },
        { "missing message", w => w.Write((BaseFormater?)null), "01" },
        { "present message", w => w.Write(new Probe { value = 5 }), "00 05 00 00 00" },
        { "list with a missing entry", w => w.Write(new List<Probe?> { new() { value = 1 }, null, new() { value = 2 } }),
            "03 00 00 01 00 00 00 01 00 02 00 00 00" },
        { "missing list", w => w.Write((List<Probe?>?)null), "00 00" },
    };

    [Theory]
    [MemberData(nameof(KnownAnswers))]
    public void Values_are_written_little_endian_in_their_documented_bytes(string value, Action<Serializer> write, string expected)
    {
        // The message is built even when the check passes, so each action runs twice, on two
        // separate writers; a row's action must give the same bytes both times.
        Assert.True(Written(write) == expected, $"{value}: {Written(write)}");
    }

    [Fact]
    public void Short_byte_array_takes_255_bytes_and_refuses_256_without_writing()
    {
        var writer = new Serializer();
        writer.WriteBytes_255(Enumerable.Repeat((byte)9, 255).ToArray());
        // One count byte plus 255 bytes of content.
        Assert.Equal(256, writer.Length);
        Assert.Equal(0xFF, writer.Data[0]);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => writer.WriteBytes_255(new byte[256]));
        // The exact match also requires that no parameter name is appended, which .NET does when
        // the exception is given one.
        Assert.Equal("Input Cmd len should less then 255", error.Message);
        // An unchanged length means the size is checked before the count byte goes out; otherwise
        // a refused call would leave a stray byte in the stream.
        Assert.Equal(256, writer.Length);
    }

    [Fact]
    public void Counts_above_65535_are_refused_rather_than_cut()
    {
        var writer = new Serializer();
        // 65535 is the largest count that two bytes can hold, so this write must still succeed.
        writer.Write(new int[ushort.MaxValue]);
        var written = writer.Length;

        // Cut to two bytes, 65536 would become 0 and a reader would take the content for the next
        // values. Each overload is tried, since each has to refuse by itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.Write(new int[ushort.MaxValue + 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.Write(new byte[ushort.MaxValue + 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.Write(new string[ushort.MaxValue + 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.Write(new List<Probe?>(new Probe?[ushort.MaxValue + 1])));
        Assert.Equal(written, writer.Length);
    }

    [Fact]
    public void Buffer_doubles_from_its_capacity_and_copy_holds_only_written_bytes()
    {
        var writer = new Serializer();
        Assert.Equal(Serializer.InitialSize, writer.Capacity);
        for (var i = 0; i < 65; i++)
        {
            writer.Write((byte)i);
        }
        // The 65th byte no longer fits into 64, so the capacity doubles once.
        Assert.Equal(128, writer.Capacity);
        Assert.Equal(128, writer.Data.Length);
        Assert.Equal(65, writer.CopyData().Length);
        // Each byte equals its index, so this shows that the byte which forced the growth landed
        // right behind the earlier ones.
        Assert.Equal(64, writer.CopyData()[64]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Writer_without_room_grows_to_what_is_asked(int initialSize)
    {
        // Doubling alone can't help here: zero stays zero and one becomes two, while the text's
        // count already takes four bytes. Growth therefore has to consider the size asked for.
        var writer = initialSize == 0 ? new Serializer(0) : Serializer.FromBytes(new byte[1], copy: false);
        writer.Write("hello, world");
        writer.Write(long.MaxValue);
        Assert.Equal(4 + 12 + 8, writer.Length);
        Assert.True(writer.Capacity >= writer.Length);
        var reader = new Deserializer(writer.CopyData());
        Assert.Equal("hello, world", reader.ReadString());
        Assert.Equal(long.MaxValue, reader.ReadInt64());
    }

    [Fact]
    public void Adopted_array_is_written_over_from_its_start_and_a_copy_continues_behind_its_bytes()
    {
        var bytes = new byte[] { 1, 2, 3, 4 };
        // Without a copy the writer works on the caller's own array and starts at position 0, so
        // the first write replaces the 1.
        var adopting = Serializer.FromBytes(bytes, copy: false);
        adopting.Write((byte)9);
        Assert.Same(bytes, adopting.Data);
        Assert.Equal(new byte[] { 9, 2, 3, 4 }, bytes);

        // With a copy the position starts behind the four bytes, so the 7 is appended and the
        // source array stays as it was.
        var copying = Serializer.FromBytes(bytes, copy: true);
        copying.Write((byte)7);
        Assert.Equal(new byte[] { 9, 2, 3, 4, 7 }, copying.CopyData());
        Assert.Equal(new byte[] { 9, 2, 3, 4 }, bytes);

        // Takes two bytes from offset 1 of what is by now 9 2 3 4, and they count as already
        // written.
        var part = Serializer.FromBytes(bytes, 1, 2);
        Assert.Equal(4, part.Capacity);
        Assert.Equal(new byte[] { 2, 3 }, part.CopyData());
    }

    [Fact]
    public void Reset_and_set_position_move_the_write_position_only()
    {
        var writer = new Serializer();
        writer.Write(0x01020304);
        writer.SetPosition(1);
        writer.Write((byte)0xAA);
        // Length follows the position: moved back to 1 and advanced by one byte it is 2, although
        // the older bytes 2 and 1 still lie behind it in Data.
        Assert.Equal(2, writer.Length);
        Assert.Equal(new byte[] { 4, 0xAA, 2, 1 }, writer.Data[..4]);

        writer.Reset(300);
        Assert.Equal(0, writer.Position);
        // Doubling from 64 passes 128 and 256 and stops at 512, the first size that holds 300.
        Assert.Equal(512, writer.Capacity);
        // Old content survives both the reset and the growth, so Data beyond the position must not
        // be taken for zeros.
        Assert.Equal(0xAA, writer.Data[1]);
    }

    [Fact]
    public void Offset_table_is_reused_zeroed_and_grows_by_doubling()
    {
        var writer = new Serializer();
        var table = writer.GetOffsetTable(3);
        Assert.Equal(3, table.Length);
        table[0] = 5;
        table[2] = 6;

        // Only the requested slots are cleared: 5 0 6 becomes 0 0 6. The array is shared between
        // requests, so a new one wipes entries that an earlier caller still holds.
        var again = writer.GetOffsetTable(2);
        Assert.Same(table, again);
        Assert.Equal(new[] { 0, 0, 6 }, again);

        // Three doubles to six and then to twelve, so the table can be longer than requested.
        Assert.Equal(12, writer.GetOffsetTable(7).Length);
        Assert.All(writer.GetOffsetTable(12), slot => Assert.Equal(0, slot));

        var empty = new Serializer();
        Assert.Empty(empty.GetOffsetTable(0));
        Assert.Equal(4, empty.GetOffsetTable(4).Length);
    }

    [Fact]
    public void Text_writer_holds_the_text_form()
    {
        var writer = Serializer.FromString("ab");
        Assert.Equal("02 00 00 00 61 62", Bytes.Hex(writer.CopyData()));
        Assert.Equal(64, writer.Capacity);
    }
}
