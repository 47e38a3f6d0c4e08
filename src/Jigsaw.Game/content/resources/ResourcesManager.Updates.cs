namespace Jigsaw.Game.Content.Resources;

// A newer version of a downloaded file is fetched beside the one in use, and takes its place at the next start.
public sealed partial class ResourcesManager
{
    void CheckUpdate(PictureKind kind, string id)
    {
        if (OutdatedRow(kind, id) is { } row)
            UpdateAB(kind, row);
    }

    void CheckUpdateBig(string key)
    {
        if (OutdatedRow(PictureKind.Big, key) is { } row)
            UpdateBigImage(row);
    }

    /// <summary>The server's row for a file that is behind it, unless its newer version waits already.</summary>
    /// <remarks>A file that its book does not list has an unknown version, and is fetched again too.</remarks>
    CSVDataObject? OutdatedRow(PictureKind kind, string key) =>
        DownloadRow(kind, key) is { } row && OwnBook(kind, key).VersionOf(key) != row.Cell("Version") && !UpdateBook(kind).Has(key)
            ? row
            : null;

    void UpdateAB(PictureKind kind, CSVDataObject row) =>
        QueueUpdate(kind, PictureUnit(row, UpdateFailed, DownloadABProgressCallBack, unit => UpdateABComplete(kind, unit)));

    void UpdateBigImage(CSVDataObject row) =>
        QueueUpdate(PictureKind.Big, PictureUnit(row, UpdateFailed, DownloadFileProgressCallBack, UpdateBigComplete));

    void QueueUpdate(PictureKind kind, DownloadUnitChild unit)
    {
        unit.savePath = UpdateFile(kind, unit.name);
        stateAction.GetValueOrDefault(unit.name).Report(LoadState.Updating);
        Enqueue(unit);
    }

    // The caller gets the version that is on the device. Told of a failure, a screen would give that up and apologise.
    void UpdateFailed(DownloadUnit unit, string error) => GiveUp(unit);

    void UpdateABComplete(PictureKind kind, DownloadUnitChild unit)
    {
        UpdateBook(kind).Record(unit.bigId, unit.version, unit.name);
        stateAction.GetValueOrDefault(unit.name).Report(LoadState.Updating);
    }

    void UpdateBigComplete(DownloadUnitChild unit)
    {
        UpdateBook(PictureKind.Big).Record(unit.bigId, unit.version, unit.name);
        // If the old file was lost meanwhile, the callers wait for a download of their own.
        if (localFileUrl.ContainsKey(unit.name))
            ReportEnd(unit.name, LoadState.Downloaded);
    }

    void ReplaceAB(PictureKind kind) => ApplyUpdates(kind);

    void ReplaceBigFile() => ApplyUpdates(PictureKind.Big);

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
