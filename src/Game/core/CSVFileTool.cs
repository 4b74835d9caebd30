using System.Text;
using Engine.Core;

namespace Game.Core;

/// <summary>An editable CSV file on disk: row 0 is the header, columns are numbered from 1 or named.
/// Out-of-range reads log "out of range" and give ""; out-of-range writes do nothing.</summary>
public sealed class CSVFileTool
{
    private readonly List<string[]> _rows;

    public CSVFileTool(string path)
    {
        FilePath = path;
        _rows = File.ReadAllLines(path, Encoding.UTF8).Select(static l => l.Split(',')).ToList();
        if (_rows.Count == 0)
            _rows.Add([]);
        colCount = _rows[0].Length;
        rowCount = _rows.Count - 1;
    }

    public string FilePath { get; }
    public int colCount { get; private set; }
    public int rowCount { get; private set; }

    public string this[int row, int col]
    {
        get => InRange(row, col) ? _rows[row][col - 1] : OutOfRange();
        set
        {
            if (InRange(row, col))
                _rows[row][col - 1] = value;
        }
    }

    public string this[int row, string colName]
    {
        get => this[row, ColumnOf(colName)];
        set => this[row, ColumnOf(colName)] = value;
    }

    /// <summary>Writes every row in UTF-8 with the header's number of cells, rows joined by line feeds.</summary>
    public void SaveCSV()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var lines = _rows.Select(r => string.Join(",", Enumerable.Range(0, colCount).Select(j => j < r.Length ? r[j] : "")));
        File.WriteAllText(FilePath, string.Join("\n", lines), new UTF8Encoding(false));
    }

    /// <summary>Keeps only the header.</summary>
    public void DelectAllDataRow()
    {
        _rows.RemoveRange(1, _rows.Count - 1);
        rowCount = 0;
    }

    /// <summary>Removes every row, the header too.</summary>
    public void ClearFile()
    {
        _rows.Clear();
        rowCount = 0;
        colCount = 0;
    }

    /// <summary>Row <paramref name="index"/> − 1 (so 1 is the header).</summary>
    public string[] GetRow(int index) => _rows[index - 1];

    public void AddNewRow(IEnumerable<string> cells)
    {
        _rows.Add([.. cells]);
        rowCount = _rows.Count - 1;
    }

    public void RemoveRow(int index)
    {
        if (index < 0 || index >= _rows.Count)
            return;
        _rows.RemoveAt(index);
        rowCount = Math.Max(0, _rows.Count - 1);
    }

    private int ColumnOf(string colName) => _rows.Count == 0 ? 0 : Array.IndexOf(_rows[0], colName) + 1;

    private bool InRange(int row, int col) => row >= 0 && row < _rows.Count && col >= 1 && col <= _rows[row].Length;

    private static string OutOfRange()
    {
        Log.Info("out of range");
        return "";
    }
}
