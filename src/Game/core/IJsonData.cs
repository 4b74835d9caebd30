using System.Globalization;
using Engine.Core;
using Newtonsoft.Json;

namespace Game.Core;

/// <summary>Base of the JSON save-file singletons: opens or creates one file under the data folder and
/// hands its text to the derived class, which turns it into its record (<see cref="ReadRecord{TRecord}"/>).
/// Saving replaces the file whole or not at all and keeps the previous one as "name.bak". Reading takes
/// the file, else its backup, else the defaults; a file or backup that cannot be read or parsed is
/// renamed aside with a time stamp and never overwritten, so a good copy always outlives a bad one.</summary>
public abstract class IJsonData<T> : Singleton<T> where T : IJsonData<T>, new()
{
    public const string EmptyJson = "{}";
    public const string BackupSuffix = ".bak";

    /// <summary>File name relative to the data folder, without extension.</summary>
    public string DataFileName = "";

    /// <summary>The data is backed by its file: read, created when missing, written on saving.</summary>
    public bool IsCreateAnotherData;

    /// <summary>The file holds the text enciphered with <see cref="DesCode"/>.</summary>
    public bool IsEncryptData;

    /// <summary>The last text read or given.</summary>
    public string? jsonStr;

    // The file that jsonStr was read from: the save, its backup, or none (a new "{}").
    private string? _readFrom;

    protected string FilePath => DataFolder.RootPath + DataFileName;

    private string BackupPath => FilePath + BackupSuffix;

    /// <summary>The text of the file, else of its backup; "{}" for a data set without file, and when
    /// neither can be read (the file is then created with "{}"; unreadable ones are kept aside first).</summary>
    public string? InitData(string fileName, bool isCreateAnotherData, bool isEncryptData)
    {
        DataFileName = fileName;
        IsCreateAnotherData = isCreateAnotherData;
        IsEncryptData = isEncryptData;
        _readFrom = null;
        if (!IsCreateAnotherData)
            return jsonStr = EmptyJson;
        if (File.Exists(FilePath))
        {
            if (ReadFileText(FilePath) is { } text)
            {
                _readFrom = FilePath;
                return jsonStr = text;
            }
            if (!KeepAside(FilePath, "it cannot be read"))
                return jsonStr = EmptyJson;
        }
        if (ReadBackup("it is missing or cannot be read") is { } backup)
            return jsonStr = backup;
        jsonStr = EmptyJson;
        WriteFile(EmptyJson);
        return jsonStr;
    }
    /// <summary>Starts a file-backed data set with the given text, written to the file at once.</summary>
    public void InitData(string fileName, string json, bool isEncryptData)
    {
        DataFileName = fileName;
        IsCreateAnotherData = true;
        IsEncryptData = isEncryptData;
        jsonStr = json;
        WriteFile(json);
    }

    /// <summary>The file's text as it is (null, logged, when it cannot be read); nothing is ever written.</summary>
    public string? InitData(string fileName)
    {
        DataFileName = fileName;
        IsCreateAnotherData = false;
        IsEncryptData = false;
        _readFrom = null;
        return jsonStr = ReadFileText(FilePath);
    }

    /// <summary>Replaces the file with the text and a line end; does nothing without file backing.
    /// Write errors reach the caller, and the previous file is then still in place.</summary>
    public virtual void SaveData(string jsonStr)
    {
        this.jsonStr = jsonStr;
        if (IsCreateAnotherData)
            WriteFile(jsonStr);
    }

    /// <summary>A record made by <paramref name="makeDefaults"/> and filled from <see cref="jsonStr"/>,
    /// its nulls repaired. When the text is not a JSON object of that record the file it came from is
    /// kept aside and the backup is tried; when that fails too, fresh defaults are returned.</summary>
    protected TRecord ReadRecord<TRecord>(Func<TRecord> makeDefaults, JsonSerializerSettings? settings = null) where TRecord : class
    {
        var record = makeDefaults();
        if (TryFill(jsonStr, record, settings, out var reason))
            return record;
        // A text that no file stands behind has nothing to keep aside or fall back to.
        if (_readFrom is null)
            return makeDefaults();
        var broken = _readFrom;
        KeepAside(broken, reason);
        if (broken == FilePath && ReadBackup(reason) is { } backup)
        {
            jsonStr = backup;
            record = makeDefaults();
            if (TryFill(backup, record, settings, out reason))
                return record;
            KeepAside(BackupPath, reason);
        }
        Log.Error($"Save file '{FilePath}' has no usable copy; the game starts with defaults.");
        _readFrom = null;
        jsonStr = EmptyJson;
        return makeDefaults();
    }

    private bool TryFill(string? text, object record, JsonSerializerSettings? settings, out string reason) =>
        SaveRecordReader.TryFill(text, record, settings, repair => Log.Warning($"Save file '{_readFrom ?? FilePath}': {repair}."), out reason);

    /// <summary>The backup's text when there is a readable one (logged, with why the file itself was not used).</summary>
    private string? ReadBackup(string whyNotTheFile)
    {
        if (!File.Exists(BackupPath))
            return null;
        if (ReadFileText(BackupPath) is not { } text)
        {
            KeepAside(BackupPath, "it cannot be read");
            return null;
        }
        Log.Warning($"Save file '{FilePath}' is not used because {whyNotTheFile}; its backup '{BackupPath}' is read instead.");
        _readFrom = BackupPath;
        return text;
    }

    private string? ReadFileText(string path)
    {
        string stored;
        try
        {
            stored = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return null;
        }
        if (!IsEncryptData)
            return stored;
        var plain = DesCode.DecryptDES(stored, DesCode.PassWord);
        if (plain is null)
            Log.Error($"Save file '{path}' cannot be deciphered.");
        return plain;
    }

    private void WriteFile(string text)
    {
        var stored = text;
        if (IsEncryptData)
            stored = DesCode.EncryptDES(text, DesCode.PassWord)
                ?? throw new InvalidOperationException($"Save file '{FilePath}' cannot be enciphered: the pass phrase is unusable.");
        AtomicFile.WriteAllText(FilePath, stored + Environment.NewLine, keepBackup: true);
    }

    /// <summary>Renames an unusable save or backup aside. When the save itself cannot be moved, saving
    /// is switched off for this run so it is not overwritten. False when the file could not be moved.</summary>
    private bool KeepAside(string path, string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Error($"Save file '{path}' was kept aside as '{aside}' because {reason}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (path != FilePath)
            {
                Log.Error($"Save file '{path}' is unusable because {reason} and cannot be moved aside ({e.Message}).");
                return false;
            }
            Log.Error($"Save file '{path}' is unusable because {reason} and cannot be moved aside ({e.Message}); this run will not save it.");
            IsCreateAnotherData = false;
            return false;
        }
    }
}
