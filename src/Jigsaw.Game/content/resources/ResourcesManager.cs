using System.Globalization;
using System.Text;

namespace Jigsaw.Game.Content.Resources;

/// <summary>
/// Owns the content tables and hands out the pictures, from the installation or from the content server. Main thread only.
/// This file is the table registry.
/// </summary>
public sealed partial class ResourcesManager : MonoSingleton<ResourcesManager>
{
    public const string ImagePackageTable = "ImagePackageConfig";
    public const string MilestoneTable = "MilestoneConfig";
    public const string MilestoneTableNormal = "MilestoneTableNormal";
    public const string MilestoneTableExtra = "MilestoneTableExtra";
    public const string SettlementAwardConfig = "SettlementAwardConfig";
    public const string ShopConfig = "ShopConfig";
    public const string EXCSV = ".csv";

    const string EnglishAtlasTable = "LauguageConfig_EN_Atlas";

    // The new day's month and season must be there before anything that follows the day looks for them.
    const int BeforeEveryDailyMission = int.MinValue;

    static readonly IReadOnlyList<string> AtlasTables =
        [.. "EN JP DE ES FR KR PT ZH".Split(' ').Select(language => $"LauguageConfig_{language}_Atlas")];

    /// <summary>The game hears of these together, when all that a refresh has asked for are in.</summary>
    static readonly IReadOnlyList<string> AnnouncedTables =
        [.. PictureKind.All.Select(kind => kind.ConfigTable), ImagePackageTable, .. AtlasTables];

    static readonly IReadOnlyList<string> MilestoneTables =
        [MilestoneTableNormal, MilestoneTableNormal + "_1", MilestoneTableExtra, MilestoneTableExtra + "_1"];

    readonly HashSet<string> awaitedTables = [];

    // The copies read at the start, so that the refresh neither reads them again nor repeats what was wrong with them.
    readonly Dictionary<string, CSVTable> localCopies = [];

    CSVTable? tempImagePackageConfig;
    string rootPath = "";

    // The month up to which the calendar was last carried on.
    DateTime calendarReach;

    /// <summary>The consent step is over, so the home screen's popups may open.</summary>
    public bool GDPROver { get; set; }

    /// <summary>The content rows of the manifest.</summary>
    public CSVTable? totalConfigTable { get; set; }

    /// <summary>Every table by its name. Those that come only by download may be missing.</summary>
    public Dictionary<string, CSVTable> csvTable { get; } = [];

    string LocalConfigPath => Path.Combine(rootPath, ContentPaths.LocalConfig);

    /// <summary>
    /// A downloaded table; none if it is missing, does not read whole or has no version. A package table comes without the
    /// rows that break the rules of the build.
    /// </summary>
    public CSVTable? LoadExternal(string name, string folder)
    {
        string path = Path.Combine(folder, name + EXCSV);
        if (!ContentPaths.IsPlainName(name) || !File.Exists(path))
            return null;
        if (ReadDownloadedTable(path, name, out string? fault) is not { } table)
        {
            Log.Warning(LogText.Escape($"The downloaded table {name} is not used: {fault}"));
            return null;
        }
        if (name == ImagePackageTable)
            LeaveOutBrokenPackages(table);
        return table;
    }

    /// <summary>A table as the server sends it, read whole and with its version, or the fault that keeps it out.</summary>
    static CSVTable? ReadDownloadedTable(string path, string name, out string? fault)
    {
        CSVTable? table = null;
        try
        {
            table = CSVTable.ReadWhole(name, Encoding.UTF8.GetString(PathTools.DecryptABFull(File.ReadAllBytes(path))), out fault);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = error.Message;
        }
        if (table is not null && VersionOf(table) is null)
            (table, fault) = (null, "Its version row holds no version.");
        else if (table is not null && TableRules.FindFault(name, table.DataObjDic.Keys, CellOf) is var (key, rule))
            (table, fault) = (null, key is null ? $"It breaks a rule: {rule}." : $"Its row {LogText.Excerpt(key)} breaks a rule: {rule}.");
        return table;

        string? CellOf(string key, string column) => table.Row(key) is { } row && row.Has(column) ? row[column] : null;
    }

