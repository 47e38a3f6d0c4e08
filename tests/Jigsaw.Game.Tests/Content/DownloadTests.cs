using System.IO.Compression;

namespace Jigsaw.Game.Tests.Content;

public sealed class DownloadTests : ContentTest
{
    const string Target = "BigImage/file.bytes", Partial = Target + ".temp";

    readonly byte[] file = [.. Enumerable.Range(0, 50_000).Select(i => (byte)(i % 251))];
    readonly List<string> errors = [];
    int completions;

    public DownloadTests() => Server.Files["file"] = file;

    static DownloadManager Downloads => DownloadManager.GetInstance();

    [Fact]
    public void A_transfer_that_was_cut_off_by_quitting_is_resumed_in_the_next_run()
    {
        Server.StallsAfter = 20_000;
        Downloads.DownloadAsync(Unit());
        Game.WaitForWorkers(() => new FileInfo(DataFile(Partial)) is { Exists: true, Length: 20_000 });

        Restart(whileClosed: () => Server.StallsAfter = null);
        Download(Unit());

        Assert.Equal("20000-50000", Server.Requests[^1].Range);
        AssertArrived();
    }

    [Fact]
    public void A_frame_driven_transfer_writes_to_disk_as_the_body_arrives()
    {
        Server.StallsAfter = 20_000;
        Downloads.DownloadOverFrames(Unit());
        Game.RunUntil(() => new FileInfo(DataFile(Partial)) is { Exists: true, Length: 20_000 });

        Restart(whileClosed: () => Server.StallsAfter = null);
        Download(Unit(), overFrames: true);

        Assert.Equal("20000-50000", Server.Requests[^1].Range);
        AssertArrived();
    }

    [Fact]
    public void A_connection_that_is_cut_before_the_answer_keeps_the_partial_file_for_the_retry_to_resume()
    {
        WriteDataFile(Partial, file[..400]);
        Server.HangsUp = true;
        DownloadUnit unit = Unit();
        unit.autoDownloadAfterError = true;
        Download(unit);
        Assert.StartsWith("请求错误: ", Assert.Single(errors));

        Server.HangsUp = false;
        Game.RunUntil(() => completions == 1);

        Assert.Equal("400-50000", Server.Requests[^1].Range);
        AssertArrived();
    }

    [Fact]
    public void A_server_that_hangs_up_fails_the_attempt_and_the_retry_fetches_the_file()
    {
        Server.CutsAfter = 20_000;
        DownloadUnit unit = Unit();
        unit.autoDownloadAfterError = true;
        Download(unit);
        Assert.Equal(["下载中途出错:本地文件与线上文件长度不一致"], errors);
        Assert.Empty(Directory.GetFiles(DataFile("BigImage")));

        Server.CutsAfter = null;
        Game.RunUntil(() => completions == 1);

        AssertArrived();
    }

    [Theory]
    [InlineData(false, false, 400)]
    [InlineData(false, true, 400)]
    [InlineData(false, false, 50_000)]
    [InlineData(true, false, 0)]
    [InlineData(true, false, 400)]
    [InlineData(true, true, 400)]
    [InlineData(true, false, 50_000)]
    public void A_partial_file_is_completed_whether_or_not_the_server_knows_ranges(bool overFrames, bool ignoresRanges, int present)
    {
        Server.IgnoresRanges = ignoresRanges;
        WriteDataFile(Partial, file[..present]);

        Download(Unit(), overFrames);

        Assert.Equal(present < file.Length ? $"{present}-50000" : null, Server.Requests[^1].Range);
        AssertArrived();
    }

