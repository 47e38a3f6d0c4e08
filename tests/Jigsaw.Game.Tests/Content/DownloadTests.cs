/*
 * Checks DownloadManager's two ways of fetching a file, on a worker with DownloadAsync and over
 * the game's frames with DownloadOverFrames, against a server that can stall, cut off or send
 * wrong data. Unit describes a job for one file, Download starts it and runs frames until it has
 * completed or failed, and the callbacks count completions and collect errors. A transfer writes
 * to a temporary file next to its target, so many tests prepare or inspect that file to check
 * resuming and cleaning up. Later tests cover unpacking archives, the space kept on the disk, and
 * the paths that a job may write to.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Jigsaw.Game.Tests.Content;

public sealed class DownloadTests : ContentTest
{
    const string Target = "BigImage/file.bytes", Partial = Target + ".temp";

    /// <summary>
    /// The pattern repeats every 251 bytes, a length that divides no power of two, so a block
    /// written at a wrong place would change the content.
    /// </summary>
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
        // The worker writes without any frames, so this waits for the workers. The frame-driven
        // test below has to run frames instead.
        Game.WaitForWorkers(() => new FileInfo(DataFile(Partial)) is { Exists: true, Length: 20_000 });

        Restart(whileClosed: () => Server.StallsAfter = null);
        Download(Unit());

        // The range starts at the length of the partial file and ends with the length of the whole
        // one.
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
    public void A_frame_driven_copy_stops_at_the_quit_and_leaves_the_file_to_the_next_run()
    {
        // At this rate the 50000 bytes take 12.5 seconds, so the quit falls in the middle of the
        // copy.
        Server.BytesPerSecond = 4000;
        Downloads.DownloadOverFrames(Unit());
        Game.RunUntil(() => new FileInfo(DataFile(Partial)) is { Exists: true, Length: > 0 });

        long atQuit = 0;
        Restart(whileClosed: () =>
        {
            atQuit = new FileInfo(DataFile(Partial)).Length;
            // A copy that still ran would add about 6000 bytes in this time, and the length
            // checked next would differ.
            Thread.Sleep(1500);
            Assert.Equal(atQuit, new FileInfo(DataFile(Partial)).Length);
            Server.BytesPerSecond = null;
        });
        Download(Unit(), overFrames: true);

        Assert.Equal($"{atQuit}-50000", Server.Requests[^1].Range);
        AssertArrived();
    }

    /// <summary>
    /// A rate of 1 trickles, 0 stands for a stall after 20000 bytes, and 16384 is steady. The
    /// steady body is 40 * 16384 bytes long and so takes 40 seconds, past the 30-second window,
    /// which the range of 39 to 45 allows for.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, false)]
    [InlineData(false, 16384, true)]
    [InlineData(true, 16384, true)]
    public void A_body_that_trickles_or_stalls_is_dropped_within_a_minute_and_a_slow_but_steady_one_completes(
        bool overFrames, int bytesPerSecond, bool completes)
    {
        // Longer than the window in which a transfer must show progress.
        byte[] slow = new byte[40 * 16384];
        // The server paces its body by the game's clock, so the seconds measured below are game
        // time and not real time.
        Server.Files["file"] = slow;
        (Server.Time, Server.BytesPerSecond, Server.StallsAfter) =
            (Game.Time, bytesPerSecond > 0 ? bytesPerSecond : null, bytesPerSecond > 0 ? null : 20_000);
        WriteDataFile(Target, [1, 2, 3]);
        DownloadUnit unit = Unit();
        // Unit takes the digest of the usual file, which the server does not send here.
        unit.md5 = Md5(slow);

        // Counted from the body's first bytes on disk, once the watch on its progress has begun. The requests before them take
        // what real time a busy machine gives them, while the frames run on meanwhile.
        long? start = null;
        Assert.True(overFrames ? Downloads.DownloadOverFrames(unit) : Downloads.DownloadAsync(unit));
        Game.RunUntil(() =>
        {
            if (start is null && new FileInfo(DataFile(Partial)) is { Exists: true, Length: > 0 })
                start = Game.Time.GetTimestamp();
            return completions + errors.Count > 0;
        });

        Assert.NotNull(start);
        double seconds = Game.Time.GetElapsedTime(start.Value).TotalSeconds;
        if (completes)
        {
            Assert.Equal(1, completions);
            Assert.Equal(slow, File.ReadAllBytes(DataFile(Target)));
            Assert.InRange(seconds, 39, 45);
        }
        else
        {
            Assert.Matches(@"^下载中途出错:only \d+ bytes came in 30 s, fewer than the 16384 that a download needs", Assert.Single(errors));
            // The trickle fails after the first 30 seconds. The stalled body brings 20000 bytes in
            // the first window, more than the 16384 needed, and fails only in the second, near 60.
            Assert.InRange(seconds, 29, 61);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
            Assert.False(File.Exists(DataFile(Partial)));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_says_nothing_after_the_request_is_given_up_after_a_minute(bool overFrames)
    {
        Server.StallsBeforeHeaders = true;
        Clock.TimeScale = 60;
        DownloadUnit unit = Unit();
        Assert.True(overFrames ? Downloads.DownloadOverFrames(unit) : Downloads.DownloadAsync(unit));

        // Wall time, which the waits for an answer follow, in steps that a blocked worker holds up for a moment each. Between the
        // tries over frames, while the server holds no request, each step waits a moment too: a request on its way would otherwise
        // see its minute pass, on a busy machine, before it arrived.
        Game.RunUntil(() =>
        {
            if (overFrames && Server.Stalling == 0)
                Thread.Sleep(50);
            // A step of 61 seconds passes the limit of 60 at once. Over frames the steps are 5
            // seconds, so a try ends after about twelve of them.
            Game.Time.Advance(TimeSpan.FromSeconds(overFrames ? 5 : 61));
            return errors.Count > 0;
        });

        Assert.Equal(["请求错误: the server sent no answer in 60 s"], errors);
        // A frame-driven job tries four times before it reports its one error, while a worker's
        // job reports after a single try.
        Assert.Equal(overFrames ? 4 : 1, Server.Requests.Count);
    }

    [Theory]
    [InlineData(false, "nolength", "获取文件长度出错 the server sent no length for the file")]
    [InlineData(true, "nolength", "获取文件长度出错 the server sent no length for the file")]
    [InlineData(false, "chunked", "获取文件长度出错 the server sent no length for the file")]
    [InlineData(false, "endless", "获取文件长度出错 the server sent no length for the file")]
    [InlineData(true, "endless", "获取文件长度出错 the server sent no length for the file")]
    [InlineData(false, "garbage", "文件MD5校验出错: the 93 bytes have the digest ")]
    [InlineData(true, "wrongmd5", "文件MD5校验出错: the 50000 bytes have the digest ")]
    [InlineData(false, "longer", "下载中途出错:the server sent more than the 50000 bytes that it announced")]
    [InlineData(true, "longer", "下载中途出错:the server sent more than the 50000 bytes that it announced")]
    public void A_body_that_is_not_the_file_fails_at_once_with_a_line_that_names_the_file_and_the_fault(
        bool overFrames, string fault, string error)
    {
        (Server.SendsNoLength, Server.SendsChunks, Server.SendsEndlessBody, Server.AnswersGarbage, Server.SendsWrongBytes) =
            (fault == "nolength", fault == "chunked", fault == "endless", fault == "garbage", fault == "wrongmd5");
        if (fault == "longer")
        {
            // The file is replaced on the server between the request for its length and the one that resumes it.
            WriteDataFile(Partial, file[..400]);
            // The first request sees 50000 bytes and later ones 100000, so the body exceeds the
            // length that was announced.
            Server.Heard = _ => Server.Files["file"] = Server.Requests.Count > 1 ? [.. file, .. file] : file;
        }
        WriteDataFile(Target, [1, 2, 3]);

        Download(Unit(), overFrames);

        Assert.StartsWith(error, Assert.Single(errors));
        Assert.Contains(Game.Log.Entries, entry => entry.Text == $"job (BigImage/file.bytes) was not downloaded: {errors[0]}");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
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
        // No new job is started: the failed one tries again by itself, because its unit asks for
        // that.
        Game.RunUntil(() => completions == 1);

        Assert.Equal("400-50000", Server.Requests[^1].Range);
        AssertArrived();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_reset_by_the_server_is_logged_with_what_lay_under_the_failed_request(bool overFrames)
    {
        Server.ResetsConnections = true;
        // Shortens the waits between the tries of a frame-driven job.
        Clock.TimeScale = 60;

        Download(Unit(), overFrames);

        // The error that the job's owner gets keeps to the request's own message; the log says what lay under it.
        Assert.Equal("请求错误: An error occurred while sending the request.", Assert.Single(errors));
        string line = $"job (BigImage/file.bytes) was not downloaded: {errors[0]} ---> ";
        LogEntry logged = Assert.Single(Game.Log.Entries, entry => entry.Text.StartsWith(line, StringComparison.Ordinal));
        Assert.EndsWith("Connection reset by peer.", logged.Text);
        Assert.DoesNotContain('\n', logged.Text);
    }

    [Theory]
    [InlineData(false, "下载中途出错:本地文件与线上文件长度不一致: the body ended after 20000 of 50000 bytes")]
    [InlineData(true, "下载中途出错:写入文件错误: the body ended after 20000 of 50000 bytes")]
    public void A_server_that_hangs_up_fails_the_attempt_and_the_retry_fetches_the_file(bool overFrames, string error)
    {
        Server.CutsAfter = 20_000;
        DownloadUnit unit = Unit();
        unit.autoDownloadAfterError = true;
        Download(unit, overFrames);
        Assert.Equal([error], errors);
        // A body that ends early takes its temporary file with it, so the retry starts from
        // nothing. A connection cut before the answer, as tested above, keeps that file.
        Assert.Empty(Directory.GetFiles(DataFile("BigImage")));

        Server.CutsAfter = null;
        Game.RunUntil(() => completions == 1);

        AssertArrived();
    }

    /// <summary>
    /// A server that ignores ranges sends the whole file again, which must replace the 400 bytes
    /// and not follow them. With all 50000 bytes present there is nothing left to ask for, so the
    /// last request has no range.
    /// </summary>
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
    [InlineData(false, 400, "文件MD5校验出错: the 50000 bytes have the digest ")]
    [InlineData(true, 400, "文件MD5校验出错: the 50000 bytes have the digest ")]
    [InlineData(false, 60_000, "下载中途出错:本地已下载临时文件大于线上文件长度")]
    [InlineData(true, 60_000, "本地已下载临时文件大于线上文件长度")]
    public void A_wrong_digest_or_length_leaves_the_old_file_and_nothing_to_resume(bool overFrames, int foreignBytes, string error)
    {
        WriteDataFile(Target, [1, 2, 3]);
        // The zeros do not belong to the file. With 400 of them the transfer resumes and reaches
        // the right length but a wrong digest; 60000 are more than the whole file and are refused
        // for their length.
        WriteDataFile(Partial, new byte[foreignBytes]);

        Download(Unit(), overFrames);

        Assert.StartsWith(error, Assert.Single(errors));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_file_too_large_for_any_content_is_refused_before_it_fills_the_disk(bool overFrames, bool isFirstOfItsFolder)
    {
        const int Ceiling = 64 << 20;
        // One byte over 64 MiB, the smallest length that must be refused.
        Server.Files["file"] = new byte[Ceiling + 1];
        DownloadUnit unit = Unit();
        // Without a digest to compare, only the length can make the job fail.
        unit.md5 = "";
        // In one case the target's folder does not exist yet, in the other an old file is there
        // and must survive.
        if (isFirstOfItsFolder)
            unit.savePath = DataFile("BigImage/7/file.bytes");
        else
            WriteDataFile(Target, [1, 2, 3]);

        Download(unit, overFrames);

        Assert.Contains("more than the", Assert.Single(errors));
        if (!isFirstOfItsFolder)
            Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(unit.savePath + DownloadFileMac._tempFileStr));
        // No temporary file was there to discard, which is no failure to report.
        Assert.All(Game.Log.Entries, entry => Assert.DoesNotContain('\n', entry.Text));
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
        // Replaces the measurement of free space. Either 40000 bytes are left above the reserve,
        // too few for the 50000 announced, or there is 1 GiB until the temporary file has its
        // first bytes and nothing from then on.
        DiskReserve.FreeBytes = _ => DiskReserve.ReservedBytes
            + (!fillsWhileStreaming ? 40_000 : new FileInfo(DataFile(Partial)) is { Exists: true, Length: > 0 } ? 0 : Plenty);
        WriteDataFile(Target, [1, 2, 3]);

        Download(Unit(), overFrames);

        Assert.StartsWith(error, Assert.Single(errors));
        Assert.EndsWith("kept free for the saves.", errors[0]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
        Assert.Equal(LogLevel.Warning, Assert.Single(Game.Log.Entries, entry => entry.Text.Contains("kept free")).Level);
    }

    [Fact]
    public void A_missing_file_is_retried_five_times_at_growing_intervals()
    {
        Server.Files["file"] = null;
        List<double> failedAt = [];
        DownloadUnit unit = Unit();
        unit.autoDownloadAfterError = true;
        // Added to the handler that Unit sets, so the error is still collected as well.
        unit.errorFunc += (_, _) => failedAt.Add(Clock.GameSeconds);

        Download(unit);
        // The five waits add up to 995 seconds. The rest of the time would show a sixth retry as
        // another interval.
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

        // The first request and three retries all ask for the length alone, and the owner hears of
        // one error at the end.
        Assert.Equal(["HEAD", "HEAD", "HEAD", "HEAD"], Server.Requests.Select(request => request.Method));
        Assert.StartsWith("请求错误: ", Assert.Single(errors));
    }

    [Fact]
    public void The_same_file_is_fetched_again_only_when_its_job_has_been_removed()
    {
        Download(Unit());
        // The finished job is still listed, so the same file is refused. Removing the jobs by the
        // unit's name makes room for it again.
        Assert.False(Downloads.DownloadAsync(Unit()));

        Downloads.RemoveAllList("job");

        Assert.True(Downloads.DownloadSync(Unit()));
        Game.Step(5);
        // The second download reports by its return value. The completion callback is not called
        // for it, so the count stays at 1.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_archive_replaces_what_is_in_its_folder_and_reaches_nothing_outside_it()
    {
        // The last three names lead outside BigImage/7: into BigImage, into the data folder, and
        // to an absolute path. They are the three entries that the warning counts.
        Server.Files["file"] = Zip("a.txt", "inner/", "inner/b.txt", "../beside.txt", "../../save.db", DataFile("rooted.txt"));
        WriteDataFile("BigImage/7/old.txt", [1]);
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath, unit.isDeleAfterUnzip) = ("", true, DataFile("BigImage/7"), true);

        Download(unit);

        Assert.Empty(errors);
        // The search covers all of BigImage, so it also shows that old.txt, the archive and
        // beside.txt are not there.
        Assert.Equal(
            [DataFile("BigImage/7/a.txt"), DataFile("BigImage/7/inner/b.txt")],
            Directory.GetFiles(DataFile("BigImage"), "*", SearchOption.AllDirectories).Order());
        Assert.False(File.Exists(DataFile("save.db")) || File.Exists(DataFile("rooted.txt")));
        AssertWarned("job: 3 entries of BigImage/file.bytes were skipped, the first because ../beside.txt leads outside the folder");
    }

    [Fact]
    public void An_entry_that_holds_more_than_the_archive_says_is_skipped_with_a_word()
    {
        byte[] archive;
        using (var bytes = new MemoryStream())
        {
            // The archive's directory is written when the writer is disposed, so the bytes are
            // taken only after this block.
            using (var writer = new ZipArchive(bytes, ZipArchiveMode.Create))
            {
                using (Stream entry = writer.CreateEntry("a.txt").Open())
                    entry.Write(new byte[100]);
                using (Stream entry = writer.CreateEntry("big.bin").Open())
                    entry.Write(new byte[100_000]);
            }
            archive = bytes.ToArray();
        }
        // The directory at the end says that the second entry holds 1000 bytes.
        int directory = archive.AsSpan().LastIndexOf("PK\u0001\u0002"u8);
        // The uncompressed size stands 24 bytes into a directory record, as four bytes with the
        // lowest first. The last record found is that of big.bin, which really holds 100000 bytes.
        BitConverter.GetBytes(1000).CopyTo(archive, directory + 24);
        Server.Files["file"] = archive;
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath) = ("", true, "BigImage/7");

        Download(unit);

        Assert.Empty(errors);
        Assert.Equal([DataFile("BigImage/7/a.txt")], Directory.GetFiles(DataFile("BigImage/7")));
        AssertWarned("job: 1 entries of BigImage/file.bytes were skipped, the first because big.bin does not unpack to the 1000 bytes");
    }

    [Fact]
    public void An_update_that_fits_once_the_old_folder_has_gone_is_unpacked_near_the_reserve()
    {
        const int Size = 8 << 20;
        Server.Files["file"] = Zip("new.bin", new byte[Size], CompressionLevel.Fastest);
        WriteDataFile("BigImage/7/old.bin", []);
        using (var old = File.OpenWrite(DataFile("BigImage/7/old.bin")))
            old.SetLength(Size);
        // Only 4 MiB are free above the reserve, and the new file needs 8. It fits if the 8 MiB of
        // the old file, which goes first, are counted as free.
        DiskReserve.FreeBytes = _ => DiskReserve.ReservedBytes + (Size / 2);
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath, unit.isDeleAfterUnzip) = ("", true, "BigImage/7", true);

        Download(unit);

        Assert.Empty(errors);
        Assert.Equal([DataFile("BigImage/7/new.bin")], Directory.GetFiles(DataFile("BigImage/7")));
    }

    [Fact]
    public void An_archive_that_fits_only_once_it_is_deleted_leaves_its_folder_alone()
    {
        // Stored, not compressed: the archive takes as much room as what it unpacks to, and is deleted only after unpacking.
        const int Size = 1 << 20;
        // Random bytes stored without compression keep the archive at least as large as its
        // content. Its room must not be counted on, although the unit asks for its deletion.
        Server.Files["file"] = Zip("new.bin", RandomNumberGenerator.GetBytes(Size), CompressionLevel.NoCompression);
        WriteDataFile("BigImage/7/old.txt", [1]);
        // Room for the archive while it downloads, and then for half of what it holds.
        DiskReserve.FreeBytes = _ => DiskReserve.ReservedBytes + (File.Exists(DataFile(Target)) ? Size / 2 : 1L << 30);
        DownloadUnit unit = Unit();
        (unit.md5, unit.isUnzip, unit.unzipPath, unit.isDeleAfterUnzip) = ("", true, "BigImage/7", true);

        Download(unit);

        Assert.EndsWith("kept free for the saves.", Assert.Single(errors));
        Assert.Equal([DataFile("BigImage/7/old.txt")], Directory.GetFiles(DataFile("BigImage/7")));
    }

    [Fact]
    public void A_folder_that_is_not_there_yet_is_measured_on_its_disk()
    {
        long free = DiskReserve.FreeBytes(DataFile("BigImage/not/yet"));

        // The upper bound leaves out long.MaxValue, which would be no measurement of a real disk.
        Assert.InRange(free, 1, long.MaxValue - 1);
    }

    [Fact]
    public void A_broken_archive_leaves_its_folder_alone()
    {
        WriteDataFile("BigImage/7/old.txt", [1]);
        // The digest matches the served bytes, which are no archive, so the job gets as far as
        // unpacking and fails there.
        DownloadUnit unit = Unit();
        (unit.isUnzip, unit.unzipPath) = (true, "BigImage/7");

        Download(unit);

        Assert.StartsWith("文件解压出错: ", Assert.Single(errors));
        Assert.True(File.Exists(DataFile("BigImage/7/old.txt")));
        Assert.False(File.Exists(DataFile(Target)));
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
                // The loop includes the bound, so 257 chunks of 1 MiB are written, one more than
                // the 256 allowed. They are zeros and compress well, which keeps the archive
                // itself below the limit for a download.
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
        Assert.False(File.Exists(DataFile(Target)));
    }

    /// <summary>
    /// The first case has unlimited space, so only the number of entries can be at fault. In the
    /// second, 300 entries of one byte take a block of 4096 each, 1228800 in all. Less the old
    /// file's block that is 1224704, more than the 1 MiB free above the reserve.
    /// </summary>
    [Theory]
    [InlineData(1025, 0, long.MaxValue, "The archive has 1025 entries")]
    [InlineData(300, 1, DiskReserve.ReservedBytes + (1 << 20), "1224704 more bytes would leave less than")]
    public void An_archive_of_countless_tiny_entries_leaves_its_folder_alone(int entries, int length, long free, string error)
    {
        // Each entry takes a block of the disk, whatever it declares; the old file's block is freed first.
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

    /// <summary>
    /// The first six cases vary the save path: another folder, a path without a file name, a climb,
    /// a name that merely begins like a content folder, a null character and a bare folder. The
    /// last three vary the unzip folder, where BigImage itself is refused too.
    /// </summary>
    [Theory]
    [InlineData("ZKSQLite/ZKSQLite.db", "")]
    [InlineData(Target + "/", "")]
    [InlineData("BigImage/../settings.json", "")]
    [InlineData("BigImageX/file", "")]
    [InlineData("BigImage/a\0b", "")]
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

    /// <summary>
    /// Makes an archive of empty entries, for tests where only the names matter. The inner using
    /// ends before the bytes are read, because disposing writes the archive's directory.
    /// </summary>
    static byte[] Zip(params string[] entries)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            Array.ForEach(entries, name => archive.CreateEntry(name));
        return bytes.ToArray();
    }

    static byte[] Zip(string name, byte[] content, CompressionLevel level)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (Stream entry = archive.CreateEntry(name, level).Open())
            entry.Write(content);
        return bytes.ToArray();
    }

    /// <summary>
    /// Makes a new job for the usual file, with its digest. A test that serves other bytes has to
    /// clear or replace md5, or the job fails on the digest.
    /// </summary>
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
        // Waits for the first outcome of a test, good or bad. The counts are not reset, so a
        // second call after an outcome would return without waiting.
        Game.RunUntil(() => completions + errors.Count > 0);
    }

    void AssertWarned(string text) =>
        Assert.Contains(Game.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith(text));

    /// <summary>
    /// Exactly one completion, the whole content, and no temporary file left behind.
    /// </summary>
    void AssertArrived()
    {
        Assert.Equal(1, completions);
        Assert.Equal(file, File.ReadAllBytes(DataFile(Target)));
        Assert.False(File.Exists(DataFile(Partial)));
    }
}
