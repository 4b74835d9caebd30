/*
 * Collects asset bytes in memory and turns them into one zip archive whose manifest entry holds
 * the bundle's name, its dependencies and the kind of each asset. DependOn and Add only record and
 * return the writer, so calls chain; ToBytes serialises what has been recorded so far.
 */
using System.IO.Compression;
using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>Builds the bytes of a bundle from assets by full path (used by the bundle builder and tests).</summary>
public sealed class BundleWriter(string name)
{
    private readonly BundleManifest _manifest = new() { Name = name };
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.OrdinalIgnoreCase);

    public BundleWriter DependOn(string bundle)
    {
        if (!_manifest.Dependencies.Contains(bundle))
            _manifest.Dependencies.Add(bundle);
        return this;
    }

    public BundleWriter Add(string assetPath, byte[] bytes, string kind = "")
    {
        // The manifest is an entry of the same archive, so its name is reserved.
        if (assetPath.Length == 0 || assetPath == AssetBundle.ManifestEntry)
            throw new ArgumentException($"'{assetPath}' cannot name an asset.", nameof(assetPath));
        _files[assetPath] = bytes;
        _manifest.Assets[assetPath] = kind.Length > 0 ? kind : AssetDecoders.DefaultType(assetPath).Name;
        return this;
    }

    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, AssetBundle.ManifestEntry, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_manifest, Formatting.Indented)));
            // Sorting makes the entry order independent of the order of the Add calls.
            foreach (var (path, bytes) in _files.OrderBy(f => f.Key, StringComparer.Ordinal))
                Write(zip, path, bytes);
        }
        // Disposing the archive writes its central directory, so the bytes are taken only after
        // the inner block has ended.
        return memory.ToArray();
    }

    private static void Write(ZipArchive zip, string path, byte[] bytes)
    {
        // A fixed time stamp keeps built bundles byte-identical when their content is.
        var entry = zip.CreateEntry(path, CompressionLevel.Optimal);
        entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
