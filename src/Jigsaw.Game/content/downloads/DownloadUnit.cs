namespace Jigsaw.Game.Content.Downloads;

public delegate void DownloadErrorCallBack(DownloadUnit unit, string error);

public delegate void DownloadProgressCallBack(DownloadUnit unit, long curSize, long allSize);

public delegate void DownloadCompleteCallBack(DownloadUnit unit);

/// <summary>One download job. The manager knows a job by this very object.</summary>
public class DownloadUnit
{
    public const int OnWorker = 0, Synchronous = 1, FrameDriven = 2;

    public int downloadID { get; set; }
    public string name { get; set; } = "";
    public int version { get; set; }
    public string downUrl { get; set; } = "";
    public string savePath { get; set; } = "";

    /// <summary>The length that the server announced.</summary>
    public long size { get; set; }

    /// <summary>The most bytes that the file may have; 0 where its row gives none, and a fixed ceiling holds.</summary>
    public long maxSize { get; set; }

    /// <summary>The table file that this job fetches, if it fetches one. No other job may write a file that is read as a table.</summary>
    public string? tablePath { get; set; }

    /// <summary>
    /// Reads the file that has arrived, at the path given, before it takes the place of the one before it, and tells what is
    /// wrong with it, or null. A refused file counts as a failed download. It runs on the worker.
    /// </summary>
    public Func<string, string?>? checkFile { get; set; }

    /// <summary>The expected digest in lower-case hexadecimal; without one nothing is checked.</summary>
    public string? md5 { get; set; }

    /// <summary>A stopped unit fails when its turn comes.</summary>
    public bool isStop { get; set; }

    public bool isUnzip { get; set; }
    public string? unzipPath { get; set; }
    public bool isDeleAfterUnzip { get; set; }

    /// <summary>Starts from the first byte even if an earlier run left a part of the file.</summary>
    public bool clearTempFile { get; set; }

    public bool autoDownloadAfterError { get; set; }
    public int downLoadType { get; set; }

    public DownloadErrorCallBack? errorFunc { get; set; }
    public DownloadProgressCallBack? progressFunc { get; set; }
    public DownloadCompleteCallBack? completeFunc { get; set; }

    /// <summary>A job for a row of the manifest or of a download table, without callbacks.</summary>
    public static T FromRow<T>(CSVDataObject row, string rootPath) where T : DownloadUnit, new() => new()
    {
        name = row.Cell("Name"),
        version = row.Number("Version"),
        downUrl = row.Cell("DownUrl"),
        savePath = Path.Combine(rootPath, row.Cell("SaveRootPath"), row.Cell("SaveFileName")),
        maxSize = row.Cell("Size").LongTryParse(out long size) ? Math.Max(size, 0) : 0,
        md5 = row.Cell("Md5"),
        isUnzip = row.Number("IsUnzip") != 0,
        unzipPath = row.Cell("UnzipPath"),
        isDeleAfterUnzip = row.Number("IsDeleAfterUnzip") != 0,
    };

    public bool FetchesSameFile(DownloadUnit other) => other == this || (other.savePath == savePath && other.downUrl == downUrl);
}
