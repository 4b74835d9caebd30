/*
 * Builds small PNG files in memory and checks the pixels or the errors that come out of decoding
 * them. Chunk frames a single block and Png strings signature, header, optional extra chunks,
 * compressed rows and end marker together in that order. Rows are passed in raw, so a test
 * supplies the filter byte in front of the pixels of a row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class PngDecoderTests
{
    private static byte[] Chunk(string type, byte[] body)
    {
        // The 12 extra bytes are length, type and CRC, four each; the CRC stays zero.
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        return chunk; // the decoder does not check CRCs
    }

    private static byte[] Png(int width, int height, byte colourType, byte[] rows, params byte[][] extra)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Eight bits per sample. The three header bytes after the colour type stay zero: deflate,
        // standard filtering, no interlacing.
        header[8] = 8;
        header[9] = colourType;
        using var z = new MemoryStream();
        // The compressor must be disposed before z is read, or the end of the stream would be
        // missing; leaveOpen keeps z usable afterwards.
        using (var deflate = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(rows);
        var parts = new List<byte[]> { new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, Chunk("IHDR", header) };
        parts.AddRange(extra);
        parts.Add(Chunk("IDAT", z.ToArray()));
        parts.Add(Chunk("IEND", []));
        return parts.SelectMany(p => p).ToArray();
    }

    [Fact]
    public void SpritesDecodeFilteredRgbaAndPaletteImages()
    {
        // Row 0 unfiltered, row 1 "Sub" filtered (each byte adds the one a pixel to the left).
        byte[] rows = [0, 255, 0, 0, 255, 0, 255, 0, 128, 1, 0, 0, 255, 255, 10, 10, 0, 0];
        // The last pixel is stored as 10, 10, 0, 0 and gains its left neighbour's 0, 0, 255, 255,
        // which gives 10, 10, 255, 255.
        var texture = Sprite.FromPng(Png(2, 2, 6, rows), "bar.png").Texture;
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(new Color(0, 1, 0, 128 / 255f), texture.GetPixel(1, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(0, 1));
        Assert.Equal(Color.FromBytes(10, 10, 255, 255), texture.GetPixel(1, 1));

        // The row is filter 0 and index 1, so colour comes from the second palette triple and
        // alpha from the second tRNS byte, 64.
        var palette = Png(1, 1, 3, [0, 1], Chunk("PLTE", [0, 0, 0, 255, 255, 0]), Chunk("tRNS", [255, 64]));
        Assert.Equal(Color.FromBytes(255, 255, 0, 64), PngDecoder.Decode(palette, "p.png").GetPixel(0, 0));
    }

    [Theory]
    [InlineData(2, new byte[] { 0, 9, 8, 7, 1, 2, 3 }, new byte[] { 0, 9, 0, 8, 0, 7 })] // RGB key 9,8,7
    [InlineData(0, new byte[] { 0, 9, 1 }, new byte[] { 0, 9 })]                          // grey key 9
    public void ColourKeyedPixelsAreClearAndOthersOpaque(byte colourType, byte[] rows, byte[] key)
    {
        // The key holds two bytes per sample even for 8-bit images, so 0, 9 matches a sample of 9.
        // The first pixel equals the key, the second differs.
        var texture = PngDecoder.Decode(Png(2, 1, colourType, rows, Chunk("tRNS", key)), "key.png");
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.Equal(1f, texture.GetPixel(1, 0).A);
    }

    [Fact]
    public void TruncatedOrForeignDataIsRefusedWithThePath()
    {
        // Two rows of one filter byte plus two 4-byte pixels make 18 bytes.
        var good = Png(2, 2, 6, new byte[18]);
        // Cutting 20 bytes removes the 12-byte end chunk and the last 8 of IDAT, which then
        // declares more than is left.
        Assert.Contains("x.png", Assert.Throws<InvalidDataException>(() => Sprite.FromPng(good[..^20], "x.png")).Message);
        Assert.Contains("y.png", Assert.Throws<InvalidDataException>(() => PngDecoder.Decode([1, 2, 3], "y.png")).Message);
    }
}
