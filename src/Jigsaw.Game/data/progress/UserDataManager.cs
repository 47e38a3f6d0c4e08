/*
 * Keeps two tables of the player's pictures, one for those in progress and one for those finished,
 * with one row per picture under its ID. A write reads the table, changes rows in memory and ends
 * with `Save`; when `Read` gives no table, the table is left alone. `Widen` comes before cells are
 * put into a row that may need columns the stored table lacks. Reads go through `Rows`, which
 * filters by package and turns each row into a record. Screens learn of restored or deleted
 * pictures through `Messenger` broadcasts.
 */
using static Jigsaw.Game.Data.Progress.MineTable;

namespace Jigsaw.Game.Data.Progress;

/// <summary>The player's own puzzles: the pictures in progress and the finished ones. No failure reaches a caller.</summary>
public sealed class UserDataManager : MonoSingleton<UserDataManager>
{
    const string ProgressCount = "ProgressCount", TotalCount = "TotalCount", HighCount = "HighCount";

    internal MineTable InProgress { get; } =
        new("MineProgressConfig", UserFileKey.mine_progress, UserFileKey.reset_mine_progress_table, ProgressCount, TotalCount);

    internal MineTable Finished { get; } =
        new("MinePuzzleConfig", UserFileKey.mine_puzzle, UserFileKey.reset_mine_complete_table, HighCount);

    /// <summary>The pictures in progress, without those of removed packages.</summary>
    public List<MineProgressData> GetAllProgressData() => Rows(InProgress, ToProgress, IsNotRemoved());

    /// <summary>The finished pictures, without those of removed packages.</summary>
    public List<MinePuzzleData> GetAllPuzzleData() => Rows(Finished, ToPuzzle, IsNotRemoved());

    /// <summary>
    /// Removed packages are not filtered out here: asking for one by its ID still gives its rows.
    /// </summary>
    public List<MineProgressData> GetOnePackageProgressData(string packageId) => Rows(InProgress, ToProgress, id => id == packageId);

    public List<MinePuzzleData> GetOnePackagePuzzleData(string packageId) => Rows(Finished, ToPuzzle, id => id == packageId);

    /// <summary>Records a picture's progress. With all its pieces placed, the picture leaves the table.</summary>
    public void SetProgressData(MineProgressData progress) => Log.Guard(() =>
    {
        EndlessCalendar.Keep(progress.PackageId);
        UserFileData store = UserFileData.GetInstance();
        // The recent picture is noted before the table is read, so it is stored even when the
        // table gives nothing.
        store.SetStringForKey(UserFileKey.mine_recent_now, progress.Id);
        store.SetStringForKey(UserFileKey.mine_recent_last, "*");

        bool isFinished = progress.ProgressCount == progress.TotalCount;
        // `Remove` runs for a finished picture only and is itself the deletion. At 47 of 48 pieces
        // it is skipped and the row is written below; at 48 of 48 the row goes, and if there was
        // none, nothing is saved. `DropLargestGames` relies on this when it passes 432 of 432 to
        // delete a game.
        if (InProgress.Read() is not { } table || (isFinished && !table.DataObjDic.Remove(progress.Id)))
            return;
        InProgress.Widen(table);
        if (!isFinished)
            Put(table, progress, progress.ProgressCount, progress.TotalCount);
        InProgress.Save(table);
    });

    /// <summary>Records a finished picture, unless it was finished at this size or a larger one before.</summary>
    public void SetPuzzleData(MinePuzzleData puzzle) => Log.Guard(() =>
    {
        EndlessCalendar.Keep(puzzle.PackageId);
        if (Finished.Read() is not { } table)
            return;
        // With 108 stored, a new 108 or 70 changes nothing, while 192 replaces the row.
        if (table.DataObjDic.TryGetValue(puzzle.Id, out CSVDataObject? best) && best.Number(HighCount) >= puzzle.HighCount)
            return;
        Finished.Widen(table);
        Put(table, puzzle, puzzle.HighCount);
        Finished.Save(table);
    });

