/*
 * Builds a PNG in memory: signature, header, one IDAT chunk with all the pixels compressed, and
 * the end chunk, each chunk framed by Chunk. Texture rows are written in their stored order, the
 * same order in which PngDecoder fills them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Writes textures as 8-bit RGBA PNG files (screenshots, generated icons).</summary>
public static class PngEncoder
{
    public static byte[] Encode(Texture2D texture)
    {
        var stride = texture.Width * 4;
        // The extra byte in front of each row is its filter type; it keeps the new array's 0,
        // meaning unfiltered.
        var raw = new byte[(stride + 1) * texture.Height];
        for (var y = 0; y < texture.Height; y++)
            Buffer.BlockCopy(texture.Pixels, y * stride, raw, y * (stride + 1) + 1, stride);

        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8;
        // Colour type 6 is RGBA. The three bytes after it stay 0: standard compression and
        // filtering, no interlacing.
        header[9] = 6;
        Chunk(output, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // Disposing the compressor writes the stream's last block and checksum, so it must
            // happen before ToArray.
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
                z.Write(raw);
            Chunk(output, "IDAT", compressed.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers the type and the data but not the length.
        var crc = Crc32Checksum.Finish(Crc32Checksum.Append(Crc32Checksum.Append(Crc32Checksum.Start, typeBytes), data));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
