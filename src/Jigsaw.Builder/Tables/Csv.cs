using System.Text;

namespace Jigsaw.Builder.Tables;

/// <summary>One line of a source table, which knows where it stands.</summary>
sealed record CsvRow(string Path, int Line, IReadOnlyList<string> Cells)
{
    public string Key => Cells[0];

    public InvalidDataException Error(string problem) => new($"{Path}, line {Line} (\"{Key}\"): {problem}");
}

/// <summary>Comma-separated tables in which a row is always one line, as the game's reader needs.</summary>
static class Csv
{
    /// <summary>The rows that are not blank. Cells are trimmed unless they are quoted.</summary>
    public static List<CsvRow> Read(string text, string path) =>
    [
        .. text.Split('\n').Index().Where(line => !string.IsNullOrWhiteSpace(line.Item)).Select(line =>
            new CsvRow(path, line.Index + 1, Split(line.Item)
                ?? throw new InvalidDataException($"{path}, line {line.Index + 1}: a quoted cell is not closed properly."))),
    ];

    public static byte[] Write(IEnumerable<IEnumerable<string>> rows) =>
        Encoding.UTF8.GetBytes(string.Join('\n', rows.Select(cells => string.Join(',', cells.Select(Quote)))));

    public static void RefuseRepeatedKeys(IEnumerable<CsvRow> rows)
    {
        var lines = new Dictionary<string, int>();
        foreach (var row in rows)
        {
            if (!lines.TryAdd(row.Key, row.Line))
                throw row.Error($"line {lines[row.Key]} has the same key.");
        }
    }

    static string Quote(string cell) => cell.AsSpan().ContainsAny(',', '"') ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;

    static List<string>? Split(string line)
    {
        var cells = new List<string>();
        var pieces = new Queue<string>(line.Split(','));
        while (pieces.TryDequeue(out string? cell))
        {
            if (!cell.TrimStart().StartsWith('"'))
            {
                cells.Add(cell.Trim());
                continue;
            }

            // While the quotes are odd in number, the comma was part of the cell.
            while (cell.Count('"') % 2 == 1 && pieces.TryDequeue(out string? rest))
                cell += "," + rest;
            if (cell.Count('"') % 2 == 1 || cell.Trim() is not ['"', .. var content, '"'])
                return null;
            cells.Add(content.Replace("\"\"", "\""));
        }
        return cells;
    }
}
