namespace Game.Core;

/// <summary>The shipped CSV format: lines split on carriage returns (line feeds when there are none),
/// cells on commas with no quoting, line 0 the column names, each later line a row whose trimmed
/// first cell is its id. Blank lines and rows of Chinese column descriptions are skipped.</summary>
internal sealed class CsvTable
{
    private CsvTable(Dictionary<string, string> cells, string[][] lines, List<string> ids)
    {
        Cells = cells;
        Lines = lines;
        Ids = ids;
    }

    public Dictionary<string, string> Cells { get; }
    public string[][] Lines { get; }
    public List<string> Ids { get; }

    /// <summary>Reads the whole table or throws <see cref="InvalidDataException"/> naming the table and line.</summary>
    public static CsvTable Parse(string text, string tableName)
    {
        var lines = text.Split('\r');
        if (lines.Length <= 1)
            lines = text.Split('\n');
        var cells = lines.Select(static l => l.Split(',')).ToArray();
        var header = cells[0];
        var columns = new HashSet<string>();
        for (var j = 1; j < header.Length; j++)
            if (!columns.Add(header[j]))
                throw new InvalidDataException($"CSV table '{tableName}' names column '{header[j]}' twice.");

        var table = new Dictionary<string, string>();
        var ids = new List<string>();
        var seen = new HashSet<string>();
        for (var i = 1; i < cells.Length; i++)
        {
            var row = cells[i];
            var id = row[0].Trim();
            if (id.Length == 0 || !IsId(id))
                continue;
            if (row.Length < header.Length)
                throw new InvalidDataException($"CSV table '{tableName}' line {i + 1} (row '{id}') has {row.Length} cells; the header has {header.Length}.");
            if (!seen.Add(id))
                throw new InvalidDataException($"CSV table '{tableName}' has row id '{id}' twice (line {i + 1}).");
            ids.Add(id);
            for (var j = 1; j < header.Length; j++)
                if (!table.TryAdd(string.Concat(header[j], "_", id), row[j]))
                    throw new InvalidDataException($"CSV table '{tableName}' cell '{header[j]}_{id}' is ambiguous: another column and id join to the same key.");
        }
        return new CsvTable(table, cells, ids);
    }

    public static bool IsId(string str)
    {
        foreach (var c in str.Trim())
            if (c is >= '\u4E00' and <= '\u9FA5')
                return false;
        return true;
    }
}
