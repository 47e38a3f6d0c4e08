/*
 * Serves damaged or rule-breaking tables and then checks three things: the version in force, the
 * file on the device and the warnings in the log. Served makes answers that cannot be read, while
 * PackageTable and SeasonTable make readable ones that break a rule. A bad package row is dropped
 * alone, whereas the other tables are refused as a whole. Most cases follow one path: Publish puts
 * a version on the server, Refresh fetches it, and Restart shows what was really stored.
 */
using System.Text;

namespace Jigsaw.Game.Tests.Content;

/// <summary>What the server sends as a table, the manifest among them, replaces a working one only when it reads whole.</summary>
public sealed class ServedTableTests : ContentTest
{
    const string Packages = "ImagePackageConfig", Pictures = "BigImageConfig";
    const string SeasonsA = "MilestoneTableNormal", SeasonsB = "MilestoneTableExtra";
    const string StoredManifest = "RemoteConfig/" + Manifest, StoredPictures = "LocalConfig/" + Pictures + ".csv";

    // What a proxy in front of a failing server answers, with the status 200.
    const string ErrorPage =
        "<html>\n<head><title>502 Bad Gateway</title></head>\n<body>\n<center><h1>502 Bad Gateway</h1></center>\n</body>\n</html>\n";

    /// <summary>
    /// Served turns each of these names into bytes.
    /// </summary>
    public static TheoryData<string> Garbage => ["page", "cut", "huge"];

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_manifest_that_is_none_is_refused_in_one_line_and_the_old_one_kept_until_a_good_one_comes(string answer)
    {
        PlayedStart();
        byte[] kept = File.ReadAllBytes(DataFile(StoredManifest));
        // The cut answer is made from the manifest that is stored, so it begins like a good one.
        Server.Files[Manifest] = Served(answer, Encoding.UTF8.GetString(kept));

        StartManifest();
        Game.Run(seconds: 1);

        Assert.Equal(kept, File.ReadAllBytes(DataFile(StoredManifest)));
        // Only the listener in StartManifest sets this, so null shows that the refused manifest
        // was not passed on.
        Assert.Null(Resources.totalConfigTable);
        Assert.Single(Game.Log.Entries, entry => entry.Level == LogLevel.Warning);
        AssertRefusedInOneLine("DownloadConfig (RemoteConfig/DownloadConfig.csv) was not downloaded: ");
        AssertNoStackTrace();

        Publish(3, (Pictures, DownloadTable(3)));
        // Runs one second past the first retry delay, so the game asks again by itself.
        Game.Run(seconds: DownloadManager.RetrySeconds[0] + 1);
        // The retry's transfer runs on a worker, which a busy machine may keep for longer than the frames take.
        Game.RunUntil(() => Resources.IsQueueIdle && VersionOf(Pictures) == "3");
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    [InlineData("no version")]
    public void A_table_that_does_not_read_whole_never_takes_the_place_of_one_that_works(string answer)
    {
        PlayedStart();
        byte[] kept = File.ReadAllBytes(DataFile(StoredPictures));
        // PlayedStart has already fetched this table, so requests are counted from here.
        int asked = Asked(Pictures + ".csv");
        string table = DownloadTable(3);
        Publish(3, (Pictures, table));
        // A proxy sends its page as plain text. The other answers are scrambled like a real table,
        // so they can be unscrambled and have to be refused for their content.
        Server.Files[Pictures + ".csv"] = answer == "page" ? Encoding.UTF8.GetBytes(ErrorPage) : Scrambler.Whole(Served(answer, table));

        Refresh();

        Assert.Equal(kept, File.ReadAllBytes(DataFile(StoredPictures)));
        Assert.Equal("2", VersionOf(Pictures));
        AssertRefusedInOneLine($"{Pictures} ({StoredPictures}) was not downloaded: ");
        AssertNoStackTrace();
        // One request so far: a refused table is not asked for again before the retry delay is
        // over.
        Assert.Equal(asked + 1, Asked(Pictures + ".csv"));

        Server.Files[Pictures + ".csv"] = Scrambler.Whole(Encoding.UTF8.GetBytes(table));
        Game.Run(seconds: DownloadManager.RetrySeconds[0] + 1);
        Game.RunUntil(() => Resources.IsQueueIdle && VersionOf(Pictures) == "3");
        Assert.Equal(asked + 2, Asked(Pictures + ".csv"));
        // The new version must also have reached the device, not just the memory of this run.
        Restart();
        Assert.Equal("3", VersionOf(Pictures));
    }

    /// <summary>
    /// The first five rows change a cell: the date is out of range, not the first of a month or
    /// written with dashes, the id is no number, or the discount is 25 instead of 0.25. The last
    /// two add a row, and 16001 is the id that January 2037 has in the game.
    /// </summary>
    [Theory]
    [InlineData("ReleaseDate", "20280201", "99991231", null)]
    [InlineData("ReleaseDate", "20280201", "20280215", null)]
    [InlineData("ReleaseDate", "20280201", "2028-02-01", null)]
    [InlineData("ID", "2", "x2", null)]
    [InlineData("Discount", "0.25", "25", null)]
    [InlineData("Name", "", "16001", "16001")]
    [InlineData("Name", "", "1600", "1600")]
    public void A_package_row_that_the_build_would_refuse_is_left_out_with_a_warning_naming_it_and_the_rest_holds(
        string column, string from, string to, string? addedId)
    {
        var (table, changedId) = PackageTable(column, from, to, addedId);
        Publish(2, (Packages, table));
        Refresh();

        // Sets the clock to the month of package 16001, so that its row can be checked against the
        // one that was served under the same id.
        Restart(whileClosed: () => Game.Time.SetUtcNow(new DateTimeOffset(2037, 1, 15, 12, 0, 0, TimeSpan.Zero)));

        CSVTable packages = Resources.csvTable[Packages];
        // The table itself was taken; only the bad row is left out.
        Assert.Equal("2", packages["Version"]!["Version"]);
        // Either there is no row with this id, or there is one that does not carry the served
        // value, as with 16001, which the game has itself.
        Assert.False(packages.DataObjDic.TryGetValue(changedId, out CSVDataObject? left) && left.Cell(column) == to);
        Assert.Contains(Game.Log.Entries,
            entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith($"The row of package {changedId} in {Packages}"));
        Assert.Equal(["1", "14"], packages.DataObjDic.Keys.Intersect(["1", "14"]));
        // The served row 16001 claims 11 pictures; 31, one for each day of January, shows that the
        // game's own row holds.
        Assert.Equal(("20370101", "31"), (packages["16001"]!["ReleaseDate"], packages["16001"]!["BigImageCount"]));
        AssertNoStackTrace();
    }

    /// <summary>
    /// The first case raises a payment from 100 to 1000, over the limit of 120. The other two give
    /// a required row another id, so that the row for 63 pieces or the beginner pack is missing.
    /// </summary>
    [Theory]
    [InlineData("SettlementAwardConfig", "\n432,,110,100", "\n432,,110,1000", "Its row 432 breaks a rule: a puzzle pays from 0 to 120")]
    [InlineData("SettlementAwardConfig", "\n63,", "\n64,", "It breaks a rule: there is no row for 63 pieces")]
    [InlineData("ShopConfig", "\n0,", "\n9,", "the beginner pack, id 0, is missing")]
    public void A_table_that_the_build_would_refuse_is_refused_and_the_one_in_force_kept(
        string name, string text, string changedText, string warning)
    {
        string built = Resources.csvTable[name].GetContent();
        string served = built.Replace("\nVersion,1,", "\nVersion,2,").Replace(text, changedText);
        // Makes sure that the text to change was found. Otherwise a sound version 2 would be
        // served, and the test would fail further down for no visible reason.
        Assert.NotEqual(built.Replace("\nVersion,1,", "\nVersion,2,"), served);
        Publish(2, (name, served));

        Refresh();
        Restart();

        Assert.Equal("1", VersionOf(name));
        Assert.Contains(Game.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains(warning));
        Assert.False(File.Exists(DataFile($"LocalConfig/{name}.csv")));
    }

    /// <summary>
    /// Each case breaks one rule and keeps the others. 1100 for the last step is still more than
    /// the 1000 before it, but not the required 1150; 60 for the first is still below 100, but
    /// leaves no step of 50. The 90 stars for step 3 fall below the 100 of step 2.
    /// </summary>
    [Theory]
    [InlineData(SeasonsA, "3_11", "Star", "1100", "Its row 3_11 breaks a rule: step 11 is the last, and must need 1150 stars.")]
    [InlineData(SeasonsB, "3_3", "Star", "90", "Its row 3_3 breaks a rule: step 3 (90 stars) must need more stars than the step before it.")]
    [InlineData(SeasonsA, "3_5", "Gold", "100", "Its row 3_5 breaks a rule: step 5 (350 stars) must give either a package or coins and hints.")]
    [InlineData(SeasonsA, "3_1", "Star", "60", "Its row Count3 breaks a rule: a season needs a step of exactly 50 stars.")]
    [InlineData(SeasonsA, "Bank3", "Count", "3000", "Its row Bank3 breaks a rule: the bank must pay 1 coin for 1 star, up to 1500.")]
    [InlineData(SeasonsA, "3_2", "Tips", "three", "Its row 3_2 breaks a rule: step 2 needs whole numbers of stars, coins and hints.")]
    [InlineData(SeasonsA, "Version", "Version", "2", null)] // the build's own table, which is taken
    public void A_season_table_that_the_build_would_refuse_is_refused_whole_and_the_season_in_force_holds(
        string table, string key, string column, string to, string? warning)
    {
        // In March 2026 the season is number 3, the one whose rows the cases change; mile_1
        // confirms it below.
        Restart(whileClosed: () => Game.Time.SetUtcNow(new DateTimeOffset(2026, 3, 15, 12, 0, 0, TimeSpan.Zero)));
        // Chooses which of the two season tables is in force: 1 for the normal one, 2 for the
        // extra one.
        UserFileData.GetInstance().SetIntForKey("mile_8", table == SeasonsA ? 1 : 2);
        Publish(2, (table, SeasonTable(table, key, column, to)));

        Refresh();
        Restart();
        Resources.CurrentMilestoneTable();

        Assert.Equal(warning is null ? "2" : "1", VersionOf(table));
        // MilestoneConfig has to be the chosen table itself, or the case would test a table that
        // is not in use.
        Assert.Same(Resources.csvTable[table], Resources.csvTable["MilestoneConfig"]);
        Assert.Equal(warning is null, File.Exists(DataFile($"LocalConfig/{table}.csv")));
        string[] warnings = [.. Game.Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text)];
        // Compares the whole list, so any further warning fails the test too.
        Assert.Equal(warning is null ? [] : [$"{table} (LocalConfig/{table}.csv) was not downloaded: {warning}"], warnings);
        AssertNoStackTrace();

        Assert.Equal("3", UserFileData.GetInstance().GetStringForKey("mile_1"));
        // The numbers hold in every case: a refused table changes nothing, and the accepted one
        // differs from the built one only in its version.
        Assert.Equal([50, 100, 175, 250, 350, 450, 550, 700, 850, 1000, 1150], MilestoneManager.milestoneInfo.Select(step => step.Star));
        Assert.Equal(1500, MilestoneManager.bankData!.MaxGold);
    }

