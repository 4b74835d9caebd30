/*
 * Finds, reads and counts the bundle files behind the game's assets. LoadAssetBundleConfig must
 * succeed first, since it fills the table that turns an asset's checksum into its bundle and
 * dependencies. A load by checksum then takes a reference on each of those bundles, and
 * ReleaseAsset gives them back. A file is opened when its bundle has no record yet and unloaded
 * when the last reference goes.
 */
using Engine.Assets;
using Engine.Core;
using Game.Core;

namespace Game.Resources;

/// <summary>Knows which bundle holds each asset and which bundles it needs; loads and unloads
/// bundle files by reference count. Every bundle file is enciphered ("AESEncrypt" + cipher text).</summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    public const string m_ABConfigABName = "assetbundleconfig";

    /// <summary>
    /// Keyed by the checksum stored in the table, which has to equal the Crc32 of the asset path
    /// for CanLoad to find the entry; the dictionary below is keyed by the Crc32 of the bundle
    /// name.
    /// </summary>
    private readonly Dictionary<uint, ResouceItem> m_ResouceItemDic = [];
    private readonly Dictionary<uint, AssetBundleItem> m_AssetBundleItemDic = [];
    private readonly ClassObjectPool<AssetBundleItem> m_AssetBundleItemPool =
        ObjectManager.Instance.GetOrCreatClassPool<AssetBundleItem>(500);

    /// <summary>The unpack folder: the persistent data folder + "/Origin/".</summary>
    public string ABLoadPath => DataPaths.Persistent + "/Origin/";

    /// <summary>How many bundle files have been read from disk (each is read once while it stays loaded).</summary>
    public int FilesRead { get; private set; }

    public int BundleRefCount(string name) =>
        m_AssetBundleItemDic.TryGetValue(Crc32.GetCrc32(name), out var item) ? item.RefCount : 0;

    public bool LoadAssetBundleConfig()
    {
        // Cleared before reading, so a failed reload leaves no entries and later asset lookups
        // fail instead of using old ones.
        m_ResouceItemDic.Clear();
        // Opened directly and not through LoadAssetBundle, so this read creates no counted record.
        var bundle = OpenBundle(m_ABConfigABName);
        var table = bundle?.LoadAsset<TextAsset>(m_ABConfigABName);
        if (table is null)
        {
            Log.Error("AssetBundleConfig is no exist!");
            return false;
        }
        AssetBundleConfig config;
        try
        {
            config = BinarySerializeOpt.ReadBinary<AssetBundleConfig>(table.Bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"AssetBundleConfig cannot be read: {e.Message}");
            return false;
        }
        foreach (var ab in config.ABList)
        {
            // Names are appended to a folder path, so "ui.ab" passes and "ui/a.ab" does not. One
            // bad dependency drops the whole entry, and its asset then counts as unlisted.
            if (!IsBundleName(ab.ABName) || ab.ABDependce.Any(d => !IsBundleName(d)))
            {
                Log.Error($"AssetBundleConfig entry '{ab.AssetName}' names a bundle outside the bundle folder ('{ab.ABName}'); it is left out.");
                continue;
            }
            var item = new ResouceItem { m_Crc = ab.Crc, m_AssetName = ab.AssetName, m_ABName = ab.ABName, m_DependAssetBundle = ab.ABDependce };
            // On a repeated checksum the first entry stays and the later one is only logged.
            if (!m_ResouceItemDic.TryAdd(item.m_Crc, item))
                Log.Error("重复的Crc 资源名:" + item.m_AssetName + " ab包名：" + item.m_ABName);
        }
        return true;
    }

    public ResouceItem? LoadResouceAssetBundle(uint crc)
    {
        if (!m_ResouceItemDic.TryGetValue(crc, out var item))
        {
            Log.Error($"LoadResourceAssetBundle error: can not find crc {crc} in AssetBundleConfig");
            return null;
        }
        // An item that already has its bundle returns at once without new references, so the
        // counts follow items, not requests.
        if (item.m_AssetBundle is not null)
            return item;
        // The item keeps only its main bundle; dependencies are loaded for their reference and
        // found again by name on release.
        item.m_AssetBundle = LoadAssetBundle(item.m_ABName);
        if (item.m_DependAssetBundle is not null)
            foreach (var dependence in item.m_DependAssetBundle)
                LoadAssetBundle(dependence);
        return item;
    }

    /// <summary>
    /// Two assets sharing a bundle read its file once: the first call opens it with a count of 1,
    /// the second raises the count to 2 and returns the same bundle.
    /// </summary>
    public AssetBundle? LoadAssetBundle(string name)
    {
        var crc = Crc32.GetCrc32(name);
        if (m_AssetBundleItemDic.TryGetValue(crc, out var item))
        {
            item.RefCount++;
            return item.assetBundle;
        }
        var bundle = OpenBundle(name);
        item = m_AssetBundleItemPool.Spawn(true)!;
        item.assetBundle = bundle;
        item.RefCount++;
        m_AssetBundleItemDic.Add(crc, item);
        return bundle;
    }

    /// <summary>
    /// Mirrors the load by giving back one reference per dependency and one for the main bundle; a
    /// null item is ignored.
    /// </summary>
    public void ReleaseAsset(ResouceItem? item)
    {
        if (item is null)
            return;
        if (item.m_DependAssetBundle is not null)
            foreach (var dependence in item.m_DependAssetBundle)
                UnLoadAssetBundle(dependence);
        UnLoadAssetBundle(item.m_ABName);
    }

    public void UnLoadAssetBundle(string name)
    {
        var crc = Crc32.GetCrc32(name);
        if (!m_AssetBundleItemDic.TryGetValue(crc, out var item))
            return;
        item.RefCount--;
        // With a count of 2, the first release stops here at 1 and the second goes on to unload.
        if (item.RefCount > 0 || item.assetBundle is null)
            return;
        item.assetBundle.Unload(true);
        // Must come before Recycle: LoadAssetBundle increments the count of a spawned record
        // instead of setting it, so a leftover 1 would start the next bundle at 2.
        item.Rest();
        m_AssetBundleItemPool.Recycle(item);
        m_AssetBundleItemDic.Remove(crc);
    }

    /// <summary>True when the bundle table lists the asset and its bundle files are there to read.</summary>
    public bool CanLoad(string assetPath) =>
        m_ResouceItemDic.TryGetValue(Crc32.GetCrc32(assetPath), out var item)
        && new[] { item.m_ABName }.Concat(item.m_DependAssetBundle ?? []).All(b => File.Exists(BundlePath(b)));

    public ResouceItem? FindResourceItme(uint crc) => m_ResouceItemDic.GetValueOrDefault(crc);

    /// <summary>Where a bundle file is read from: the hot update's download folder when it delivered
    /// the file, else the unpack folder.</summary>
    public string BundlePath(string name)
    {
        var downloaded = HotPatchManager.Instance.ComputeABPath(name);
        return string.IsNullOrEmpty(downloaded) ? ABLoadPath + name : downloaded;
    }

    /// <summary>
    /// Gives null when the file is absent, cannot be deciphered or is not a valid bundle; each case
    /// ends in the path error below.
    /// </summary>
    private AssetBundle? OpenBundle(string name)
    {
        var path = BundlePath(name);
        byte[]? plain = null;
        if (File.Exists(path))
        {
            // Counts the attempt before deciphering, so a file that turns out unreadable is
            // included.
            FilesRead++;
            plain = AES.AESFileByteDecrypt(path, CipherSettings.Current.BundleKey);
        }
        if (plain is not null)
            try
            {
                return AssetBundle.FromBytes(plain, name);
            }
            catch (InvalidDataException e)
            {
                // Falls through to the shared error, so a malformed bundle logs both its reason
                // and its path.
                Log.Error(e.Message);
            }
        Log.Error(" Load AssetBundle Error:" + path);
        return null;
    }

    /// <summary>A bundle name is a plain file name: no folder, no way out of the bundle folder.</summary>
    private static bool IsBundleName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', ':']) < 0 && name != "." && name != "..";
}
