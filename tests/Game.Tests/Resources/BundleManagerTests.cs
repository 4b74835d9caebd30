/*
 * Loads freshly built, encrypted bundles through the real managers and checks dependencies,
 * reference counts, digests and failures. Each test starts with its own fixture; the failure tests
 * then overwrite, damage or delete a bundle file before the manager reads it. WriteTable replaces
 * the asset table with chosen entries in the same packed form, and Decrypt opens a built file so
 * that it can be encrypted again. Errors are checked through a log recorder, and file access
 * through the manager's read counter.
 */
using System.Text;
using Engine.Assets;
using Engine.Core;
using Game.Core;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

public class BundleManagerTests
{
    private const string Coin = "Assets/Res/Prefabs/Coin.prefab";
    private const string Words = "Assets/Res/Common/Words.txt";
    /// <summary>
    /// Declared before the manager because initialisers run in order: the host and the bundle files
    /// exist before Instance is first touched.
    /// </summary>
    private readonly BundleFixture _fixture = new();
    private readonly AssetBundleManager _bundles = AssetBundleManager.Instance;

    /// <summary>
    /// The digits 1 to 9 are the usual check input for CRC-32, and empty text gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 0u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("é", 0x0E048D3Eu)] // over the UTF-8 bytes C3 A9
    public void Crc32KnownAnswers(string text, uint crc) => Assert.Equal(crc, Crc32.GetCrc32(text));

    [Fact]
    public void BuiltBundlesLoadBackThroughTheManagersWithTheirDependency()
    {
        Assert.True(_bundles.LoadAssetBundleConfig());
        var words = ResourceManager.Instance.LoadResource<TextAsset>(Words);
        Assert.Equal("shared words", words?.Text);
        var coin = ResourceManager.Instance.LoadResource<Template>(Coin);
        Assert.NotNull(coin?.Root.Transform.Find("Shine"));

        // "common" is held twice, once for the words and once as a dependency of "prefabs".
        Assert.Equal(2, _bundles.BundleRefCount("common"));
        Assert.Equal(1, _bundles.BundleRefCount("prefabs"));
        // The table, "common" and "prefabs" are read once each; the second use of "common" reads
        // no file.
        Assert.Equal(3, _bundles.FilesRead);

        ResourceManager.Instance.ReleaseResouce(Coin, destoryObj: true);
        // Releasing the coin also gives up its bundle's hold on "common", leaving the one that the
        // words still need.
        Assert.Equal(0, _bundles.BundleRefCount("prefabs"));
        Assert.Equal(1, _bundles.BundleRefCount("common"));
    }

    [Fact]
    public void TheBuilderWritesDigestsAndVersion()
    {
        var digests = RecordBinary.Read<ABMD5>(File.ReadAllBytes(Path.Combine(_fixture.Resources, "ABMD5.bytes")));
        // The list includes the table's own bundle as well as the two content bundles.
        Assert.Equal(["common", "prefabs", "assetbundleconfig"], digests.ABMD5List.Select(d => d.Name));
        Assert.All(digests.ABMD5List, d => Assert.Matches("^[0-9a-f]{32}$", d.MD5));
        Assert.Equal("Version|1.2.3;PackageName|Fixture", File.ReadAllLines(Path.Combine(_fixture.Resources, "Version.txt"))[0]);
        // The ten-character marker stands unencrypted at the start of each file.
        Assert.All(_fixture.Written, f => Assert.StartsWith("AESEncrypt", Encoding.ASCII.GetString(File.ReadAllBytes(f), 0, 10)));
    }

    [Fact]
    public void DuplicateIdsKeepTheFirstEntryAndUnsafeNamesAreLeftOut()
    {
        WriteTable(
            new ABBase { Crc = 7, ABName = "common", AssetName = "first" },
            new ABBase { Crc = 7, ABName = "prefabs", AssetName = "second" },
            new ABBase { Crc = 8, ABName = "../outside", AssetName = "escape" });
        // The recorder must be open before the table loads, since the duplicate is reported during
        // loading.
        using var log = new LogRecorder();
        Assert.True(_bundles.LoadAssetBundleConfig());
        Assert.Equal("first", _bundles.FindResourceItme(7)?.m_AssetName);
        Assert.Contains(log.Errors, e => e == "重复的Crc 资源名:second ab包名：prefabs");
        // The name "../outside" would lead out of the bundle folder, so its entry is not
        // registered and id 8 finds nothing.
        Assert.Null(_bundles.FindResourceItme(8));
    }

