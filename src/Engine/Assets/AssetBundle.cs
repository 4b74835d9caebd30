using System.IO.Compression;
using Engine.Core;
using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>A bundle opened from bytes in memory: a zip archive of assets by full path plus
/// "bundle.json" naming the bundle, its dependencies and each asset's kind. Assets are decoded on
/// first load and kept until the bundle is unloaded.</summary>
public sealed class AssetBundle
{
    public const string ManifestEntry = "bundle.json";

    private readonly Dictionary<string, byte[]> _files;
    private readonly Dictionary<string, string> _byShortName;
    private readonly Dictionary<(string, Type), object> _loaded = [];

    private AssetBundle(BundleManifest manifest, Dictionary<string, byte[]> files)
    {
        Name = manifest.Name;
        Dependencies = manifest.Dependencies;
        Kinds = manifest.Assets;
        _files = files;
        _byShortName = files.Keys
            .GroupBy(k => Path.GetFileNameWithoutExtension(k), StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() == 1)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.OrdinalIgnoreCase);
    }

    public string Name { get; }
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>Asset path to kind name, as the manifest lists them.</summary>
    public IReadOnlyDictionary<string, string> Kinds { get; }

    public bool IsUnloaded { get; private set; }

    public IEnumerable<string> AssetNames => _files.Keys;

    /// <summary>Opens a bundle; throws <see cref="InvalidDataException"/> saying what is wrong with the bytes.</summary>
    public static AssetBundle FromBytes(byte[] bytes, string source = "")
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var files = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
            BundleManifest? manifest = null;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                    continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                if (entry.FullName == ManifestEntry)
                    manifest = JsonConvert.DeserializeObject<BundleManifest>(TextAsset.Decode(copy.ToArray()));
                else
                    files[entry.FullName] = copy.ToArray();
            }
            if (manifest is null || manifest.Name.Length == 0)
                throw new InvalidDataException($"Bundle '{source}' has no \"{ManifestEntry}\" naming it.");
            var missing = manifest.Assets.Keys.FirstOrDefault(k => !files.ContainsKey(k));
            if (missing is not null)
                throw new InvalidDataException($"Bundle '{source}' lists '{missing}' but does not hold it.");
            return new AssetBundle(manifest, files);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException)
        {
            var ours = e.Message.StartsWith($"Bundle '{source}'", StringComparison.Ordinal);
            throw ours ? e : new InvalidDataException($"Bundle '{source}' cannot be opened: {e.Message}", e);
        }
    }

    public bool Contains(string assetName) => Resolve(assetName) is not null;

    public T? LoadAsset<T>(string assetName) where T : class => LoadAsset(assetName, typeof(T)) as T;

    /// <summary>The asset by full path (any case) or unique file name without extension; null when absent or undecodable (logged).</summary>
    public object? LoadAsset(string assetName, Type type)
    {
        if (IsUnloaded)
        {
            Log.Error($"Bundle '{Name}' was unloaded; '{assetName}' cannot be loaded from it.");
            return null;
        }
        var path = Resolve(assetName);
        if (path is null)
            return null;
        if (_loaded.TryGetValue((path, type), out var cached))
            return cached;
        try
        {
            var asset = AssetDecoders.Decode(_files[path], path, type);
            _loaded[(path, type)] = asset;
            return asset;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Bundle '{Name}': {e.Message}");
            return null;
        }
    }

    public AssetRequest LoadAssetAsync(string assetName, Type type) => new(assetName, () => LoadAsset(assetName, type));

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> its loaded assets are unloaded too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
            foreach (var asset in _loaded.Values.OfType<IUnloadableAsset>())
                asset.Unload();
        _loaded.Clear();
        _files.Clear();
    }

    private string? Resolve(string assetName) =>
        _files.ContainsKey(assetName) ? _files.Keys.First(k => string.Equals(k, assetName, StringComparison.OrdinalIgnoreCase))
        : _byShortName.GetValueOrDefault(assetName);

    public override string ToString() => $"AssetBundle({Name})";
}

/// <summary>The manifest inside a bundle.</summary>
public sealed class BundleManifest
{
    public string Name = "";
    public List<string> Dependencies = [];
    public Dictionary<string, string> Assets = [];
}