    [Theory]
    [InlineData(false, 400, "文件MD5校验出错: ")]
    [InlineData(true, 400, "文件MD5校验出错: ")]
    [InlineData(false, 60_000, "下载中途出错:本地已下载临时文件大于线上文件长度")]
    [InlineData(true, 60_000, "本地已下载临时文件大于线上文件长度")]
    public void A_wrong_digest_or_length_leaves_the_old_file_and_nothing_to_resume(bool overFrames, int foreignBytes, string error)
    {
        WriteDataFile(Target, [1, 2, 3]);
        WriteDataFile(Partial, new byte[foreignBytes]);

        Download(Unit(), overFrames);

        Assert.Equal([error], errors);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_too_large_for_any_content_is_refused_before_it_fills_the_disk(bool overFrames)
    {
        const int Ceiling = 64 << 20;
        Server.Files["file"] = new byte[Ceiling + 1];
        WriteDataFile(Target, [1, 2, 3]);
        DownloadUnit unit = Unit();
        unit.md5 = "";

        Download(unit, overFrames);

        Assert.Contains("more than the", Assert.Single(errors));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
    }

    [Theory]
    [InlineData(false, false, "下载中途出错:50000 more bytes")]
    [InlineData(true, false, "50000 more bytes")]
    [InlineData(false, true, "下载中途出错:")]
    [InlineData(true, true, "下载中途出错:")]
    public void A_transfer_leaves_the_disk_space_kept_for_the_saves_alone(bool overFrames, bool fillsWhileStreaming, string error)
    {
        // Either the disk lacks room for the announced length, or something else fills it once the first block is down.
        const long Plenty = 1L << 30;
        DiskReserve.FreeBytes = _ => DiskReserve.ReservedBytes
            + (!fillsWhileStreaming ? 40_000 : new FileInfo(DataFile(Partial)) is { Exists: true, Length: > 0 } ? 0 : Plenty);
        WriteDataFile(Target, [1, 2, 3]);

        Download(Unit(), overFrames);

        Assert.StartsWith(error, Assert.Single(errors));
        Assert.EndsWith("kept free for the saves.", errors[0]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
        Assert.Contains(Game.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("kept free"));
    }

    [Fact]
    public void A_missing_file_is_retried_five_times_at_growing_intervals()
    {
        Server.Files["file"] = null;
        List<double> failedAt = [];
        DownloadUnit unit = Unit();
        unit.autoDownloadAfterError = true;
        unit.errorFunc += (_, _) => failedAt.Add(Clock.GameSeconds);

        Download(unit);
        Game.Run(seconds: 1700);

        Assert.Equal([5, 30, 60, 300, 600], failedAt.Zip(failedAt.Skip(1), (before, after) => Math.Round(after - before)));
        Assert.All(errors, error => Assert.Matches("^请求错误: .*404", error));
    }

    [Fact]
    public void A_frame_driven_job_asks_for_the_length_four_times()
    {
        Server.Files["file"] = null;
        Clock.TimeScale = 60;

        Download(Unit(), overFrames: true);

        Assert.Equal(["HEAD", "HEAD", "HEAD", "HEAD"], Server.Requests.Select(request => request.Method));
        Assert.StartsWith("请求错误: ", Assert.Single(errors));
    }

    [Fact]
    public void The_same_file_is_fetched_again_only_when_its_job_has_been_removed()
    {
        Download(Unit());
        Assert.False(Downloads.DownloadAsync(Unit()));

        Downloads.RemoveAllList("job");

        Assert.True(Downloads.DownloadSync(Unit()));
        Game.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_archive_replaces_what_is_in_its_folder_and_reaches_nothing_outside_it()
    {
        Server.Files["file"] = Zip("a.txt", "inner/", "inner/b.txt", "../beside.txt", "../../save.db", DataFile("rooted.txt"));
        WriteDataFile("BigImage/7/old.txt", [1]);
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath, unit.isDeleAfterUnzip) = ("", true, DataFile("BigImage/7"), true);

        Download(unit);

        Assert.Empty(errors);
        Assert.Equal(
            [DataFile("BigImage/7/a.txt"), DataFile("BigImage/7/inner/b.txt")],
            Directory.GetFiles(DataFile("BigImage"), "*", SearchOption.AllDirectories).Order());
        Assert.False(File.Exists(DataFile("save.db")) || File.Exists(DataFile("rooted.txt")));
    }

    [Fact]
    public void A_broken_archive_leaves_its_folder_alone()
    {
        WriteDataFile("BigImage/7/old.txt", [1]);
        DownloadUnit unit = Unit();
        (unit.isUnzip, unit.unzipPath) = (true, "BigImage/7");

        Download(unit);

        Assert.StartsWith("文件解压出错: ", Assert.Single(errors));
        Assert.True(File.Exists(DataFile("BigImage/7/old.txt")));
    }

    [Fact]
    public void An_archive_that_would_unpack_past_the_bound_leaves_its_folder_alone()
    {
        const int Bound = 256 << 20, Chunk = 1 << 20;
        using (var bytes = new MemoryStream())
        {
            using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            using (Stream entry = archive.CreateEntry("huge.bin", CompressionLevel.Fastest).Open())
            {
                for (int written = 0; written <= Bound; written += Chunk)
                    entry.Write(new byte[Chunk]);
            }
            Server.Files["file"] = bytes.ToArray();
        }
        WriteDataFile("BigImage/7/old.txt", [1]);
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath) = ("", true, "BigImage/7");

        Download(unit);

        Assert.StartsWith("文件解压出错: The archive would unpack to", Assert.Single(errors));
        Assert.Equal([DataFile("BigImage/7/old.txt")], Directory.GetFiles(DataFile("BigImage/7")));
    }

    [Theory]
    [InlineData(1025, 0, long.MaxValue, "The archive has 1025 entries")]
    [InlineData(300, 1, DiskReserve.ReservedBytes + (1 << 20), "1228800 more bytes would leave less than")]
    public void An_archive_of_countless_tiny_entries_leaves_its_folder_alone(int entries, int length, long free, string error)
    {
        // Each entry takes a block of the disk, whatever it declares.
        DiskReserve.FreeBytes = _ => free;
        using (var bytes = new MemoryStream())
        {
            using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            {
                for (int entry = 0; entry < entries; entry++)
                {
                    using Stream stream = archive.CreateEntry($"{entry}.bin").Open();
                    stream.Write(new byte[length]);
                }
            }
            Server.Files["file"] = bytes.ToArray();
        }
        WriteDataFile("BigImage/7/old.txt", [1]);
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath) = ("", true, "BigImage/7/");

        Download(unit);

        Assert.StartsWith("文件解压出错: " + error, Assert.Single(errors));
        Assert.Equal([DataFile("BigImage/7/old.txt")], Directory.GetFiles(DataFile("BigImage/7")));
    }

