using System.Globalization;

namespace Game.Core;

/// <summary>Base of the read-only tuning tables shipped as CSV text under "Data/CSV/". Cells are found
/// by column name and row id; a missing cell reads as "", 0, 0 or false. The derived table's
/// constructor loads its file, so the first <c>Instance</c> use raises any error of the shipped data.</summary>
public abstract class ICSVData<T> : Singleton<T> where T : ICSVData<T>, new()
{
    public const string Folder = "Data/CSV/";

    /// <summary>One entry per data cell, keyed by column name + "_" + row id.</summary>
    protected Dictionary<string, string> DataTable = [];

    /// <summary>Every line of the file split into cells.</summary>
    protected string[][] levelArray = [];

    protected List<string> idList = [];

    /// <summary>Data rows kept: lines minus the header minus the skipped lines.</summary>
    protected int DataRow;

    /// <summary>Loads "Data/CSV/" + <paramref name="fileName"/>, replacing what was loaded. On an error
    /// of the file the previous contents stay untouched and the error goes to the caller.</summary>
    public void InitData(string fileName)
    {
        if (!BuiltInText.TryLoad(Folder + fileName, out var text))
            throw new InvalidDataException($"CSV table '{Folder + fileName}' is missing from the built-in resources.");
        InitFromText(text, fileName);
    }

    internal void InitFromText(string text, string fileName)
    {
        var parsed = CsvTable.Parse(text, fileName);
        DataTable = parsed.Cells;
        levelArray = parsed.Lines;
        idList = parsed.Ids;
        DataRow = parsed.Ids.Count;
    }

    public virtual int GetDataRow() => DataRow;

    public virtual List<string> GetIDList() => idList;

    public virtual string GetProperty(string name, int id) => GetProperty(name, id.ToString(CultureInfo.InvariantCulture));

    public virtual string GetProperty(string name, string id) =>
        DataTable.TryGetValue(string.Concat(name, "_", id), out var cell) ? cell : "";

    public int GetPropertyToInt(string name, string id) => ToInt(GetProperty(name, id));
    public int GetPropertyToInt(string name, int id) => ToInt(GetProperty(name, id));

    public float GetPropertyToFloat(string name, string id) => ToFloat(GetProperty(name, id));
    public float GetPropertyToFloat(string name, int id) => ToFloat(GetProperty(name, id));

    public bool GetPropertyToBool(string name, string id) => ToBool(GetProperty(name, id));
    public bool GetPropertyToBool(string name, int id) => ToBool(GetProperty(name, id));

    /// <summary>True when the trimmed text holds no Chinese character (U+4E00 to U+9FA5).</summary>
    public static bool IsId(string str) => CsvTable.IsId(str);

    /// <summary>Only makes sure the table exists (and so is loaded).</summary>
    public void JustInit() { }

    // A non-numeric cell is an error of the shipped data: the parse error reaches the caller.
    private static int ToInt(string cell) =>
        string.IsNullOrWhiteSpace(cell) ? 0 : int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float ToFloat(string cell) =>
        string.IsNullOrWhiteSpace(cell) ? 0f : float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static bool ToBool(string cell) => !string.IsNullOrWhiteSpace(cell) && bool.Parse(cell);
}
