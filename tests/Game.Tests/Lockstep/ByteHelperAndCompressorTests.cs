/*
 * Pins the byte order of the array helpers, their argument checks, and the stream format the
 * compressor reads and writes. Expected bytes are written out as literal hex, so a change of
 * layout shows up even if writer and reader change together.
 */
using Game.Lockstep;

namespace Game.Tests.Lockstep;

public class ByteHelperAndCompressorTests
{
    [Fact]
    public void Byte_helper_copies_and_reads_little_endian()
    {
        var buffer = new byte[6];
        ByteHelper.CopyBytes((short)-2, buffer, 0);
        ByteHelper.CopyBytes(0x0A0B0C0D, buffer, 2);
        Assert.Equal("FE FF 0D 0C 0B 0A", Bytes.Hex(buffer));
        Assert.Equal(-2, ByteHelper.ToInt16(buffer, 0));
        Assert.Equal(0x0A0B0C0D, ByteHelper.ToInt32(buffer, 2));
        // Starts at offset 0 on purpose: the four bytes FE FF 0D 0C straddle both stored values
        // and give 0x0C0DFFFE, so a read need not match an earlier write.
        Assert.Equal(unchecked((int)0x0C0DFFFE), ByteHelper.ToInt32(buffer, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Byte_helper_refuses_a_start_index_outside_the_array(int startIndex)
    {
        // Four bytes must fit behind the start, so the last valid start in six bytes is 2; 3 is
        // the first to fail.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ByteHelper.ToInt32(new byte[6], startIndex));
        Assert.Equal("startIndex", error.ParamName);
    }

    [Fact]
    public void Byte_helper_refuses_a_missing_array()
    {
        var error = Assert.Throws<ArgumentNullException>(() => ByteHelper.CheckedFromBytes(null, 0, 2));
        Assert.Equal("buffer", error.ParamName);
    }

    [Fact]
    public void Compressed_bytes_are_raw_deflate_and_inflate_back()
    {
        var writer = new Serializer();
        for (var i = 0; i < 200; i++)
        {
            writer.Write(i % 7);
        }
        var packed = Compressor.Compress(writer);
        Assert.True(packed.Length < writer.Length);
        Assert.Equal(writer.CopyData(), Compressor.Decompress(packed));
        Assert.Equal(writer.CopyData(), Compressor.Decompress(Compressor.Compress(writer.CopyData())));

        // Raw DEFLATE starts with a block header, not the zlib (78 ..) or gzip (1F 8B) wrapper.
        var stored = Bytes.Parse("01 03 00 FC FF 61 62 63");
        // Byte 01 marks a final stored block, 03 00 is its length 3, FC FF the complement of that
        // length, and 61 62 63 the text.
        Assert.Equal("abc"u8.ToArray(), Compressor.Decompress(stored));
    }

    [Fact]
    public void Bytes_that_are_not_deflate_fail()
    {
        // The low three bits of FF announce a final block of the reserved type 3, which DEFLATE
        // does not allow.
        Assert.Throws<InvalidDataException>(() => Compressor.Decompress(Bytes.Parse("FF FF FF FF")));
    }
}
