/*
 * Describes a sound by its channels, rate and frame count, and carries either interleaved samples
 * or the undecoded file bytes for a device to play. Create checks and wraps samples; TryLoad picks
 * a header reader by file extension. Both readers return an empty string on success or the reason
 * for failure, and TryLoad turns that into its result and message. Only these two methods call the
 * private constructor, and no property can be set afterwards.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Core;

namespace Engine.Audio;

/// <summary>A sound: WAV or OGG Vorbis file bytes, or samples made at run time. The header is read at
/// once (length, channels, rate); decoding is left to the audio device.</summary>
public sealed class AudioClip : IAsset
{
    private AudioClip(string name, string assetPath, AudioClipFormat format, byte[] encoded, float[]? samples,
        int channels, int frequency, long frames)
    {
        Name = name;
        AssetPath = assetPath;
        Format = format;
        EncodedBytes = encoded;
        PcmSamples = samples;
        Channels = channels;
        Frequency = frequency;
        SampleFrames = frames;
    }

    public string Name { get; }
    public string AssetPath { get; }
    public AudioClipFormat Format { get; }
    /// <summary>The file as read, for <see cref="AudioClipFormat.Wav"/> and <see cref="AudioClipFormat.Ogg"/>.</summary>
    public byte[] EncodedBytes { get; }
    /// <summary>Interleaved samples, for <see cref="AudioClipFormat.Pcm"/>.</summary>
    public float[]? PcmSamples { get; }
    public int Channels { get; }
    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }
    /// <summary>
    /// A frame is one sample for each channel, so Length needs only the rate: 88200 frames at 44100
    /// give 2 s, mono or stereo.
    /// </summary>
    public long SampleFrames { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frequency <= 0 ? 0 : (float)SampleFrames / Frequency;

    /// <summary>A clip from samples in -1..1, interleaved when there are two channels.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' needs 1 or 2 channels.");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}' needs a positive sample rate.");
        // The samples are cloned, so the caller may reuse its array. Integer division leaves an
        // incomplete last frame uncounted: 5 samples in 2 channels make 2 frames.
        return new AudioClip(name, "", AudioClipFormat.Pcm, [], (float[])samples.Clone(), channels, frequency, samples.Length / channels);
    }

    /// <summary>Reads a ".wav" or ".ogg" file's bytes; false (with the reason) for anything else or a broken header.</summary>
    public static bool TryLoad(byte[] bytes, string assetPath, out AudioClip clip, out string error)
    {
        clip = null!;
        var name = Path.GetFileNameWithoutExtension(assetPath);
        var extension = Path.GetExtension(assetPath).ToLowerInvariant();
        int channels, rate;
        long frames;
        error = extension switch
        {
            ".wav" => ReadWav(bytes, out channels, out rate, out frames),
            ".ogg" => ReadOgg(bytes, out channels, out rate, out frames),
            _ => Fail($"'{extension}' is not a sound format (WAV or OGG)", out channels, out rate, out frames),
        };
        if (error.Length > 0)
        {
            error = $"Audio clip '{assetPath}': {error}.";
            return false;
        }
        // Other extensions have already failed, so what is not WAV here is OGG. The byte array is
        // kept without a copy and must not be changed by the caller afterwards.
        clip = new AudioClip(name, assetPath, extension == ".wav" ? AudioClipFormat.Wav : AudioClipFormat.Ogg,
            bytes, null, channels, rate, frames);
        return true;
    }

    /// <summary>
    /// Sets the out values to zero and hands back the reason, so a reader can fail in a single
    /// return statement.
    /// </summary>
    private static string Fail(string why, out int channels, out int rate, out long frames)
    {
        channels = rate = 0;
        frames = 0;
        return why;
    }

    /// <summary>
    /// Walks the RIFF chunks from offset 12, each an id of 4 bytes, a size of 4 bytes and a body.
    /// Unknown chunks are skipped, and the walk ends at the first data chunk, so the format chunk
    /// must come before it.
    /// </summary>
    private static string ReadWav(byte[] b, out int channels, out int rate, out long frames)
    {
        if (b.Length < 12 || Encoding.ASCII.GetString(b, 0, 4) != "RIFF" || Encoding.ASCII.GetString(b, 8, 4) != "WAVE")
            return Fail("not a RIFF WAVE file", out channels, out rate, out frames);
        channels = rate = 0;
        var bits = 0;
        frames = 0;
        var pos = 12;
        var haveData = false;
        while (pos + 8 <= b.Length)
        {
            var id = Encoding.ASCII.GetString(b, pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            // A size above the int range reads as negative; the walk stops there and the clip is
            // refused for lack of data.
            if (size < 0)
                break;
            var body = pos + 8;
            if (id == "fmt " && body + 16 <= b.Length)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // The declared size can exceed what the file holds, so only bytes really present
                // are counted.
                var available = Math.Min((long)size, b.Length - body);
                // 16-bit stereo gives 2 * 16 / 8 = 4 bytes a frame, so 176400 bytes are 44100
                // frames. Without an earlier format chunk this is 0, which the next check catches
                // before the division.
                var frameBytes = channels * bits / 8;
                if (frameBytes <= 0)
                    return Fail("data comes before a usable format chunk", out channels, out rate, out frames);
                frames = available / frameBytes;
                haveData = true;
                break;
            }
            // Chunks are padded to an even length: a body of 5 bytes at offset 20 puts the next
            // chunk at 26.
            pos = body + size + (size & 1);
        }
        if (!haveData || channels <= 0 || rate <= 0)
            return Fail("no format or data chunk", out channels, out rate, out frames);
        return "";
    }

    // The first page carries the identification header; the last page's granule position counts the frames.
    private static string ReadOgg(byte[] b, out int channels, out int rate, out long frames)
    {
        // 58 bytes are the 27-byte page header, one segment table entry and the 30-byte Vorbis
        // identification header.
        if (b.Length < 58 || Encoding.ASCII.GetString(b, 0, 4) != "OggS")
            return Fail("not an Ogg stream", out channels, out rate, out frames);
        var segments = b[26];
        // The segment table follows the fixed page header, one byte per segment; with 1 segment
        // the packet starts at 28, the channel count is at 39 and the rate at 40.
        var packet = 27 + segments;
        if (packet + 16 > b.Length || b[packet] != 1 || Encoding.ASCII.GetString(b, packet + 1, 6) != "vorbis")
            return Fail("not Vorbis audio", out channels, out rate, out frames);
        channels = b[packet + 11];
        rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(packet + 12));
        frames = 0;
        // Searching backwards finds the last page first. Starting 27 bytes before the end leaves
        // room for a whole page header, so the 8-byte read at i + 6 stays inside the array.
        for (var i = b.Length - 27; i >= 0; i--)
            if (b[i] == 'O' && b[i + 1] == 'g' && b[i + 2] == 'g' && b[i + 3] == 'S')
            {
                // A granule position of -1 marks a page on which no packet ends; it is counted as
                // 0 frames.
                frames = Math.Max(0, BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan(i + 6)));
                break;
            }
        if (channels <= 0 || rate <= 0)
            return Fail("bad channel count or rate", out channels, out rate, out frames);
        return "";
    }

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s)";
}
