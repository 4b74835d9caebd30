/*
 * Turns the bytes of a PNG file into a texture with four bytes per pixel in RGBA order. Read first
 * walks the chunks, collecting the header fields, palette, transparency table and compressed image
 * data, and skips chunk types it has no case for. Only after that walk does it check the size and
 * colour type, then pass the joined data through Inflate, which undoes the compression, and
 * Unfilter, which undoes the row prediction, before widening each pixel to RGBA. No state survives
 * a call, and the path serves error messages and is passed on to the texture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Decodes non-interlaced PNG images of 8-bit depth (grey, grey with alpha, RGB, RGBA and
/// palette, with or without a transparency chunk) into textures. Enough for the game's sprites;
/// other forms are refused with a clear error.</summary>
public static class PngReader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Texture2D Read(byte[] data, string path)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            throw new FormatException($"'{path}' is not a PNG file.");
        int width = 0, height = 0, colourType = -1;
        byte[]? palette = null;
        byte[]? transparency = null;
        // Image data may be split over several IDAT chunks at arbitrary points, yet forms one zlib
        // stream, so the bodies are joined in file order and decompressed only once the walk is
        // over.
        using var compressed = new MemoryStream();
        var offset = 8;
        // A chunk takes at least 12 bytes: length, type and checksum, four each. The body lies
        // between type and checksum.
        while (offset + 12 <= data.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset));
            // Lengths of 0x80000000 and above turn negative in the cast to int, hence the first
            // test.
            if (length < 0 || offset + 12 + length > data.Length)
                throw new FormatException($"'{path}': a PNG chunk runs past the end of the file.");
            var type = System.Text.Encoding.ASCII.GetString(data, offset + 4, 4);
            var body = data.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    // The header body holds width at bytes 0 to 3, height at 4 to 7, bit depth at
                    // 8, colour type at 9 and interlace method at 12.
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                    var depth = body[8];
                    colourType = body[9];
                    if (depth != 8 || body[12] != 0)
                        throw new FormatException($"'{path}': only 8-bit, non-interlaced PNG images are read (depth {depth}, interlace {body[12]}).");
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    compressed.Write(body);
                    break;
                case "IEND":
                    // A break here would leave only the switch, so the offset is moved to the end
                    // to make the loop condition fail.
                    offset = data.Length;
                    continue;
            }
            offset += 12 + length;
        }
        // Both sizes are still 0 if no header chunk was met, so this covers a missing header as
        // well as an empty image.
        if (width <= 0 || height <= 0)
            throw new FormatException($"'{path}': PNG header missing or empty image.");
        // Samples per pixel; a palette image stores one index. As the depth is 8 bits, this is
        // also the bytes per pixel that Unfilter needs.
        var channels = colourType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new FormatException($"'{path}': PNG colour type {colourType} is not supported."),
        };
        if (colourType == 3 && palette is null)
            throw new FormatException($"'{path}': palette image without a palette.");

        var stride = width * channels;
        // Each row is preceded by one filter byte. An RGB image 2 wide and 3 high has a stride of
        // 6 and so expands to 7 * 3 = 21 bytes.
        var raw = Inflate(compressed.ToArray(), (stride + 1) * height, path);
        var pixels = Unfilter(raw, stride, height, channels, path);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            var d = i * 4;
            switch (colourType)
            {
                case 0:
                    rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                    rgba[d + 3] = 255;
                    break;
                case 2:
                    rgba[d] = pixels[s];
                    rgba[d + 1] = pixels[s + 1];
                    rgba[d + 2] = pixels[s + 2];
                    // For RGB the chunk names a single transparent colour as three 16-bit
                    // big-endian samples; with 8-bit pixels the value sits in the low bytes, at 1,
                    // 3 and 5.
                    rgba[d + 3] = transparency is { Length: >= 6 }
                        && pixels[s] == transparency[1] && pixels[s + 1] == transparency[3] && pixels[s + 2] == transparency[5] ? (byte)0 : (byte)255;
                    break;
                case 3:
                    var index = pixels[s];
                    // Tests the last byte of the three-byte entry: a 6-byte palette accepts
                    // indices 0 and 1, while index 2 would need byte 8.
                    if (index * 3 + 2 >= palette!.Length)
                        throw new FormatException($"'{path}': palette index {index} out of range.");
                    rgba[d] = palette[index * 3];
                    rgba[d + 1] = palette[index * 3 + 1];
                    rgba[d + 2] = palette[index * 3 + 2];
                    // The alpha table may be shorter than the palette; entries beyond its end are
                    // opaque.
                    rgba[d + 3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                    break;
                case 4:
                    rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s];
                    rgba[d + 3] = pixels[s + 1];
                    break;
                // Only colour type 6 arrives here, since the channel switch rejected unknown
                // types; its bytes are already in RGBA order.
                default:
                    Buffer.BlockCopy(pixels, s, rgba, d, 4);
                    break;
            }
        }
        return new Texture2D(width, height, rgba, path);
    }

    private static byte[] Inflate(byte[] zlib, int expected, string path)
    {
        try
        {
            using var input = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
            var output = new byte[expected];
            var read = 0;
            // A single Read may return fewer bytes than asked for, so it is repeated until the
            // buffer is full; 0 means the stream ended early.
            while (read < expected)
            {
                var n = input.Read(output, read, expected - read);
                if (n == 0)
                    break;
                read += n;
            }
            if (read != expected)
                throw new FormatException($"'{path}': PNG image data is truncated ({read} of {expected} bytes).");
            return output;
        }
        catch (InvalidDataException e)
        {
            throw new FormatException($"'{path}': PNG image data is corrupt: {e.Message}", e);
        }
    }

    /// <summary>
    /// Rebuilds rows from top to bottom and bytes from left to right, because each prediction uses
    /// bytes already restored in the result, not the filtered input.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp, string path)
    {
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            var prior = row - stride;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are left (a), above (b) and above left (c), counted as 0 outside the
                // image. Stepping back by bpp compares a sample with the same channel of the
                // previous pixel.
                int a = x >= bpp ? result[row + x - bpp] : 0;
                int b = y > 0 ? result[prior + x] : 0;
                int c = x >= bpp && y > 0 ? result[prior + x - bpp] : 0;
                var value = raw[src + x];
                // Sums wrap modulo 256, as the format requires: 250 + 10 gives 4. The average is
                // taken in int, so 200 and 100 give 150 without losing the carry.
                result[row + x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + a),
                    2 => (byte)(value + b),
                    3 => (byte)(value + ((a + b) >> 1)),
                    4 => (byte)(value + Paeth(a, b, c)),
                    _ => throw new FormatException($"'{path}': unknown PNG row filter {filter}."),
                };
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For a = 10, b = 20, c =
    /// 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
