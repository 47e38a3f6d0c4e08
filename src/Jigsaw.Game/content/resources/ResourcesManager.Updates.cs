namespace Jigsaw.Game.Content.Resources;

// A newer version of a downloaded file is fetched beside the one in use, and takes its place at the next start.
public sealed partial class ResourcesManager
{
    /// <summary>A file that its book does not list has an unknown version, and is fetched again too.</summary>
    void CheckUpdate(PictureKind kind, string key)
    {
        if (DownloadRow(kind, key) is not { } row
            || OwnBook(kind, key).VersionOf(key) == row.Cell("Version")
            || UpdateBook(kind).Has(key))
        {
            return;
        }

        DownloadUnitChild unit = PictureUnit(row, arrived => UpdateComplete(kind, arrived));
        unit.savePath = UpdateFile(kind, unit.name);
        stateAction.GetValueOrDefault(unit.name).Report(LoadState.Updating);
        Enqueue(unit);
    }

    void UpdateComplete(PictureKind kind, DownloadUnitChild unit)
    {
        UpdateBook(kind).Record(unit.bigId, unit.version, unit.name);
        if (kind == PictureKind.Big)
            ReportEnd(unit.name, LoadState.Downloaded);
        else
            stateAction.GetValueOrDefault(unit.name).Report(LoadState.Updating);
    }

    // A row is struck out even if nothing came of it: left standing, it would hold back every later update of its file.
    void ApplyUpdates(PictureKind kind)
    {
        foreach (CSVDataObject row in UpdateBook(kind).Table.DataRows().ToArray())
        {
            Attempt.Run(() => ReplaceFile(kind, row.ID, row.Cell("Name"), row.Number("Version")));
            UpdateBook(kind).Forget(row.ID);
        }
    }

    void ReplaceFile(PictureKind kind, string key, string name, int version)
    {
        string waiting = UpdateFile(kind, name);
        if (!ContentPaths.IsPlainName(key) || !ContentPaths.IsPlainName(name) || !File.Exists(waiting))
            return;
        if (Package(PackageRow.IdIn(key)) is null)
        {
            File.Delete(waiting);
            return;
        }

        string target = OwnFile(kind, key, name);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(waiting, target, overwrite: true);
        OwnBook(kind, key).Record(key, version, name);
    }
}