    /// <summary>Deletes the pictures in progress that the player has ticked on the delete screen.</summary>
    public void DeleteProgress() => Log.Guard(() =>
    {
        if (InProgress.Read() is not { } table)
            return;
        List<string> ids = MineDeleteDataManager.GetInstance().deleteList;
        foreach (string id in ids)
            table.DataObjDic.Remove(id);
        InProgress.Save(table);

        // Runs after the save. Several deleted pictures of one package lead to a single update of
        // it.
        foreach (string packageId in ids.Select(DataManager.Instance.ParseID).Distinct())
            DataManager.Instance.FullyUpdateImagePackageData(packageId);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.DeletePuzzle, GameEvent.Text(ids.Count));
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.PuzzlesDeleted, GameEvent.Text(ids.Count));
        // Emptied last, because the package updates and both events still read the list.
        ids.Clear();
    });

    /// <summary>Makes the pictures of a package that was brought back the most recent ones.</summary>
    public void ResumeDeleteData(string packageId) => Log.Guard(() =>
    {
        Renumber(InProgress, packageId);
        Renumber(Finished, packageId);
        // Sent after both tables are renumbered. A package with rows in just one table is fine, as
        // `Renumber` returns early for the other.
        Messenger.Broadcast(MessageName.MINE_GO_BEGIN);
        DeleteToUpdateUI();
    });

    public void DeleteToUpdateUI() => Messenger.Broadcast(MessageName.MINE_DEL_UPDATE);

    /// <summary>Fills in the cut of a row from before the table had one, out of the saved game.</summary>
    public ProgressSimpleData SupplementOldData(string packageId, int index)
    {
        // Stays at its default when there is no table or no row for the picture. Once read from
        // the saved game, it is returned even if saving the table then fails.
        ProgressSimpleData cut = default;
        Log.Guard(() =>
        {
            // Rows are keyed by package and index, so index 3 of package "abc" is "abc_3".
            if (InProgress.Read() is not { } table || !table.DataObjDic.TryGetValue($"{packageId}_{index}", out CSVDataObject? row))
                return;
            cut = GameDataToFileCtrl.GetInstance().GetSimpleData(packageId, index);
            InProgress.Widen(table);
            Amend(table, row, (Shape, cut.shapType), (Rotate, cut.rotateType), (Subsection, cut.partType));
            InProgress.Save(table);
        });
        return cut;
    }

    static Func<string, bool> IsNotRemoved()
    {
        // Fetched once per query, so that each row costs one set lookup.
        HashSet<string> removed = [.. DataManager.Instance.GetAllRemovedIDs()];
        return packageId => !removed.Contains(packageId);
    }

    /// <summary>
    /// `ToList` must stay inside the attempt: the query is lazy, and without it the rows would be
    /// parsed in the caller, where a failure no longer turns into an empty list.
    /// </summary>
    static List<T> Rows<T>(MineTable source, Func<CSVDataObject, T> read, Func<string, bool> isWantedPackage) =>
        Attempt.Get(() => Pictures(source.Read()).Where(row => isWantedPackage(row.Cell(PackageId))).Select(read).ToList(), []);

    static MineProgressData ToProgress(CSVDataObject row) => new(
        row.ID, row.Cell(PackageId), row.Number(MineTable.Index), row.Number(ProgressCount), row.Number(TotalCount),
        row.Number(MineTable.Version), row.Number(Shape), row.Number(Rotate), row.Number(Subsection));

    static MinePuzzleData ToPuzzle(CSVDataObject row) => new(
        row.ID, row.Cell(PackageId), row.Number(MineTable.Index), row.Number(HighCount),
        row.Number(MineTable.Version), row.Number(Shape), row.Number(Rotate), row.Number(Subsection));

    static void Renumber(MineTable source, string packageId)
    {
        if (source.Read() is not { } table)
            return;
        // Sorted by index so that the versions handed out below follow the order of the pictures,
        // and copied to an array because the table is changed while looping.
        CSVDataObject[] rows =
            [.. Pictures(table).Where(row => row.Cell(PackageId) == packageId).OrderBy(row => row.Number(MineTable.Index))];
        if (rows.Length == 0)
            return;
        // Each row takes a version of its own from the table, so the pictures of the package stay
        // distinct in order.
        foreach (CSVDataObject row in rows)
            Amend(table, row, (MineTable.Version, TakeVersion(table)));
        source.Save(table);
    }
}