    /// <summary>Queues every table of the manifest whose local copy is missing or has another version.</summary>
    public void RefreshLocalConfig()
    {
        foreach (CSVDataObject row in totalConfigTable?.DataRows() ?? [])
        {
            var unit = DownloadUnit.FromRow<DownloadUnit>(row, rootPath);
            if (!ContentPaths.IsPlainName(unit.name) || !ContentPaths.IsWritable(unit.savePath, rootPath))
            {
                Log.Warning($"Row {LogText.Excerpt(row.ID)} of the manifest leads outside the content folders, and is ignored.");
                continue;
            }
            unit.tablePath = Path.Combine(LocalConfigPath, unit.name + EXCSV);
            if (!ComesByDownload(unit.name) || ContentPaths.ReplacesTable(unit.savePath, rootPath, unit.tablePath)
                || (unit.isUnzip && !string.IsNullOrEmpty(unit.unzipPath) && ContentPaths.HoldsTables(unit.unzipPath, rootPath)))
            {
                Log.Warning($"Row {LogText.Excerpt(row.ID)} of the manifest would replace another table, and is ignored.");
                continue;
            }
            if (VersionOf(localCopies.GetValueOrDefault(unit.name) ?? InstallLocalCopy(unit.name)) == unit.version)
                continue;

            unit.autoDownloadAfterError = true;
            // A table that does not read whole is a failed download, and the one that works stays.
            unit.checkFile = path => ReadDownloadedTable(path, unit.name, out string? fault) is null ? fault : null;
            unit.errorFunc = (failed, _) => LeaveQueue(failed);
            unit.completeFunc = LoadConfigComplete;
            awaitedTables.Add(unit.name);
            Enqueue(unit);
        }
    }

    protected override void Init() => InitResourceAbout();

    void InitResourceAbout()
    {
        rootPath = MySdkTool.GetInstance().GetInternalPath();
        InstallBuiltInTables();
        PrepareSeasonChoice();
        CreateConfigFile();
        foreach (string name in FinishedFiles(LocalConfigPath).Select(StemOf).Where(ComesByDownload))
        {
            if (InstallLocalCopy(name) is { } table)
                localCopies[name] = table;
        }
        LocalizationManager.GetInstance().SystemAtlasLauguage();
        LoadGroupBooks();

        // Nothing is loaded yet, so this is the one moment at which files can be replaced.
        ReplaceAB(PictureKind.Cover);
        ReplaceAB(PictureKind.Preview);
        ReplaceBigFile();
        GetLocalABUrl(ContentPaths.CoverImage);
        GetLocalABUrl(ContentPaths.PreviewImage);
        GetLocalFileUrl(ContentPaths.BigImage);
        TimeCorrectionTool.Instance.RegisterDailyMission(FollowCalendar, BeforeEveryDailyMission);
    }

    void InstallBuiltInTables()
    {
        string[] names =
        [
            ImagePackageTable, PictureKind.Big.ConfigTable, MilestoneTableNormal, MilestoneTableExtra,
            SettlementAwardConfig, ShopConfig, .. AtlasTables,
        ];
        foreach (string name in names)
            csvTable[name] = BuiltIn(name);
        foreach (string name in new[] { PictureKind.Cover.ConfigTable, PictureKind.Preview.ConfigTable })
            csvTable[name] = BuiltIn(name + "_1");
        tempImagePackageConfig = csvTable[ImagePackageTable];
        ExtendCalendar();

        static CSVTable BuiltIn(string name) =>
            CSVDataHelper.GetInstance().LoadFromAssetBundle(GameDef.ASSET_PATH_ROOT_CSV, GameDef.ASSET_PATH_ROOT_CSV, name);
    }

    CSVTable? InstallLocalCopy(string name)
    {
        if (LoadExternal(name, LocalConfigPath) is not { } table)
            return null;
        if (name == ImagePackageTable)
            tempImagePackageConfig = table;
        csvTable[name] = table;
        ExtendCalendar();
        return table;
    }

    /// <summary>Carries the tables of daily months and seasons on past their last month. A table already carried on stays.</summary>
    void ExtendCalendar()
    {
        DateTime horizon = calendarReach = EndlessCalendar.Horizon();
        foreach (CSVTable? packages in new[] { csvTable.GetValueOrDefault(ImagePackageTable), tempImagePackageConfig }.Distinct())
        {
            if (packages is not null)
                EndlessCalendar.ExtendDailyMonths(packages, horizon);
        }
        foreach (string name in new[] { MilestoneTableNormal, MilestoneTableExtra })
        {
            if (csvTable.GetValueOrDefault(name) is { } seasons)
                EndlessCalendar.ExtendSeasons(seasons, horizon);
        }
    }