    [Theory]
    [InlineData("ZKSQLite/ZKSQLite.db", "")]
    [InlineData(Target + "/", "")]
    [InlineData("BigImage/../settings.json", "")]
    [InlineData("BigImageX/file", "")]
    [InlineData("BigImage/", "")]
    [InlineData(Target, ".")]
    [InlineData(Target, "BigImage")]
    [InlineData(Target, "BigImage/../ZKUserFileData")]
    public void A_job_that_leads_outside_the_content_folders_fails_before_it_asks(string savePath, string unzipPath)
    {
        DownloadUnit unit = Unit();
        (unit.savePath, unit.isUnzip, unit.unzipPath) = (DataFile(savePath), true, unzipPath);

        Download(unit);

        Assert.EndsWith("outside the content folders.", Assert.Single(errors));
        Assert.Empty(Server.Requests);
    }

    static byte[] Zip(params string[] entries)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            Array.ForEach(entries, name => archive.CreateEntry(name));
        return bytes.ToArray();
    }

    DownloadUnit Unit() => new()
    {
        name = "job",
        downUrl = Server.Address + "file",
        savePath = DataFile(Target),
        md5 = Md5(file),
        errorFunc = (_, error) => errors.Add(error),
        completeFunc = _ => completions++,
    };

    void Download(DownloadUnit unit, bool overFrames = false)
    {
        Assert.True(overFrames ? Downloads.DownloadOverFrames(unit) : Downloads.DownloadAsync(unit));
        Game.RunUntil(() => completions + errors.Count > 0);
    }

    void AssertArrived()
    {
        Assert.Equal(1, completions);
        Assert.Equal(file, File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
    }
}
