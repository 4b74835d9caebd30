using System.Globalization;
using Engine.Core;
using Newtonsoft.Json;

namespace Game.Core;

/// <summary>Base of the JSON save-file singletons: opens or creates one file under the data folder and
/// hands its text to the derived class, which turns it into its record (<see cref="ReadRecord{TRecord}"/>).
/// Saving replaces the file whole or not at all and keeps the previous one as "name.bak". A file that
/// cannot be read or parsed is renamed aside with a time stamp and never overwritten.</summary>
public abstract class IJsonData<T> : Singleton<T> where T : IJsonData<T>, new()
{
    public const string EmptyJson = "{}";

    /// <summary>File name relative to the data folder, without extension.</summary>
    public string DataFileName = "";

    /// <summary>The data is backed by its file: read, created when missing, written on saving.</summary>
    public bool IsCreateAnotherData;

    /// <summary>The file holds the text enciphered with <see cref="DesCode"/>.</summary>
    public bool IsEncryptData;

    /// <summary>The last text read or given.</summary>
    public string? jsonStr;

    protected string FilePath => DataFolder.RootPath + DataFileName;

    /// <summary>The text of the file, "{}" for a data set without file, for a missing file (which is
    /// then created with "{}") and for one that could not be read (which is kept aside first).</summary>
    public string? InitData(string fileName, bool isCreateAnotherData, bool isEncryptData)
    {
        DataFileName = fileName;
        IsCreateAnotherData = isCreateAnotherData;
        IsEncryptData = isEncryptData;
        if (!IsCreateAnotherData)
            return jsonStr = EmptyJson;
        if (File.Exists(FilePath))
        {
            var text = ReadFileText();
            if (text is not null)
                return jsonStr = text;
            if (!KeepAside("it cannot be read"))
                return jsonStr = EmptyJson;
        }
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
        return jsonStr = ReadFileText();
    }

    /// <summary>Replaces the file with the text and a line end; does nothing without file backing.
    /// Write errors reach the caller, and the previous file is then still in place.</summary>
    public virtual void SaveData(string jsonStr)
    {
        this.jsonStr = jsonStr;
        if (IsCreateAnotherData)
            WriteFile(jsonStr);
    }

    /// <summary>A record made by <paramref name="makeDefaults"/> and filled from <see cref="jsonStr"/>;
    /// when the text is not a JSON object of that record the file is kept aside and fresh defaults are returned.</summary>
    protected TRecord ReadRecord<TRecord>(Func<TRecord> makeDefaults, JsonSerializerSettings? settings = null) where TRecord : class
    {
        var record = makeDefaults();
        if (string.IsNullOrWhiteSpace(jsonStr))
        {
            if (IsCreateAnotherData && File.Exists(FilePath))
                KeepAside("it is empty");
            return record;
        }
        try
        {
            JsonConvert.PopulateObject(jsonStr, record, settings);
            return record;
        }
        catch (JsonException e)
        {
            if (IsCreateAnotherData && File.Exists(FilePath))
                KeepAside($"it is not valid JSON ({e.Message})");
            return makeDefaults();
        }
    }

    private string? ReadFileText()
    {
        string stored;
        try
        {
            stored = File.ReadAllText(FilePath);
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
            Log.Error($"Save file '{FilePath}' cannot be deciphered.");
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

    /// <summary>Renames the unusable file aside; when that fails, saving is switched off for this run so
    /// the file is not overwritten. False when the file could not be moved.</summary>
    private bool KeepAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Error($"Save file '{FilePath}' was kept aside as '{aside}' because {reason}; the game starts with defaults.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file '{FilePath}' is unusable because {reason} and cannot be moved aside ({e.Message}); this run will not save it.");
            IsCreateAnotherData = false;
            return false;
        }
    }
}
