/*
 * Run reads the layout, packs each entry's files into a bundle and collects one table row per
 * asset on the way. The table bundle follows the loop because it lists the assets of all entries,
 * and the digests come after that because they are taken from the written files, the table's
 * included. Layout mistakes raise InvalidDataException entry by entry, so bundles of earlier
 * entries may already be on disk when a later one fails.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Assets;
using Game.Core;
using Game.Resources;
using Newtonsoft.Json;

namespace BundleBuilder;

/// <summary>Packs content/Bundles into enciphered bundle files and the bundle table "assetbundleconfig"
/// in the shipped folder, and writes the built-in texts "ABMD5" and "Version" into the resources folder.</summary>
public static class BundleBuild
{
    public const string LayoutFile = "bundles.json";

    /// <param name="bundlesFolder">content/Bundles: bundle assets at their full paths, and bundles.json.</param>
    /// <param name="shippedFolder">where the bundle files go (beside the executable).</param>
    /// <param name="resourcesFolder">the built-in resources folder that receives "ABMD5" and "Version".</param>
    public static IReadOnlyList<string> Run(string bundlesFolder, string shippedFolder, string resourcesFolder, string passPhrase, string version, string packName)
    {
        // Without a layout file this has no bundles, and the run still writes an empty table, the
        // digests and the version text.
        var layout = ReadLayout(bundlesFolder);
        Directory.CreateDirectory(shippedFolder);
        Directory.CreateDirectory(resourcesFolder);
        var table = new AssetBundleConfig();
        var written = new List<string>();
        // Maps each asset path to the bundle that took it. Case is ignored, so "ui/A.png" and
        // "ui/a.png" collide.
        var taken = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

        foreach (var entry in layout.bundles)
        {
            CheckName(entry.name);
            // Looks through the whole layout, so an entry may depend on one listed after it. Names
            // must match in case.
            foreach (var dependence in entry.dependencies)
                if (layout.bundles.All(b => b.name != dependence))
                    throw new InvalidDataException($"Bundle '{entry.name}' depends on '{dependence}', which {LayoutFile} does not define.");
            var writer = new BundleWriter(entry.name);
            foreach (var dependence in entry.dependencies)
                writer.DependOn(dependence);
            // AssetsOf is lazy: a bad second folder is reported only after the first folder's
            // files were added, but still before this bundle is written.
            foreach (var assetPath in AssetsOf(bundlesFolder, entry))
            {
                // Also fails when one entry lists overlapping folders, such as "ui" and
                // "ui/icons"; the message then names the same bundle twice.
                if (!taken.TryAdd(assetPath, entry.name))
                    throw new InvalidDataException($"'{assetPath}' is in both bundle '{taken[assetPath]}' and '{entry.name}'.");
                writer.Add(assetPath, File.ReadAllBytes(Path.Combine(bundlesFolder, assetPath)));
                // Crc is computed from the path text, not the contents, so it changes when an
                // asset is moved or renamed but not when it is edited.
                table.ABList.Add(new ABBase
                {
                    Path = assetPath,
                    Crc = Crc32.GetCrc32(assetPath),
                    ABName = entry.name,
                    AssetName = assetPath,
                    ABDependce = [.. entry.dependencies],
                });
            }
            written.Add(WriteBundle(shippedFolder, entry.name, writer.ToBytes(), passPhrase));
        }

        // The table is the single asset of its bundle and is stored under the bundle's own name,
        // which CheckName keeps layout entries from using.
        var tableBundle = new BundleWriter(AssetBundleManager.m_ABConfigABName)
            .Add(AssetBundleManager.m_ABConfigABName, RecordBinary.Write(table), nameof(TextAsset));
        written.Add(WriteBundle(shippedFolder, AssetBundleManager.m_ABConfigABName, tableBundle.ToBytes(), passPhrase));

        var digests = new ABMD5();
        foreach (var file in written)
        {
            // Hashes the enciphered file including its head, so the digest matches the bytes as
            // shipped. Size is in units of 1024 bytes: 1536 bytes give 1.5.
            var bytes = File.ReadAllBytes(file);
            digests.ABMD5List.Add(new ABMD5Base
            {
                Name = Path.GetFileName(file),
                MD5 = Convert.ToHexStringLower(MD5.HashData(bytes)),
                Size = bytes.Length / 1024f,
            });
        }
        WriteIfChanged(Path.Combine(resourcesFolder, "ABMD5.bytes"), RecordBinary.Write(digests));
        // Version "1.2" and pack name "demo" give "Version|1.2;PackageName|demo" and a newline.
        WriteIfChanged(Path.Combine(resourcesFolder, "Version.txt"), Encoding.UTF8.GetBytes($"Version|{version};PackageName|{packName}\n"));
        // Bundle paths in layout order with the table last; the two resource files are not in the
        // list.
        return written;
    }

    private static BundleLayout ReadLayout(string bundlesFolder)
    {
        var path = Path.Combine(bundlesFolder, LayoutFile);
        if (!File.Exists(path))
            return new BundleLayout();
        try
        {
            // Empty text or a JSON null deserializes to null and counts as an empty layout, while
            // malformed JSON is an error.
            return JsonConvert.DeserializeObject<BundleLayout>(File.ReadAllText(path)) ?? new BundleLayout();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"'{path}' is not a valid bundle layout: {e.Message}", e);
        }
    }

    private static IEnumerable<string> AssetsOf(string bundlesFolder, BundleEntry entry)
    {
        foreach (var folder in entry.folders)
        {
            // Refuses rooted paths and any empty, "." or ".." part, so "ui/../x", "ui//x" and a
            // trailing slash as in "ui/" fail.
            if (folder.Split('/', '\\').Any(p => p is ".." or "." or "") || Path.IsPathRooted(folder))
                throw new InvalidDataException($"Bundle '{entry.name}' names folder '{folder}', which is not inside content/Bundles.");
            var full = Path.Combine(bundlesFolder, folder);
            if (!Directory.Exists(full))
                throw new InvalidDataException($"Bundle '{entry.name}' names folder '{folder}', which does not exist.");
            // Ordinal sorting makes the asset order independent of how the file system lists
            // files. Paths come out relative to the bundles folder with forward slashes on every
            // platform, since they serve as asset names.
            foreach (var file in Directory.GetFiles(full, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                if (!file.EndsWith(".meta", StringComparison.OrdinalIgnoreCase))
                    yield return Path.GetRelativePath(bundlesFolder, file).Replace('\\', '/');
        }
    }

    private static string WriteBundle(string shippedFolder, string name, byte[] plain, string passPhrase)
    {
        var path = Path.Combine(shippedFolder, name);
        // The head stays in plain text in front of the enciphered data.
        WriteIfChanged(path, [.. Encoding.ASCII.GetBytes(AES.AESHead), .. AES.AESEncrypt(plain, passPhrase)]);
        return path;
    }

    /// <summary>Leaves an identical file untouched so that incremental builds see no change.</summary>
    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        File.WriteAllBytes(path, bytes);
    }

    private static void CheckName(string name)
    {
        // The name is used directly as a file name in the shipped folder, so separators, a drive
        // colon and dot names are refused, as is the table's own name.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', ':']) >= 0 || name is "." or ".." || name == AssetBundleManager.m_ABConfigABName)
            throw new InvalidDataException($"'{name}' cannot name a bundle file.");
    }
}