    [Fact]
    public void UnknownIdsAndTablesNamingMissingAssetsFailClearly()
    {
        // The row is well formed and its bundle exists, but the bundle holds no such asset, so the
        // failure comes only when the asset itself is loaded.
        WriteTable(new ABBase { Crc = 9, ABName = "common", AssetName = "Assets/Res/Common/Gone.txt" });
        using var log = new LogRecorder();
        _bundles.LoadAssetBundleConfig();
        Assert.Null(ResourceManager.Instance.LoadResource<TextAsset>("Assets/Res/Nowhere.txt"));
        Assert.Contains(log.Errors, e => e.StartsWith("LoadResourceAssetBundle error: can not find crc "));

        var handle = ResourceManager.Instance.LoadResource("Assets/Res/Common/Gone.txt", new ResouceObj { m_Crc = 9 });
        // The caller's handle comes back even on failure; the missing item inside it is the sign
        // that nothing was loaded.
        Assert.Null(handle!.m_ResItem);
        Assert.Contains(log.Errors, e => e == "ResouceLoad Fail :  Assets/Res/Common/Gone.txt");
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("unmarked")]
    [InlineData("other key")]
    public void DamagedBundleFilesAreRecordedAsAbsentAndNotReadAgain(string damage)
    {
        var path = _fixture.PathOf("common");
        var bytes = File.ReadAllBytes(path);
        // Half the file, the file without its marker, or a valid marker followed by the same
        // content encrypted under a different key.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "unmarked" => bytes[10..],
            _ => [.. Encoding.ASCII.GetBytes(AES.AESHead), .. AES.AESEncrypt(Decrypt(bytes), "Other")],
        });
        _bundles.LoadAssetBundleConfig();
        using var log = new LogRecorder();
        Assert.Null(_bundles.LoadAssetBundle("common"));
        Assert.Contains(log.Errors, e => e == " Load AssetBundle Error:" + _bundles.ABLoadPath + "common");
        // Taken after the first failure: the second request must return null without raising the
        // count, so the failure itself is remembered.
        var reads = _bundles.FilesRead;
        Assert.Null(_bundles.LoadAssetBundle("common"));
        Assert.Equal(reads, _bundles.FilesRead);
    }

    [Fact]
    public void AMissingTableFailsStartUpCleanly()
    {
        File.Delete(_fixture.PathOf(AssetBundleManager.m_ABConfigABName));
        using var log = new LogRecorder();
        Assert.False(_bundles.LoadAssetBundleConfig());
        Assert.Contains(log.Errors, e => e == "AssetBundleConfig is no exist!");
    }

    /// <summary>
    /// Skips the ten marker bytes, which are not part of the encrypted data.
    /// </summary>
    private static byte[] Decrypt(byte[] file) => AES.AESDecrypt(file[10..], CipherSettings.Current.BundleKey);

    private void WriteTable(params ABBase[] entries)
    {
        var table = new AssetBundleConfig { ABList = [.. entries] };
        // The table is stored as a text asset under the same name as its bundle, then written
        // behind the plain marker like any built file.
        var plain = new BundleWriter(AssetBundleManager.m_ABConfigABName)
            .Add(AssetBundleManager.m_ABConfigABName, RecordBinary.Write(table), nameof(TextAsset)).ToBytes();
        File.WriteAllBytes(_fixture.PathOf(AssetBundleManager.m_ABConfigABName),
            [.. Encoding.ASCII.GetBytes(AES.AESHead), .. AES.AESEncrypt(plain, CipherSettings.Current.BundleKey)]);
    }
}
