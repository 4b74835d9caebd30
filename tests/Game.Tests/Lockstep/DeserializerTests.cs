/*
 * Checks the reader against bytes made by the real Serializer and against hand-written hex. Round
 * trips go through Over, which runs a write callback and hands the filled writer to a new reader;
 * the reads must then follow the order of the writes. The other tests build a reader directly over
 * an array, often over a window of it, to fix where the position stands after a success, a failed
 * try or an exception. That position is the state the reading methods share, so most tests assert
 * it next to the value.
 */
using FixedMath;
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class DeserializerTests
{
    /// <summary>
    /// Smallest message the generic list, array and reference readers can create: its payload is
    /// one 32-bit value, and Deserialize has to mirror Serialize.
    /// </summary>
    private sealed class Probe : BaseFormater
    {
        public int value;

        public override void Serialize(Serializer writer) => writer.Write(value);

        public override void Deserialize(Deserializer reader) => value = reader.ReadInt32();
    }

    /// <summary>
    /// Gives a reader placed at the first byte the callback wrote. The writer itself is the source,
    /// so nothing beyond its written data counts as readable.
    /// </summary>
    private static Deserializer Over(Action<Serializer> write)
    {
        var writer = new Serializer();
        write(writer);
        var reader = new Deserializer();
        reader.SetSource(writer);
        return reader;
    }

    [Fact]
    public void Every_encoding_reads_back_in_write_order()
    {
        // The values sit at the edges of their types or are negative, so a wrong width or a lost
        // sign changes the result. Adding a write here needs the matching read at the same place
        // below, since the reader picks each type by the method called and a mismatch shifts what
        // follows.
        var reader = Over(w =>
        {
            w.Write(true);
            w.Write((byte)200);
            w.Write((sbyte)-100);
            w.Write('Ж');
            w.Write((short)-30000);
            w.Write((ushort)60000);
            w.Write(int.MinValue);
            w.Write(uint.MaxValue);
            w.Write(long.MinValue);
            w.Write(ulong.MaxValue);
            w.Write(-1.5f);
            w.Write(Math.PI);
            w.Write(FixedPoint.FromRaw(-3));
            w.Write(FixedVector2.FromRaw(1, -2));
            w.Write(FixedVector3.FromRaw(long.MinValue, 0, long.MaxValue));
            w.Write(FixedQuaternion.Identity);
            w.Write("文字");
            w.Write(new byte[] { 1, 2, 3 });
            w.WriteBytes_255(new byte[] { 4 });
            w.Write(new[] { "x", "" });
            w.Write(new[] { 1.25f });
            w.Write(new[] { ulong.MaxValue });
            w.Write(new[] { false, true });
        });

        Assert.True(reader.ReadBoolean());
        Assert.Equal(200, reader.ReadByte());
        Assert.Equal(-100, reader.ReadSByte());
        Assert.Equal('Ж', reader.ReadChar());
        Assert.Equal(-30000, reader.ReadInt16());
        Assert.Equal(60000, reader.ReadUInt16());
        Assert.Equal(int.MinValue, reader.ReadInt32());
        Assert.Equal(uint.MaxValue, reader.ReadUInt32());
        Assert.Equal(long.MinValue, reader.ReadInt64());
        Assert.Equal(ulong.MaxValue, reader.ReadUInt64());
        Assert.Equal(-1.5f, reader.ReadSingle());
        Assert.Equal(Math.PI, reader.ReadDouble());
        Assert.Equal(FixedPoint.FromRaw(-3), reader.ReadFix64());
        Assert.Equal(FixedVector2.FromRaw(1, -2), reader.ReadVector2());
        Assert.Equal(FixedVector3.FromRaw(long.MinValue, 0, long.MaxValue), reader.ReadVector3());
        Assert.Equal(FixedQuaternion.Identity, reader.ReadQuaternion());
        Assert.Equal("文字", reader.ReadString());
        Assert.Equal(new byte[] { 1, 2, 3 }, reader.ReadBytes());
        Assert.Equal(new byte[] { 4 }, reader.ReadBytes_255());
        reader.ReadArray(out string[] texts);
        Assert.Equal(new[] { "x", "" }, texts);
        reader.ReadArray(out float[] floats);
        Assert.Equal(new[] { 1.25f }, floats);
        reader.ReadArray(out ulong[] longs);
        Assert.Equal(new[] { ulong.MaxValue }, longs);
        reader.ReadArray(out bool[] flags);
        Assert.Equal(new[] { false, true }, flags);
        // Reaching the end exactly shows that the reads together consumed as many bytes as the
        // writes produced.
        Assert.True(reader.IsEnd);
    }

    [Fact]
    public void Empty_forms_read_back_as_documented()
    {
        // Pins which empty forms lose their identity on the way. A null text comes back as empty
        // text; empty byte arrays, message lists and message arrays come back as null; empty int
        // and string arrays come back as empty arrays. Callers have to test for null in the second
        // group.
        var reader = Over(w =>
        {
            w.Write((string?)null);
            w.Write(Array.Empty<byte>());
            w.WriteBytes_255(Array.Empty<byte>());
            w.Write(Array.Empty<byte>());
            w.Write(Array.Empty<int>());
            w.Write(Array.Empty<string>());
            w.Write(new List<Probe?>());
            w.Write(Array.Empty<Probe?>());
        });

        Assert.Equal(string.Empty, reader.ReadString());
        Assert.Null(reader.ReadBytes());
        Assert.Null(reader.ReadBytes_255());
        reader.ReadArray(out byte[]? bytes);
        Assert.Null(bytes);
        reader.ReadArray(out int[] ints);
        Assert.Empty(ints);
        reader.ReadArray(out string[] texts);
        Assert.Empty(texts);
        Assert.Null(reader.ReadList<Probe>());
        reader.ReadArray(out Probe?[]? probes);
        Assert.Null(probes);
    }

    [Fact]
    public void Stored_byte_2_reads_as_true_and_negative_text_count_as_empty_text()
    {
        // The bytes are a flag of 2, a text count of -1 and a plain 7. The negative count consumes
        // its four bytes and no text, so the position is 1 + 4 = 5 and the 7 is still read
        // correctly.
        var reader = new Deserializer(Bytes.Parse("02 FF FF FF FF 07"));
        Assert.True(reader.ReadBoolean());
        Assert.Equal(string.Empty, reader.ReadString());
        Assert.Equal(5, reader.Position);
        Assert.Equal(7, reader.ReadByte());
    }

    [Fact]
    public void Messages_read_back_with_missing_entries_in_place()
    {
        // A null entry is written as a marker of its own, so the list keeps its count of 3 and the
        // entry behind the gap stays at index 2. The single references after the list follow the
        // same rule.
        var reader = Over(w =>
        {
            w.Write(new List<Probe?> { new() { value = 1 }, null, new() { value = 3 } });
            w.Write((Probe?)null);
            w.Write(new Probe { value = 4 });
        });

        var list = reader.ReadList<Probe>();
        Assert.NotNull(list);
        Assert.Equal(3, list.Count);
        Assert.Equal(1, list[0]!.value);
        Assert.Null(list[1]);
        Assert.Equal(3, list[2]!.value);
        Assert.Null(reader.ReadRef<Probe>());
        Assert.Equal(4, reader.ReadRef<Probe>()!.value);
    }

    [Fact]
    public void Reader_over_a_window_starts_at_its_offset_and_stops_at_its_end_index()
    {
        var bytes = new byte[30];
        // The third argument is an end index, not a length: 10 to 20 leaves 10 readable bytes.
        // RawDataSize reports that end index, 20, and not the array's length of 30.
        var reader = new Deserializer(bytes, 10, 20);
        Assert.Equal(10, reader.Position);
        Assert.Equal(10, reader.UserDataOffset);
        Assert.Equal(10, reader.UserDataSize);
        Assert.Equal(20, reader.RawDataSize);

        reader.ReadInt32();
        reader.ReadInt32();
        Assert.Equal(18, reader.Position);
        Assert.Equal(2, reader.AvailableBytes);
        // Two bytes are left, too few for an int. The failed try sets the out value to 0 and keeps
        // position 18, which lets the short after it take those same two bytes.
        Assert.False(reader.TryReadInt(out var value));
        Assert.Equal(0, value);
        Assert.Equal(18, reader.Position);
        Assert.True(reader.TryReadShort(out _));
        Assert.True(reader.EndOfData);
    }

    [Fact]
    public void Plain_reads_past_the_logical_end_fail_even_inside_the_array()
    {
        // The logical end is 6 although the array has 16 bytes. After one int two bytes remain, so
        // reading past 6 would return bytes that do not belong to the message.
        var reader = new Deserializer(new byte[16], 0, 6);
        reader.ReadInt32();
        Assert.Throws<EndOfStreamException>(() => reader.ReadInt32());
        Assert.Throws<EndOfStreamException>(() => reader.PeekInt());
        Assert.Throws<EndOfStreamException>(() => reader.ReadVector2());
        // The failed reads took nothing, not even the first part of the vector.
        Assert.Equal(4, reader.Position);
        // A reader without a source fails with a different exception than one that has run out of
        // data, so callers can tell the two apart.
        Assert.Throws<InvalidOperationException>(() => new Deserializer().ReadByte());
    }

    [Fact]
    public void Try_readers_fail_without_moving_when_the_value_is_not_all_there()
    {
        // Three bytes are too few for an int, a double or the four-byte count of a text, yet
        // enough for a ushort. That last read gives 0x0201 from 01 02, which proves the position
        // was still 0.
        var reader = new Deserializer(Bytes.Parse("01 02 03"));
        Assert.False(reader.TryReadInt(out var number));
        Assert.Equal(0, number);
        Assert.False(reader.TryReadDouble(out _));
        Assert.False(reader.TryReadString(out var text));
        Assert.Null(text);
        Assert.Equal(0, reader.Position);
        Assert.True(reader.TryReadUShort(out var pair));
        Assert.Equal(0x0201, pair);

        // The count 5 is readable but only two text bytes follow. The count is given back as well,
        // so the position returns to 0 and not to 4.
        var shortText = new Deserializer(Bytes.Parse("05 00 00 00 61 62"));
        Assert.False(shortText.TryReadString(out _));
        Assert.Equal(0, shortText.Position);
    }

    [Fact]
    public void Text_array_try_reader_stops_on_the_first_broken_text()
    {
        var whole = Over(w => w.Write(new[] { "a", "bc" }));
        Assert.True(whole.TryReadStringArray(out var texts));
        Assert.Equal(new[] { "a", "bc" }, texts);

        // A 16-bit count of 2, then the whole text "a", then a text that claims 5 bytes and has
        // none. The position ends at 2 + 4 + 1 = 7, in front of the broken text: texts already
        // read stay consumed, unlike the single-value tries, which go back to where they began.
        var broken = new Deserializer(Bytes.Parse("02 00 01 00 00 00 61 05 00 00 00"));
        Assert.False(broken.TryReadStringArray(out var none));
        Assert.Null(none);
        Assert.Equal(7, broken.Position);

        // One byte cannot hold the 16-bit count, so the try fails; two zero bytes are a valid
        // count of 0 and give an empty array, not null.
        Assert.False(new Deserializer(new byte[1]).TryReadStringArray(out _));
        Assert.True(new Deserializer(new byte[2]).TryReadStringArray(out var empty));
        Assert.Empty(empty!);
    }

    [Fact]
    public void Text_with_a_maximum_longer_than_allowed_gives_empty_and_stops_behind_the_count()
    {
        // "hello world" takes 4 + 11 = 15 bytes, so the second text starts at 15.
        var reader = Over(w =>
        {
            w.Write("hello world");
            w.Write("hey");
        });
        Assert.Equal(string.Empty, reader.PeekString(5));
        Assert.Equal(0, reader.Position);
        // Reading a text above the maximum consumes the count but not the 11 text bytes. The next
        // read would start inside that text, so a caller that wants to go on must move the
        // position itself, as done below with 15.
        Assert.Equal(string.Empty, reader.ReadString(5));
        Assert.Equal(4, reader.Position);

        reader.SetPosition(15);
        Assert.Equal("hey", reader.PeekString());
        // A length equal to the maximum is still accepted.
        Assert.Equal("hey", reader.ReadString(3));
        Assert.True(reader.IsEnd);
    }

    [Fact]
    public void Peeks_give_the_next_value_without_moving()
    {
        // In little-endian order -2 is FE followed by seven FF bytes, so the narrower peeks see
        // the low part of the same value: -2 as an int and 0xFE as a byte.
        var reader = Over(w =>
        {
            w.Write(-2L);
            w.Write("z");
        });
        Assert.Equal(-2L, reader.PeekLong());
        Assert.Equal(ulong.MaxValue - 1, reader.PeekULong());
        Assert.Equal(-2, reader.PeekInt());
        Assert.Equal(0xFE, reader.PeekByte());
        Assert.Equal(0, reader.Position);
    }

    [Fact]
    public void Skip_past_the_end_fails_with_the_position_and_leaves_it()
    {
        // The window runs from 2 to 8. Skipping 4 reaches 6, and 3 more would reach 9, past the
        // end. A negative skip is checked too: 6 - 7 is -1, in front of the array.
        var reader = new Deserializer(new byte[10], 2, 8);
        Assert.True(reader.SkipLen(4));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => reader.SkipLen(3));
        // The exact match also fixes that no parameter name is set, because the platform would
        // append it to the message.
        Assert.Equal("Skip len is out of range _dataSize:8 _position:6  skipLen:3", error.Message);
        Assert.Equal(6, reader.Position);
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.SkipLen(-7));
    }

    [Fact]
    public void Bytes_are_copied_out_from_the_position()
    {
        // The window covers 02 03 04. Two bytes go to destination index 1, and the remaining bytes
        // stop at the window's end, so 05 is left out.
        var reader = new Deserializer(Bytes.Parse("01 02 03 04 05"), 1, 4);
        var destination = new byte[4];
        reader.GetBytes(destination, 1, 2);
        Assert.Equal(new byte[] { 0, 2, 3, 0 }, destination);
        Assert.Equal(new byte[] { 4 }, reader.GetRemainingBytes());
        Assert.True(reader.IsEnd);
        Assert.Throws<EndOfStreamException>(() => reader.GetBytes(destination, 1));
    }

    [Fact]
    public void Slot_table_values_become_the_read_position()
    {
        // A table of 16-bit slots at 2 pointing at 8 and 0, then a 32-bit slot at 6 pointing at 9.
        var bytes = Bytes.Parse("00 00 08 00 00 00 09 00 00 00 2A");
        var reader = new Deserializer(bytes);
        // The arguments are the table's start, the slot width in bytes and the slot index. Slot 0
        // holds 8, which becomes an absolute position in the array.
        Assert.True(reader.SetSlotOffset(2, 2, 0));
        Assert.Equal(8, reader.Position);
        // A slot value of 0 is reported as false, yet the position still moves to 0. A caller that
        // gets false must set the position again before reading on.
        Assert.False(reader.SetSlotOffset(2, 2, 1));
        Assert.Equal(0, reader.Position);
        Assert.True(reader.SetSlotOffset(6, 4, 0));
        Assert.Equal(9, reader.Position);
        // A width of 3 is accepted and also lands on 8.
        Assert.True(reader.SetSlotOffset(2, 3, 0));
        Assert.Equal(8, reader.Position);
        Assert.Equal(8, reader.ReadSlotInt16(2, 0));
        Assert.Equal(9u, reader.ReadSlotInt32(6, 0));
        // Slot 5 would start at 2 + 5 * 2 = 12, behind the 11 bytes, so the lookup itself fails.
        Assert.Throws<EndOfStreamException>(() => reader.SetSlotOffset(2, 2, 5));
    }

    [Fact]
    public void Cleared_reader_has_no_source()
    {
        // Starts at offset 1 so that the position of 0 after Clear is a real change.
        var reader = new Deserializer(new byte[4], 1);
        Assert.False(reader.IsNull);
        reader.Clear();
        Assert.True(reader.IsNull);
        Assert.Equal(0, reader.Position);
        Assert.Equal(0, reader.RawDataSize);
        // End index 5 lies outside an array of 4 bytes, so the source is refused when it is set
        // and not at a later read.
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.SetSource(new byte[4], 2, 5));
    }
}
