/*
 * Covers how assets get from storage into the engine: PNG decoding, resources found below a root
 * folder, bundles written and read back, and the checksum. Resource tests read fixture files under
 * the root that the constructor sets, and ask for them by path without extension. Bundle tests
 * build their bytes in memory with BundleWriter and open them with AssetBundle.FromBytes. The host
 * is stepped just for the asynchronous load.
 */
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Assets;

/// <summary>
/// Load&lt;Tuning&gt; fills this plain class from the Config/Tuning fixture, so its field names
/// have to match that file.
/// </summary>
public sealed class Tuning
{
    public int Speed;
    public string Name = "";
}

public class AssetTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The root is static, so it is set again before each test. The fixtures must lie beside the
    /// test binaries, because the path starts at the base directory.
    /// </summary>
    public AssetTests() => BuiltInResources.Root = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Resources");

    [Fact]
    public void PngImagesOfEveryFilterAndPaletteDecode()
    {
        var palette = BuiltInResources.Load<Texture2D>("Icons/palette")!;
        Assert.Equal((3, 2), (palette.Width, palette.Height));
        // The half-transparent red shows that a palette entry keeps its alpha; the blue entries
        // are opaque.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), palette.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255), palette.GetPixel(2, 0));
        Assert.Equal(Color.FromBytes(0, 0, 255), palette.GetPixel(0, 1));

        var filtered = BuiltInResources.Load<Texture2D>("Icons/filtered")!;
        Assert.Equal(Color.FromBytes(40, 50, 60), filtered.GetPixel(1, 0));
        Assert.Equal(Color.FromBytes(100, 110, 120), filtered.GetPixel(1, 1));

        // A round trip through the encoder must give back the same pixels, which ties encoder and
        // decoder together.
        var again = PngDecoder.Decode(PngEncoder.Encode(filtered));
        Assert.Equal(filtered.Pixels, again.Pixels);
    }

    [Fact]
    public void BuiltInResourcesAreFoundByPathWithoutExtensionAndKind()
    {
        Assert.Equal(3, BuiltInResources.Load<Tuning>("Config/Tuning")!.Speed);
        Assert.Equal("hello", BuiltInResources.Load<TextAsset>("Config/Greeting")!.Text);
        Assert.Null(BuiltInResources.Load<TextAsset>("Config/Missing"));
        Assert.Null(BuiltInResources.Load<TextAsset>("../Fixtures/Resources/Config/Tuning"));
    }

    [Fact]
    public void AsyncLoadCompletesInTheNextFrame()
    {
        var request = BuiltInResources.LoadAsync<TextAsset>("Config/Greeting");
        // The request is still open when LoadAsync returns, so callers can't use Asset right away;
        // one step completes it.
        Assert.False(request.IsDone);
        _host.Step();
        Assert.True(request.IsDone);
        Assert.Equal("hello", ((TextAsset)request.Asset!).Text);
    }

    [Fact]
    public void BundlesRoundTripTheirAssetsAndManifest()
    {
        var bytes = new BundleWriter("ui")
            .DependOn("common")
            .Add("Assets/Res/LuaCode/Main.lua.txt", Encoding.UTF8.GetBytes("return 1"))
            .Add("Assets/Res/Prefabs/Cell.prefab", Encoding.UTF8.GetBytes("""{ "name": "Cell", "children": [ { "name": "Icon" } ] }"""))
            .ToBytes();
        var bundle = AssetBundle.FromBytes(bytes, "ui");

        Assert.Equal("ui", bundle.Name);
        Assert.Equal(["common"], bundle.Dependencies);
        // The path is given in lower case though it was added with capitals, so the lookup must
        // ignore case.
        Assert.Equal("return 1", bundle.LoadAsset<TextAsset>("assets/res/luacode/main.lua.txt")!.Text);
        var template = bundle.LoadAsset<Template>("Cell")!;
        // The short name and the full path must lead to one shared template, not to two decoded
        // copies.
        Assert.Same(template, bundle.LoadAsset<Template>("Assets/Res/Prefabs/Cell.prefab"));
        Assert.NotNull(template.Instantiate().Transform.Find("Icon"));
        Assert.Null(bundle.LoadAsset<TextAsset>("Nope"));

        // After unloading, a lookup answers null instead of throwing.
        bundle.Unload(true);
        Assert.Null(bundle.LoadAsset<TextAsset>("Main.lua"));
        // The output may depend on the input alone: the same name, dependency and files must give
        // the same bytes, so a time stamp in the archive would break this.
        Assert.Equal(bytes, new BundleWriter("ui").DependOn("common")
            .Add("Assets/Res/LuaCode/Main.lua.txt", Encoding.UTF8.GetBytes("return 1"))
            .Add("Assets/Res/Prefabs/Cell.prefab", Encoding.UTF8.GetBytes("""{ "name": "Cell", "children": [ { "name": "Icon" } ] }"""))
            .ToBytes());
    }

    [Fact]
    public void DamagedBundlesFailWithAClearError()
    {
        var good = new BundleWriter("b").Add("a.txt", [1, 2, 3]).ToBytes();
        var truncated = good[..(good.Length / 2)];
        var e = Assert.Throws<InvalidDataException>(() => AssetBundle.FromBytes(truncated, "b.bundle"));
        // The name passed to FromBytes has to come back in the message, since the bytes alone
        // don't say which bundle failed.
        Assert.Contains("b.bundle", e.Message);
        Assert.Throws<InvalidDataException>(() => AssetBundle.FromBytes(Encoding.ASCII.GetBytes("not a zip"), "x"));
    }

    [Fact]
    public void Crc32KnownAnswers()
    {
        // No input gives 0, and 0xCBF43926 is the standard check value of CRC-32 for the digits 1
        // to 9.
        Assert.Equal(0u, Crc32Checksum.Compute([]));
        Assert.Equal(0xCBF43926u, Crc32Checksum.Compute("123456789"u8));
    }
}
