/*
 * Tests audio clips and sources without a sound device or sound files. Wav and Ogg build minimal
 * files in memory whose headers carry the values the loader must report. The playback tests create
 * clips from samples and step the headless host to move time on, then check the state of the
 * source.
 */
using System.Text;
using Engine.Audio;
using Engine.Core;

namespace Engine.Desktop.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// A new host for each test, since xUnit creates the class anew.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private static byte[] Wav(int rate, short channels, int frames)
    {
        var data = frames * channels * 2;
        var w = new BinaryWriter(new MemoryStream());
        // The u8 literals write bare bytes; a string would get a length prefix. The RIFF size
        // leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk and 8 for the
        // data header make 36, plus the samples.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        // The casts to short set the field widths: an int would write four bytes and shift
        // everything after it.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write(channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(data); w.Write(new byte[data]);
        return ((MemoryStream)w.BaseStream).ToArray();
    }

    // An identification page and a last page whose granule position counts the frames.
    private static byte[] Ogg(int rate, byte channels, long frames)
    {
        var w = new BinaryWriter(new MemoryStream());
        void Page(long granule, byte[] body)
        {
            w.Write("OggS"u8); w.Write((byte)0); w.Write((byte)0); w.Write(granule); w.Write(1); w.Write(0); w.Write(0);
            // One length byte describes the whole body, so a body must stay below 255 bytes. The
            // identification packet has 30.
            w.Write((byte)1); w.Write((byte)body.Length); w.Write(body);
        }
        var id = new BinaryWriter(new MemoryStream());
        id.Write((byte)1); id.Write("vorbis"u8); id.Write(0); id.Write(channels); id.Write(rate); id.Write(new byte[14]);
        Page(0, ((MemoryStream)id.BaseStream).ToArray());
        Page(frames, new byte[4]);
        return ((MemoryStream)w.BaseStream).ToArray();
    }

    [Fact]
    public void Wav_and_ogg_headers_give_length_channels_and_rate()
    {
        Assert.True(AudioClip.TryLoad(Wav(22050, 2, 11025), "Sounds/hit.wav", out var wav, out _));
        Assert.True(AudioClip.TryLoad(Ogg(44100, 1, 88200), "Sounds/music.ogg", out var ogg, out _));

        // 11025 frames at 22050 Hz last 0.5 s, and 88200 at 44100 Hz last 2 s. The name is the
        // path without folder and extension.
        Assert.Equal((0.5f, 2, 22050, "hit"), (wav.Length, wav.Channels, wav.Frequency, wav.Name));
        Assert.Equal((2f, 1, AudioClipFormat.Ogg), (ogg.Length, ogg.Channels, ogg.Format));
    }

    [Theory]
    [InlineData("x.wav", "RIFF----JUNK")]
    [InlineData("x.ogg", "OggS but nothing more than that, which is too short to be a stream")]
    [InlineData("x.mp3", "ID3")]
    public void Broken_or_unknown_sound_files_are_refused_with_their_path(string path, string content)
    {
        Assert.False(AudioClip.TryLoad(Encoding.ASCII.GetBytes(content), path, out _, out var error));
        Assert.Contains(path, error);
    }

    [Fact]
    public void A_source_on_the_silent_device_plays_for_the_clip_length()
    {
        var clip = AudioClip.Create("beep", new float[4410], 1, 44100); // 0.1 s
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        _host.Step();

        Assert.True(source.IsPlaying);
        // 0.2 s outlasts the 0.1 s clip, so the source must stop by itself. With looping on, 0.35
        // s passes the end three times and it must still play.
        _host.StepSeconds(0.2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        _host.StepSeconds(0.35);
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_and_disabling_stops()
    {
        var o = new GameObject("Music");
        // Deactivated first, so that the clip and loop flag are set before the source wakes.
        // Activation alone must then start it, as Play is never called.
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("loop", new float[44100], 1, 44100);
        source.Loop = true;
        o.SetActive(true);
        _host.Step();

        Assert.True(source.IsPlaying);
        o.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
