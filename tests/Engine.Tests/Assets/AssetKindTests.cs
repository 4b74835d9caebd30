/*
 * Checks that AssetDecoders turns file bytes into the right kind of asset, led by the path's
 * extension and by the type the caller asks for. The inputs are built in memory: short JSON texts,
 * a PNG from the encoder and a silent sound from Wav. One group of tests covers files that decode,
 * including their size, name and length. The other feeds in damaged or incomplete files and
 * expects an InvalidDataException that names the path.
 */
using System.Text;
using Engine.AI;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.Timeline;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Animation;
using Engine.UI;

namespace Engine.Tests.Assets;

public class AssetKindTests
{
    /// <summary>
    /// No test steps this host, but xUnit builds the class anew for each test, so each one runs
    /// with a fresh engine.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Builds a silent mono PCM sound of 16 bits, thus two bytes a frame. Wav(8000, 4000) gives
    /// 8000 bytes of data, a RIFF size of 8036 and half a second of sound.
    /// </summary>
    private static byte[] Wav(int rate, int frames)
    {
        var w = new BinaryWriter(new MemoryStream());
        // The tags are written as u8 spans because BinaryWriter would put a length before a string
        // and shift the header. The RIFF size leaves out its own first 8 bytes: 44 of header less
        // 8 is 36, plus the data.
        w.Write("RIFF"u8); w.Write(36 + frames * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate);
        w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(frames * 2); w.Write(new byte[frames * 2]);
        return ((MemoryStream)w.BaseStream).ToArray();
    }

    /// <summary>
    /// A small valid file for each extension, with the type it must become. Two extensions,
    /// .playable and .timeline, lead to the same type.
    /// </summary>
    public static TheoryData<string, byte[], Type> UntypedFiles => new()
    {
        { "Anim/open.anim", Encoding.UTF8.GetBytes("""{ "name": "open", "length": 0.5, "curves": [] }"""), typeof(AnimationClip) },
        { "Skills/cast.playable", Encoding.UTF8.GetBytes("""{ "name": "cast", "duration": 1, "tracks": [] }"""), typeof(TimelineAsset) },
        { "Skills/cast.timeline", Encoding.UTF8.GetBytes("""{ "name": "cast", "duration": 1, "tracks": [] }"""), typeof(TimelineAsset) },
        { "Models/Hero.controller", Encoding.UTF8.GetBytes(Controllers.Character), typeof(AnimatorController) },
        { "AI/Guard.tree", Encoding.UTF8.GetBytes("""{ "root": { "type": "Sequence", "children": [ { "type": "Idle" } ] } }"""), typeof(ExternalBehaviour) },
        { "Sound/hit.wav", Wav(8000, 4000), typeof(AudioClip) },
        { "Icons/dot.png", PngEncoder.Encode(new Texture2D(2, 2)), typeof(Texture2D) },
        { "Stage/picture.renderTexture", Encoding.UTF8.GetBytes("""{ "width": 8, "height": 4 }"""), typeof(RenderTexture) },
    };

    [Theory]
    [MemberData(nameof(UntypedFiles))]
    public void EngineKindsDecodeByExtensionWithoutSetUp(string path, byte[] bytes, Type kind)
    {
        Assert.Equal(kind, AssetDecoders.DefaultType(path));
        // IAsset names no concrete kind, so the extension has to decide. IsType demands the exact
        // type and would reject a subclass.
        Assert.IsType(kind, AssetDecoders.Decode(bytes, path, typeof(IAsset)));
    }

    [Fact]
    public void APngLoadsAsATextureOrAsASpriteAndSoundsKnowTheirLength()
    {
        var png = PngEncoder.Encode(new Texture2D(4, 2));
        Assert.Equal(4, ((Texture2D)AssetDecoders.Decode(png, "Icons/bar.png", typeof(Texture2D))).Width);
        // The same bytes and path as above; here the requested type alone makes the result a
        // sprite, which wraps a texture of the full image size.
        var sprite = (Sprite)AssetDecoders.Decode(png, "Icons/bar.png", typeof(Sprite));
        Assert.Equal((4, 2, "Icons/bar.png"), (sprite.Texture.Width, sprite.Texture.Height, sprite.AssetPath));
        // 4000 frames at 8000 a second last 0.5 s.
        Assert.Equal(0.5f, ((AudioClip)AssetDecoders.Decode(Wav(8000, 4000), "hit.wav", typeof(AudioClip))).Length, 4);
    }

    [Theory]
    [InlineData("Anim/broken.anim", typeof(AnimationClip))]
    [InlineData("Sound/broken.wav", typeof(AudioClip))]
    [InlineData("AI/broken.tree", typeof(ExternalBehaviour))]
    [InlineData("Stage/broken.renderTexture", typeof(RenderTexture))]
    public void ABrokenFileFailsNamingItsPath(string path, Type kind)
    {
        // The same bytes are no valid content for any of these kinds, so the JSON and the WAV
        // decoders must report failure in the same way.
        var e = Assert.Throws<InvalidDataException>(() => AssetDecoders.Decode("{ nope"u8.ToArray(), path, kind));
        Assert.Contains(path, e.Message);
    }

    [Theory]
    [InlineData("""{ "width": 540, "height": 960 }""", 540, 960, 24)]
    [InlineData("""{ "width": 8, "height": 4, "depth": 0 }""", 8, 4, 0)]
    public void ARenderTextureTakesItsSizeAndDepthFromItsFile(string json, int width, int height, int depth)
    {
        var texture = (RenderTexture)AssetDecoders.Decode(Encoding.UTF8.GetBytes(json), "Stage/picture.renderTexture", typeof(IAsset));
        // A file without a depth gets 24, while a written 0 is kept and not taken for missing. The
        // name is the file name without folder and extension.
        Assert.Equal((width, height, depth, "picture", "Stage/picture.renderTexture"),
            (texture.Width, texture.Height, texture.DepthBits, texture.Name, texture.AssetPath));
    }

    [Theory]
    [InlineData("""{ "height": 960 }""")]
    [InlineData("""{ "width": 540, "height": 0 }""")]
    [InlineData("""{ "width": -5, "height": 960 }""")]
    [InlineData("""{ "width": "wide", "height": 960 }""")]
    [InlineData("""[ 540, 960 ]""")]
    public void ARenderTextureWithoutAPositiveSizeFailsNamingItsPath(string json)
    {
        // The cases are a missing width, a zero, a negative number, a text in place of a number,
        // and an array at the root. Each must end in the same exception type and not in a raw JSON
        // or cast error.
        var e = Assert.Throws<InvalidDataException>(() => AssetDecoders.Decode(Encoding.UTF8.GetBytes(json), "Stage/bad.renderTexture", typeof(RenderTexture)));
        Assert.Contains("Stage/bad.renderTexture", e.Message);
    }
}