    // A data folder that has played once, with the manifest stored and a table downloaded.
    void PlayedStart()
    {
        Publish(2, (Pictures, DownloadTable(2)));
        Refresh();
        // Drops what the run had in memory, so the test goes on with what the files hold.
        Restart();
        Server.Files.Clear();
    }

    /// <summary>
    /// The listener has to be in place before the download starts. It passes the manifest on and
    /// refreshes the tables from it, as it is called only for a manifest that was accepted.
    /// </summary>
    void StartManifest()
    {
        DownloadConfig.GetInstance().AddDownloadConfigSucListener(manifest =>
        {
            Resources.totalConfigTable = manifest;
            Resources.RefreshLocalConfig();
        });
        DownloadConfig.GetInstance().StartDownLoadConfig();
    }

    int Asked(string path) => Server.Requests.Count(request => request.Path == path);

    // The name of the file leads the line, and no other line tells of it.
    void AssertRefusedInOneLine(string start)
    {
        // Takes the first word, such as BigImageConfig, and demands a single line that begins with
        // it at any level, so a second message about the same file fails the test.
        LogEntry line = Assert.Single(Game.Log.Entries, entry => entry.Text.StartsWith(start.Split(' ')[0]));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith(start, line.Text);
    }

    /// <summary>
    /// .NET begins each frame of a stack trace with these characters.
    /// </summary>
    void AssertNoStackTrace() => Assert.All(Game.Log.Entries, entry => Assert.DoesNotContain("   at ", entry.Text));

