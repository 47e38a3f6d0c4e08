namespace GameFrameWork;

// This is not the usual CSV: an empty last cell is not produced, a cell cannot hold a line break and "" is not an empty cell.
// Stored tables and the content server rely on exactly these rules.
public sealed partial class CSVTable
{
    // The header, the type row and the version row.
    const int FewestLines = 3;

    /// <summary>Parses a table. A line with too many cells, or two columns of one name, throws.</summary>
    public static CSVTable? CreateTable(string tableName, string text) => Parse(tableName, text, isLanguageTable: false);

    /// <summary>Parses a language table: a leading "@" protects a cell's blanks, and a bad line is logged and skipped.</summary>
    public static CSVTable? CreateTable_AlterTrim(string tableName, string text) => Parse(tableName, text, isLanguageTable: true);

    public static string[]? GetLines(string text)
    {
        string[] lines = text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length >= FewestLines)
            return lines;
        Log.Error("CreateTable err");
        return null;
    }

    public static string[] SplitLine(string line)
    {
        List<string> cells = [];
        int cellStart = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == ',')
            {
                cells.Add(line[cellStart..i]);
                cellStart = i + 1;
            }
            else if (line[i] == '"')
            {
                i = FindOddQuotation(line, i, out string cell);
                cells.Add(cell);
                cellStart = i + 1;
            }
        }
        if (cellStart < line.Length)
            cells.Add(line[cellStart..]);
        return [.. cells];
    }

    /// <summary>Reads the quoted cell that opens at <paramref name="start"/> and gives the index of the character after it.</summary>
    public static int FindOddQuotation(string line, int start, out string cell)
    {
        int closingQuotes = 0;
        int end = SkipOpeningQuotes(line, start);
        for (; end < line.Length; end++)
        {
            if (line[end] == '"')
                closingQuotes++;
            else if (int.IsOddInteger(closingQuotes))
                break;
            else
                closingQuotes = 0;
        }

        if (int.IsOddInteger(closingQuotes))
        {
            cell = line[(start + 1)..(end - 1)].Replace("\"\"", "\"");
            return end;
        }
        Log.Error(closingQuotes == 0 ? "csv 字符串没有引号结束" : "csv字符串结束引号不为奇数");
        Log.Error("FindOddQuotation Error");
        cell = "";
        return line.Length;
    }

    static int SkipOpeningQuotes(string line, int start)
    {
        int quotes = 0;
        for (int i = start; i < line.Length; i++)
        {
            if (line[i] == '"')
                quotes++;
            else if (int.IsOddInteger(quotes))
                return i;
            else
                Log.Error("csv字符串开始引号不为奇数");
        }
        return line.Length;
    }

    static CSVTable? Parse(string tableName, string text, bool isLanguageTable)
    {
        if (GetLines(text) is not { } lines)
            return null;

        string[] header = SplitLine(lines[0]);
        var table = new CSVTable(tableName, header);
        for (int number = 1; number < lines.Length; number++)
        {
            try
            {
                CSVDataObject row = ParseRow(lines[number], header, isLanguageTable);
                table.AddDataObject(row.ID, row);
            }
            catch (FormatException error) when (isLanguageTable)
            {
                Log.Info($"{number} {error.Message}");
            }
        }
        return table;
    }

    static CSVDataObject ParseRow(string line, string[] header, bool isLanguageTable)
    {
        string[] values = SplitLine(line);
        string key = values[0].Trim();
        if (values.Length > header.Length)
            throw new FormatException($"Row \"{LogText.Excerpt(key)}\" has {values.Length} cells, but the table has {header.Length} columns.");

        var cells = new Dictionary<string, string>(values.Length);
        foreach (var (index, value) in values.Index())
        {
            bool keepsBlanks = isLanguageTable && index > 0 && value.StartsWith('@');
            if (!cells.TryAdd(header[index].Trim(), keepsBlanks ? value[1..] : value.Trim()))
                throw new FormatException($"The table has two columns named \"{LogText.Excerpt(header[index].Trim())}\".");
        }
        return new CSVDataObject(key, cells, header);
    }
}
