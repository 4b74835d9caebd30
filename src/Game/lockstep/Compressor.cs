using System.IO.Compression;

namespace Game.Lockstep;

// Raw DEFLATE, no zlib or gzip wrapper, so peers with any inflater can read it.
public static class Compressor
{
    public static byte[] Compress(byte[] data) => Compress(data, data.Length);

    public static byte[] Compress(Serializer writer) => Compress(writer.Data, writer.Length);

    /// <summary>Inflates raw DEFLATE; bytes that are not valid DEFLATE fail with <see cref="InvalidDataException"/>.</summary>
    public static byte[] Decompress(byte[] data)
    {
        using var input = new MemoryStream(data, writable: false);
        using var inflater = new DeflateStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        inflater.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Compress(byte[] data, int length)
    {
        using var output = new MemoryStream();
        using (var deflater = new DeflateStream(output, CompressionLevel.Optimal))
        {
            deflater.Write(data, 0, length);
        }
        return output.ToArray();
    }
}
