namespace GameFrameWork;

// This is not the usual CSV: an empty last cell is not produced, a cell cannot hold a line break and "" is not an empty cell.
// Stored tables and the content server rely on exactly these rules.
public sealed partial class CSVTable
{
    // The header, the type row and the version row.
    const int FewestLines = 3;

    const string TooFewLines = "It has fewer lines than a header, a type row and a version row.";

    /// <summary>Parses a table. A line with too many cells, or two columns of one name, throws.</summary>
    public static CSVTable? CreateTable(string tableName, string text) =>
        Parse(tableName, text, isLanguageTable: false, Log.Error);

    /// <summary>Parses a language table: a leading "@" protects a cell's blanks, and a bad line is logged and skipped.</summary>
    public static CSVTable? CreateTable_AlterTrim(string tableName, string text) =>
        Parse(tableName, text, isLanguageTable: true, Log.Error);

    /// <summary>
    /// Parses a table that came from outside, without a word in the log: any fault that the other readers would log or
    /// throw, a repeated row key among them, gives no table and the first fault's text.
    /// </summary>
    public static CSVTable? ReadWhole(string tableName, string text, out string? fault)
    {
        try
        {
            // The first fault ends the reading: a server's page of errors may have millions of them.
            CSVTable? table = Parse(tableName, text, isLanguageTable: false, complaint => throw new FormatException(complaint),
                refusesRepeatedKeys: true);
            fault = table is null ? TooFewLines : null;
            return table;
        }
        catch (FormatException error)
        {
            fault = error.Message == "CreateTable err" ? TooFewLines : error.Message;
            return null;
        }
    }

    public static string[]? GetLines(string text) => GetLines(text, Log.Error);

    public static string[] SplitLine(string line) => SplitLine(line, Log.Error);

    /// <summary>Reads the quoted cell that opens at <paramref name="start"/> and gives the index of the character after it.</summary>
    public static int FindOddQuotation(string line, int start, out string cell) => FindOddQuotation(line, start, out cell, Log.Error);

    static string[]? GetLines(string text, Action<string> complain)
    {
        string[] lines = text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length >= FewestLines)
            return lines;
        complain("CreateTable err");
        return null;
    }

    static string[] SplitLine(string line, Action<string> complain)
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
                i = FindOddQuotation(line, i, out string cell, complain);
                cells.Add(cell);
                cellStart = i + 1;
            }
        }
        if (cellStart < line.Length)
            cells.Add(line[cellStart..]);
        return [.. cells];
    }

    static int FindOddQuotation(string line, int start, out string cell, Action<string> complain)
    {
        int closingQuotes = 0;
        int end = SkipOpeningQuotes(line, start, complain);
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
        complain(closingQuotes == 0 ? "csv 字符串没有引号结束" : "csv字符串结束引号不为奇数");
        complain("FindOddQuotation Error");
        cell = "";
        return line.Length;
    }

    static int SkipOpeningQuotes(string line, int start, Action<string> complain)
    {
        int quotes = 0;
        for (int i = start; i < line.Length; i++)
        {
            if (line[i] == '"')
                quotes++;
            else if (int.IsOddInteger(quotes))
                return i;
            else
                complain("csv字符串开始引号不为奇数");
        }
        return line.Length;
    }

    static CSVTable? Parse(
        string tableName, string text, bool isLanguageTable, Action<string> complain, bool refusesRepeatedKeys = false)
    {
        if (GetLines(text, complain) is not { } lines)
            return null;

        string[] header = SplitLine(lines[0], complain);
        var table = new CSVTable(tableName, header);
        for (int number = 1; number < lines.Length; number++)
        {
            try
            {
                CSVDataObject row = ParseRow(lines[number], header, isLanguageTable, complain);
                if (refusesRepeatedKeys && table.DataObjDic.ContainsKey(row.ID))
                    complain($"Line {number + 1} repeats the row key \"{LogText.Excerpt(row.ID)}\".");
                else
                    table.AddDataObject(row.ID, row);
            }
            catch (FormatException error) when (isLanguageTable)
            {
                Log.Info($"{number} {error.Message}");
            }
        }
        return table;
    }

    static CSVDataObject ParseRow(string line, string[] header, bool isLanguageTable, Action<string> complain)
    {
        string[] values = SplitLine(line, complain);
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
