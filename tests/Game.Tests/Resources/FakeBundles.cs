/*
 * Stands in for the bundle layer so that services and the resource manager can load assets without
 * files. The constructor packs the given texts into one bundle and indexes them by the CRC of
 * their path, the id that later requests arrive with. Loads and releases are only counted; the
 * bundle itself stays loaded.
 */
using System.Text;
using Engine.Assets;
using Game.Resources;

namespace Game.Tests.Resources;

/// <summary>A bundle layer over one in-memory bundle of text assets and templates, counting loads and releases.</summary>
internal sealed class FakeBundles : IAssetBundleLayer
{
    private readonly AssetBundle _bundle;
    private readonly Dictionary<uint, ResouceItem> _table = [];

    public FakeBundles(params (string Path, string Content)[] assets)
    {
        var writer = new BundleWriter("fake");
        foreach (var (path, content) in assets)
        {
            writer.Add(path, Encoding.UTF8.GetBytes(content));
            _table[Crc32.GetCrc32(path)] = new ResouceItem { m_Crc = Crc32.GetCrc32(path), m_AssetName = path, m_ABName = "fake" };
        }
        // Goes through the real byte format, so the assets are read back as they would be from a
        // file.
        _bundle = AssetBundle.FromBytes(writer.ToBytes(), "fake");
    }

    /// <summary>
    /// Texts(2), for example, holds Assets/T0.txt with "text 0" and Assets/T1.txt with "text 1".
    /// </summary>
    public static FakeBundles Texts(int count) =>
        new([.. Enumerable.Range(0, count).Select(i => ($"Assets/T{i}.txt", $"text {i}"))]);

    public int Loads { get; private set; }
    public int Releases { get; private set; }

    public ResouceItem? LoadResouceAssetBundle(uint crc)
    {
        // An unknown id returns null and is not counted as a load.
        if (!_table.TryGetValue(crc, out var item))
            return null;
        Loads++;
        // The same item object is handed out for each request of an id, so callers share its
        // state.
        item.m_AssetBundle = _bundle;
        return item;
    }

    /// <summary>
    /// Counts each call, even with a null item, and leaves the item's bundle attached.
    /// </summary>
    public void ReleaseAsset(ResouceItem? item) => Releases++;
}