    /// <summary>The garbage that a server answers in place of the table's text.</summary>
    static byte[] Served(string answer, string table) => Encoding.UTF8.GetBytes(answer switch
    {
        "page" => ErrorPage,
        "cut" => string.Join('\n', table.Split('\n')[..2]),
        "huge" => string.Concat(Enumerable.Repeat(ErrorPage, (32 << 20) / ErrorPage.Length)),
        _ => table.Replace("\nVersion,3", "\nVersion,three"),
    });

    /// <summary>The built package table as version 2, with one cell changed or one row added, and the id of that row.</summary>
    static (string Table, string Id) PackageTable(string column, string from, string to, string? addedId)
    {
        CSVTable built = Resources.csvTable[Packages];
        int index = built.AtrributeKeys.IndexOf(column);
        // Without an added row this is the first row that holds the old value; with one, row 14
        // lends the new row its remaining cells.
        CSVDataObject changed = addedId is null
            ? built.DataRows().First(row => column == "ID" ? row.ID == from : row.Cell(column) == from)
            : built["14"]!;
        // Names in the header may carry white space, so they are trimmed to look up a cell but
        // written out as they stand.
        IEnumerable<string> Cells(CSVDataObject row) => built.AtrributeKeys.Select((key, i) =>
            row == changed && i == index ? to : row.Cell(key.Trim()));
        IEnumerable<string> lines =
        [
            string.Join(',', built.AtrributeKeys),
            .. built.Select(row => row.ID == "Version" ? "Version,2" : string.Join(',', Cells(row))),
        ];
        if (addedId is not null)
            lines = lines.Append(string.Join(',', built.AtrributeKeys.Select((key, i) => i == 0 ? addedId : key.Trim() switch
            {
                "Name" => addedId,
                "BigImageCount" => "11",
                _ => changed.Cell(key.Trim()),
            })));
        // The id to look for afterwards: that of the added row, the new value if the id itself was
        // changed (2 becomes x2), or else that of the changed row.
        return (string.Join('\n', lines), addedId ?? (column == "ID" ? to : changed.ID));
    }

    /// <summary>The built season table as version 2, with one cell changed.</summary>
    static string SeasonTable(string table, string key, string column, string to)
    {
        CSVTable built = Resources.csvTable[table];
        int index = built.AtrributeKeys.IndexOf(column);
        // A misspelt column gives -1 and the key column 0. Both stop here, as does an unknown key,
        // instead of serving a table without the intended change.
        Assert.True(index > 0 && built.DataObjDic.ContainsKey(key));
        IEnumerable<string> Cells(CSVDataObject row) => built.AtrributeKeys.Select((name, i) =>
            row.ID == key && i == index ? to : row.ID == "Version" && name.Trim() == "Version" ? "2" : row.Cell(name.Trim()));
        return string.Join('\n', [string.Join(',', built.AtrributeKeys), .. built.Select(row => string.Join(',', Cells(row)))]);
    }

    /// <summary>
    /// Reads the table in force in memory, which may differ from the file on the device.
    /// </summary>
    static string VersionOf(string table) => Resources.csvTable[table]["Version"]!["Version"];
}
