using System.Text;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Tables;

/// <summary>Puts each assets/tables/bundle/name.csv into its bundle as a text asset.</summary>
sealed class TableStep : ContentStep
{
    public override void Plan(ContentPlan plan)
    {
        foreach (string file in plan.Folders.Sources("tables", "*.csv"))
        {
            string path = plan.Folders.Describe(file);
            if (path.Split('/') is not [_, _, var bundle, _])
                throw new InvalidDataException($"{path}: a table belongs in tables/<bundle>/.");

            // Reading it as text drops the byte-order mark that spreadsheets add and the game would take for a letter.
            string table = File.ReadAllText(file);
            Check(table, path);
            plan.AddAssets(bundle, new TextEntry(Path.GetFileNameWithoutExtension(file), Encoding.UTF8.GetBytes(table)));
        }
    }

    static void Check(string table, string path)
    {
        var rows = Csv.Read(table, path);
        if (rows.Count < 3)
            throw new InvalidDataException($"{path}: a table starts with its header, type row and version row.");
        if (rows.Find(row => row.Cells.Count > rows[0].Cells.Count) is { } overlong)
            throw overlong.Error("there are more cells than columns.");
        Csv.RefuseRepeatedKeys(rows.Skip(1));
    }
}