    /// <summary>Carries the calendar on to a year ahead of the new day, as a start does, and lets the catalogue take the new months.</summary>
    void FollowCalendar()
    {
        // Only the clock takes the calendar further during a run: the months that hold the player's data were there to be
        // played in.
        if (EndlessCalendar.YearAhead() <= calendarReach)
            return;
        CSVTable? packages = csvTable.GetValueOrDefault(ImagePackageTable);
        int rows = packages?.DataObjDic.Count ?? 0;
        ExtendCalendar();
        if (rows != (packages?.DataObjDic.Count ?? 0) && DataManager.IsInitialized)
            DataManager.Instance.TakeNewPackages();
    }

    void LoadConfigComplete(DownloadUnit unit)
    {
        LeaveQueue(unit);
        // New packages must not be seen before the tables that list their files and names.
        if (unit.name == ImagePackageTable)
        {
            tempImagePackageConfig = LoadExternal(unit.name, LocalConfigPath) ?? tempImagePackageConfig;
            ExtendCalendar();
        }
        else
        {
            InstallLocalCopy(unit.name);
        }
        awaitedTables.Remove(unit.name);

        if (unit.name == EnglishAtlasTable)
            Messenger.Broadcast(MessageName.UPDATE_LANGUAGE, unit.name);
        if (Completes(AtlasTables))
            LocalizationManager.GetInstance().SystemAtlasLauguage();
        if (Completes(AnnouncedTables))
        {
            csvTable[ImagePackageTable] = tempImagePackageConfig!;
            Messenger.Broadcast(GameDef.UPDATE_CONFIG_TABLE, unit.name);
        }
        if (Completes(MilestoneTables))
            CurrentMilestoneTable();

        bool Completes(IReadOnlyList<string> group) => group.Contains(unit.name) && !awaitedTables.Overlaps(group);
    }

    /// <summary>Leaves out, with a warning each, the rows of packages that the build would have refused.</summary>
    static void LeaveOutBrokenPackages(CSVTable table)
    {
        CSVDataObject[] rows = [.. table.DataRows()];
        PackageRules.Terms[] packages = [.. rows.Select(TermsOf)];
        foreach (var (package, fault) in PackageRules.Faults(packages).ToArray())
        {
            Log.Warning(LogText.Escape($"The row of {package} in {ImagePackageTable} {fault}, and is left out."));
            table.DataObjDic.Remove(rows[Array.FindIndex(packages, each => ReferenceEquals(each, package))].ID);
        }

        static PackageRules.Terms TermsOf(CSVDataObject row)
        {
            int activity = row.Number(ImagePackageData.ACTIVITY);
            return new(
                $"package {LogText.Excerpt(row.ID)}",
                int.TryParse(row.ID, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null,
                IsDaily: activity == ImagePackageData.DailyActivity,
                row.Number(ImagePackageData.TYPE),
                IsDownloaded: PackageRow.From(row) is not { IsBuiltIn: true },
                Decimal(row.Cell(ImagePackageData.RAW_PRICE)),
                Decimal(row.Cell(ImagePackageData.DISCOUNT)),
                UnlocksWithCoins: row.Number(ImagePackageData.AUTO_UNLOCK) != 1 && activity != ImagePackageData.RewardActivity,
                row.Count(ImagePackageData.IMAGE_AMOUNT) ?? 0,
                PackageRules.ParseDay(row.Cell(ImagePackageData.RELEASE_DATE)));
        }

        // A cell that holds no number is for the catalogue's reader to refuse.
        static decimal Decimal(string cell) =>
            decimal.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value) ? value : 0;
    }

    // The books and the season's table in force are the game's own; a download of that name would stand in for them.
    static bool ComesByDownload(string table) => !ContentPaths.IsBookName(table) && table != MilestoneTable;

    static int? VersionOf(CSVTable? table) =>
        (table.Row(ContentRows.VersionRow)?.Cell("Version")).IntTryParse(out int version) ? version : null;

    PackageRow? Package(string id) => PackageRow.From(csvTable.GetValueOrDefault(ImagePackageTable).Row(id));

    /// <summary>The server's row for a file, unless its name could lead out of the content folders.</summary>
    CSVDataObject? DownloadRow(PictureKind kind, string key) =>
        csvTable.GetValueOrDefault(kind.ConfigTable).Row(key) is { } row
        && ContentPaths.IsPlainName(key) && ContentPaths.IsPlainName(row.Cell("Name"))
            ? row
            : null;
}
