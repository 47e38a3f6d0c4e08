/*
 * Tracks the last fetched patch as one preferences text of five parts joined by "*". Init reads
 * that text into the patch properties, and empties it if the patch table is missing or an
 * applicable patch has lost its file. When a table arrives, InjectFixConfigDownloadComplete
 * compares its first row with those properties and hands a job to DownloadManager, whose
 * completion callback writes the text anew. The patch properties change only in Init, so they show
 * a newly fetched patch after the next one.
 */
namespace Jigsaw.Game.Content.Downloads;

/// <summary>Keeps the record of a downloaded code patch in step with the files. No patch is ever loaded or run.</summary>
public sealed class InjectFixHelper : MonoSingleton<InjectFixHelper>
{
    public const string InjectFixConfigName = "InjectFix_Android";
    public const string InjectFixPatchVersion = "InjectFixPatchVersion";

    const string Folder = "InjectFix", PatchFile = "Patch.bytes", Separator = "*";

    string _injectRootPath = "";
    int _appVersion = 1;

    public CSVTable? InjectFixConfigTable { get; private set; }
    public string? PatchID { get; private set; }
    public int PatchVersion { get; private set; }
    public int PatchApplyAppVersionMin { get; private set; }
    public int PatchApplyAppVersionMax { get; private set; }
    public int PatchHotFix { get; private set; } = 1;

    string _injectFixConfigTablePath => Path.Combine(_injectRootPath, Folder + CSVDataHelper.EXTENSION);

    /// <summary>The patch table has arrived: fetches its first patch, if that is new and meant for this version of the game.</summary>
    public void InjectFixConfigDownloadComplete(DownloadUnit unit)
    {
        InjectFixConfigTable = CSVDataHelper.GetInstance().Load(unit.savePath);
        if (InjectFixConfigTable?.DataRows().FirstOrDefault() is not { } row
            || !row.ID.IntTryParse(out int id)
            || Integers(row.Cell("ApplyAppVersion").StringSplitRemoveEmptyEntries(Separator)) is not [var min, var max]
            || !AppliesTo(min, max))
        {
            return;
        }

        var patch = DownloadUnit.FromRow<DownloadUnit>(row, MySdkTool.GetInstance().GetInternalPath());
        // HotFix is not compared, so a change in that cell alone starts no download and leaves the
        // record as it was.
        if ((PatchID, PatchVersion, PatchApplyAppVersionMin, PatchApplyAppVersionMax) == (row.ID, patch.version, min, max))
            return;
        patch.downloadID = id;
        // Written only on completion, so a refused or failed download keeps the earlier record.
        patch.completeFunc = _ =>
            Preferences.Set(InjectFixPatchVersion, string.Join(Separator, id, patch.version, min, max, row.Cell("HotFix")));
        DownloadManager.GetInstance().DownloadAsync(patch);
    }

    protected override void Init()
    {
        _injectRootPath = Path.Combine(MySdkTool.GetInstance().GetInternalPath(), Folder);
        if (!File.Exists(_injectFixConfigTablePath))
            ClearRecord();

        // "12*3*1*9*1" gives id 12, version 3, game versions 1 to 9 and hot fix 1. An emptied
        // record, or one with any other number of parts, leaves the properties at their defaults.
        if (Preferences.GetText(InjectFixPatchVersion).StringSplitRemoveEmptyEntries(Separator) is not [var id, .. var numbers]
            || Integers(numbers) is not [var version, var min, var max, var hotFix])
        {
            return;
        }
        (PatchID, PatchVersion, PatchApplyAppVersionMin, PatchApplyAppVersionMax, PatchHotFix) = (id, version, min, max, hotFix);
        _appVersion = MySdkTool.GetInstance().GetVersion();
        if (!AppliesTo(min, max) || hotFix == 0)
            return;

        if (File.Exists(Path.Combine(_injectRootPath, PatchFile)))
            Log.Info($"Patch {id}, version {version}, is on record. This game applies no patches.");
        else
            ClearRecord();
    }

    /// <summary>
    /// Both ends count: 3 and 3 admit version 3 alone.
    /// </summary>
    bool AppliesTo(int min, int max) => min <= _appVersion && _appVersion <= max;

    static void ClearRecord() => Preferences.Set(InjectFixPatchVersion, "");

    /// <summary>
    /// One text that is no integer turns the whole result into null, which matches neither caller's
    /// list pattern; an empty input gives an empty array, which fails there by its length.
    /// </summary>
    static int[]? Integers(string[] texts) =>
        texts.All(text => text.IntTryParse(out _)) ? [.. texts.Select(Extensions.IntParse)] : null;
}
