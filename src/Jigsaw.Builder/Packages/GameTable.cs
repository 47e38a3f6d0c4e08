using System.Globalization;
using Jigsaw.Builder.Tables;

namespace Jigsaw.Builder.Packages;

/// <summary>A table in the form that the game reads: header, type row, version row, then the data.</summary>
/// <param name="columns">Those after "ID" and "Version". The last one must have a value in every row.</param>
sealed class GameTable(params string[] columns)
{
    readonly string[] header = ["ID", "Version", .. columns];
    readonly List<string[]> rows = [];

    /// <summary>The cell of the version row's last column.</summary>
    public int Count { get; init; }

    public void Add(object key, object version, params object[] cells) =>
        rows.Add([.. cells.Prepend(version).Prepend(key).Select(cell => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "")]);

    public byte[] ToBytes()
    {
        string[] types = ["int", .. header.Skip(1).Select((_, i) => IsNumber(i + 1) ? "int" : "string")];
        string[] version = ["Version", "1", .. columns.Skip(1).Select(_ => ""), $"{Count}"];
        return Csv.Write([header, types, version, .. rows]);
    }

    bool IsNumber(int column) => rows.TrueForAll(row => row[column] == "" || int.TryParse(row[column], out _));
}
