/*
 * Wraps reading, writing, copying and deleting of files under the persistent data folder. Most
 * methods prefix their argument with RootPath, but CreateFile, DeleteAllFile, CopyFolder and
 * CopyFile use paths exactly as given, so those need a full path. ReadAllFile and ReadFile log
 * common failures and return null, while the other operations let exceptions reach the caller.
 */
using System.Text;
using Engine.Core;

namespace Game.Resources;

/// <summary>File operations, most relative to <see cref="RootPath"/> (joined by plain concatenation).</summary>
public static class FileTool
{
    public const string DataPathKey = "DataPath";

    /// <summary>The persistent data folder + "/". The first read stores that folder under "DataPath" in
    /// the preferences (when the key is empty); an empty data folder falls back to the stored one.</summary>
    public static string RootPath
    {
        get
        {
            var persistent = SafePersistent();
            if (string.IsNullOrEmpty(persistent))
            {
                Log.Info("persistentDataPath is null");
                return Preferences.GetString(DataPathKey) + "/";
            }
            // Only an empty entry is filled, so a folder stored earlier is kept even if the
            // current one differs.
            if (string.IsNullOrEmpty(Preferences.GetString(DataPathKey)))
                Preferences.SetString(DataPathKey, persistent);
            return persistent + "/";
        }
    }

    public static string ServerExtensionDataPath => RootPath + "ServerExtensionData/";

    /// <summary>
    /// Replaces any existing content, adds a line break after the text and returns the full path
    /// written.
    /// </summary>
    public static string createORwriteFile(string fileName, string info)
    {
        var path = RootPath + fileName;
        CreateParent(path);
        File.WriteAllText(path, info + Environment.NewLine, new UTF8Encoding(false));
        return path;
    }

    public static string createORwriteBytesFile(string fileName, byte[] info)
    {
        var path = RootPath + fileName;
        CreateParent(path);
        File.WriteAllBytes(path, info);
        return path;
    }

    public static string? ReadAllFile(string path)
    {
        try
        {
            return File.ReadAllText(RootPath + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Returns the first line only. Null means either a failed read or an empty file; only the
    /// failure is logged.
    /// </summary>
    public static string? ReadFile(string path)
    {
        try
        {
            using var reader = new StreamReader(RootPath + path);
            return reader.ReadLine();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Info(e.Message);
            return null;
        }
    }

    public static byte[] ReadFileBytes(string path) => File.ReadAllBytes(RootPath + path);

    public static bool IsFileExists(string path) => File.Exists(RootPath + path);

    /// <summary>
    /// A missing file is no error for File.Delete, but a missing parent folder throws.
    /// </summary>
    public static void DelectFile(string path) => File.Delete(RootPath + path);

    public static bool IsFolderExists(string path) => Directory.Exists(RootPath + path);

    public static void CreateFolder(string path) => Directory.CreateDirectory(RootPath + path);

    public static void CreateFile(string path, byte[] bytes)
    {
        if (File.Exists(path))
            File.Delete(path);
        CreateParent(path);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Deletes only the files directly in the folder; subfolders and their contents stay. A missing
    /// folder is ignored.
    /// </summary>
    public static void DeleteAllFile(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
    }

    /// <summary>
    /// Merges into the target: files of the same name are overwritten and others there remain. The
    /// target must lie outside the source, since it is created before the source's subfolders are
    /// listed.
    /// </summary>
    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var sub in Directory.GetDirectories(from))
            CopyFolder(sub, to + "/" + Path.GetFileName(sub));
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, to + "/" + Path.GetFileName(file), overwrite: true);
    }

    /// <summary>
    /// With overWrite false, an existing target makes the copy throw.
    /// </summary>
    public static void CopyFile(string from, string to, bool overWrite) => File.Copy(from, to, overWrite);

    private static void CreateParent(string path)
    {
        // A bare file name has an empty folder part, and CreateDirectory rejects an empty path,
        // hence the check.
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
    }

    private static string SafePersistent()
    {
        try
        {
            return DataPaths.Persistent;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The empty result sends RootPath to the folder stored in the preferences instead of
            // failing.
            return "";
        }
    }
}
