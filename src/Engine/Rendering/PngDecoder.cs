/*
 * Turns the bytes of a PNG into a texture in three stages. Decode walks the chunks, keeping the
 * header fields, palette and transparency and joining the image data; Inflate then unpacks that
 * data to the exact size the header implies, and Unfilter undoes the row prediction. Last, Decode
 * converts each pixel to RGBA by colour type, with SampleRaw picking out samples that may be
 * smaller than a byte. The stages share the row layout: packed rows of stride bytes, each preceded
 * by a filter byte until Unfilter removes it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>Reads non-interlaced PNG images of every colour type at bit depths up to 8 into RGBA textures,
/// with transparency from a palette's alpha or a grey or RGB colour key. Other forms and damaged files
/// are refused with an <see cref="InvalidDataException"/> naming the path.</summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static Texture2D Decode(byte[] png, string path = "")
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException($"'{path}' is not a PNG image.");
        int width = 0, height = 0, depth = 0, colourType = 0;
        byte[]? palette = null, transparency = null;
        using var compressed = new MemoryStream();
        var at = 8;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the 12 added
        // to the length. The CRC is stepped over unread, and chunk types without a case are
        // skipped.
        while (at + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (length < 0 || at + 12 + length > png.Length)
                throw new InvalidDataException($"PNG '{path}' is truncated in its {type} chunk.");
            var data = png.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    depth = data[8];
                    colourType = data[9];
                    if (data[12] != 0)
                        throw new InvalidDataException($"PNG '{path}' is interlaced; save it without interlacing.");
                    // The later stages take a sample to be one byte or less, so 16-bit channels
                    // have to stop here.
                    if (depth > 8)
                        throw new InvalidDataException($"PNG '{path}' has {depth}-bit channels; 8 bits at most are read.");
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                case "IDAT":
                    // The image data may be split over several IDAT chunks that form one zlib
                    // stream, so it can be inflated only once they are all joined.
                    compressed.Write(data);
                    break;
            }
            at += 12 + length;
            if (type == "IEND")
                break;
        }
        // Width and height stay 0 when no IHDR chunk was met, so this catches a missing header as
        // well as an unusable size.
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"PNG '{path}' has no image header.");

        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"PNG '{path}' has unknown colour type {colourType}.") };
        var bitsPerPixel = channels * depth;
        // Rows are padded to a whole byte: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        var stride = (width * bitsPerPixel + 7) / 8;
        var raw = Inflate(compressed, (stride + 1) * height, path);
        // Filters look back by whole bytes, so pixels smaller than a byte count as one.
        var pixelBytes = Math.Max(1, bitsPerPixel / 8);
        var rows = Unfilter(raw, stride, height, pixelBytes, path);

        var texture = new Texture2D(width, height, assetPath: path);
        var rgba = texture.Pixels;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                var row = y * stride;
                switch (colourType)
                {
                    case 0:
                    {
                        var g = SampleRaw(rows, row, x, depth);
                        // Stretches the sample to the full byte range: at depth 2, a value of 2
                        // gives 2 * 255 / 3 = 170.
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = (byte)(g * 255 / ((1 << depth) - 1));
                        // The key is compared with the sample before stretching, because tRNS
                        // stores it at the image's own depth.
                        rgba[o + 3] = transparency is { Length: >= 2 } && g == (transparency[0] << 8 | transparency[1]) ? (byte)0 : (byte)255;
                        break;
                    }
                    case 3:
                    {
                        var index = SampleRaw(rows, row, x, depth);
                        // Checks the entry's last byte: a palette of 4 colours has 12 bytes, so
                        // index 4 would need byte 14 and is refused.
                        if (palette is null || index * 3 + 2 >= palette.Length)
                            throw new InvalidDataException($"PNG '{path}' uses a colour outside its palette.");
                        rgba[o] = palette[index * 3];
                        rgba[o + 1] = palette[index * 3 + 1];
                        rgba[o + 2] = palette[index * 3 + 2];
                        // tRNS may be shorter than the palette; the entries it leaves out are
                        // opaque.
                        rgba[o + 3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                        break;
                    }
                    default:
                    {
                        // PNG gives these colour types 8 or 16 bits per channel, and 16 was
                        // refused above, so each channel is one byte.
                        var p = row + x * channels;
                        if (channels >= 3)
                        {
                            rgba[o] = rows[p];
                            rgba[o + 1] = rows[p + 1];
                            rgba[o + 2] = rows[p + 2];
                        }
                        else
                            rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[p];
                        // Grey and RGB with alpha hold it in their last channel; only plain RGB
                        // goes on to the colour key test.
                        rgba[o + 3] = channels is 2 or 4 ? rows[p + channels - 1]
                            : IsColourKey(transparency, rows, p) ? (byte)0 : (byte)255;
                        break;
                    }
                }
            }
        return texture;
    }

    private static byte[] Inflate(MemoryStream compressed, int expected, string path)
    {
        // Writing left the position at the end, so without this the stream would read as empty.
        compressed.Position = 0;
        var output = new byte[expected];
        try
        {
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            var read = 0;
            // A single Read may return fewer bytes than asked for, so it repeats until the output
            // is full; 0 means the data ran out early.
            while (read < expected)
            {
                var n = z.Read(output, read, expected - read);
                if (n == 0)
                    throw new InvalidDataException($"PNG '{path}' holds less image data than its size needs.");
                read += n;
            }
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith("PNG", StringComparison.Ordinal))
        {
            // The filter lets the exception thrown above pass unchanged, so only the
            // decompressor's own errors are wrapped with the path.
            throw new InvalidDataException($"PNG '{path}' has damaged image data: {e.Message}", e);
        }
        return output;
    }

    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp, string path)
    {
        var rows = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var i = 0; i < stride; i++)
            {
                // Neighbours to the left (a), above (b) and above left (c) come from rows already
                // restored, so the order must stay top to bottom and left to right. Those outside
                // the image count as 0.
                int a = i >= bpp ? rows[dst + i - bpp] : 0;
                int b = y > 0 ? rows[dst - stride + i] : 0;
                int c = i >= bpp && y > 0 ? rows[dst - stride + i - bpp] : 0;
                int x = raw[src + i];
                // The cast wraps modulo 256, as the filters require: with filter 1, 250 + 10 = 260
                // becomes 4.
                rows[dst + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG '{path}' uses unknown row filter {filter}."),
                });
            }
        }
        return rows;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c. For a = 10, b = 20, c = 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and b wins. Ties must go to a, then b, as in the PNG standard,
    /// or the rows decode wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int SampleRaw(byte[] rows, int row, int x, int depth)
    {
        if (depth == 8)
            return rows[row + x];
        var perByte = 8 / depth;
        // The leftmost pixel sits in the highest bits. At depth 2, x = 5 is the second pixel of
        // the row's second byte, so the shift is 8 - 2 * 2 = 4.
        var shift = 8 - depth * (x % perByte + 1);
        return (rows[row + x / perByte] >> shift) & ((1 << depth) - 1);
    }

    // An RGB image's tRNS chunk names one colour (16-bit samples) that is fully transparent.
    private static bool IsColourKey(byte[]? key, byte[] rows, int p) =>
        key is { Length: >= 6 } && key[0] == 0 && key[2] == 0 && key[4] == 0
        && rows[p] == key[1] && rows[p + 1] == key[3] && rows[p + 2] == key[5];
}
