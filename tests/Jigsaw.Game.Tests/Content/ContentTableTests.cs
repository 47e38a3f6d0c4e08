/*
 * Checks how the game takes in tables and a manifest from the server, and what it derives from
 * them. Most tests publish tables on the base class's server, call Refresh to fetch them and then
 * read Resources.csvTable or the list of requests. Restart ends one run and starts the next on the
 * same data folder, which shows what was kept on disk. Other tests move the clock between runs to
 * check the daily packages and seasons, or write a patch record and see whether it survives.
 */
using System.Globalization;
using System.Text;

namespace Jigsaw.Game.Tests.Content;

public sealed class ContentTableTests : ContentTest
{
    const string Packages = "ImagePackageConfig", Pictures = "BigImageConfig", English = "LauguageConfig_EN_Atlas";

    [Fact]
    public void A_second_start_downloads_only_the_manifest()
    {
        Refresh();
        Assert.Equal(8, Server.Requests.Count(request => request.Path.EndsWith("_Atlas.csv")));

        Restart();
        // Read before the second Refresh, so the text comes from what the first run saved and not
        // from the server.
        Assert.Equal("Harbour Towns", Resources.csvTable[English]["z_packageName_1"]!["Text"]);
        Refresh();

        // The first run made nine requests, the manifest and eight tables. Skipping them leaves
        // those of the second run.
        Assert.Equal([Manifest], Server.Requests.Skip(9).Select(request => request.Path));
    }

    [Fact]
    public void New_packages_are_announced_once_when_all_their_tables_are_in()
    {
        List<string> heard = [];
        foreach (string message in new[] { MessageName.UPDATE_LANGUAGE, GameDef.UPDATE_CONFIG_TABLE })
            Messenger.AddListener<string>(message, table => heard.Add($"{message} {table} {VersionOf(Packages)}"));
        // The manifest lists the packages first and the pictures last. When the language table is
        // announced, the packages still read version 1 although their file came before it. They
        // change to 2 only with the pictures, under a single announcement.
        Publish(2, (Packages, DownloadTable(2)), (English, DownloadTable(2)), (Pictures, DownloadTable(2)));

        Refresh();

        Assert.Equal([$"UPDATE_LANGUAGE {English} 1", $"UPDATE_CONFIG_TABLE {Pictures} 2"], heard);
    }

    /// <summary>
    /// The three tables are broken in different ways: a column name that occurs twice, a version
    /// that is not a number, and a row of types with more cells than there are columns.
    /// </summary>
    [Theory]
    [InlineData("A,A\n1,2\n3,4")]
    [InlineData("ID,Version\nint,int\nVersion,new")]
    [InlineData("ID,Version\nint,int,int\nVersion,2")]
    public void A_broken_table_never_takes_the_place_of_a_good_one(string broken)
    {
        Publish(2, (Packages, broken), (Pictures, broken));
        Refresh();
        Assert.Equal(("1", "1"), (VersionOf(Packages), VersionOf(Pictures)));

        // Spoils a picture table on disk between the runs. The picture must still be delivered
        // afterwards.
        Restart(whileClosed: () => WriteDataFile("BigImage/big_own1.csv", Encoding.UTF8.GetBytes("not\na\nbook")));
        Assert.NotNull(Picture("14", 0));

        // The good table carries the same version 2 as the refused one. It is accepted only if the
        // refusal did not record that version as present.
        Publish(2, (Packages, DownloadTable(2)));
        Refresh();
        Assert.Equal("2", VersionOf(Packages));
    }

    [Fact]
    public void A_hostile_manifest_changes_nothing_outside_the_content_folders()
    {
        string[] precious = ["ZKSQLite/ZKSQLite.db", "settings.json", "precious.csv"];
        Array.ForEach(precious, path => WriteDataFile("kept/" + path, [7]));
        Publish(2, (Pictures, DownloadTable(2)));
        Server.Files["ZKSQLite.db"] = Server.Files["settings.json"] = Server.Files["precious.csv"] = Server.Files["a.zip"] = [0];
        // Rows 4 to 8 aim at the kept files by a foreign root folder, a climbing file name, an
        // absolute file name, a climbing table name and an unzip folder. Row 9 is in order and
        // must still arrive. DownloadRow builds the address from the last part of the file name,
        // so the server could serve the others too.
        PublishManifest(
            DownloadRow("4", 2, Packages, "kept/ZKSQLite", "ZKSQLite.db"),
            DownloadRow("5", 2, "a", "LocalConfig", "../kept/settings.json"),
            DownloadRow("6", 2, "b", "LocalConfig", DataFile("kept/precious.csv")),
            DownloadRow("7", 2, "../kept/precious", "LocalConfig", "precious.csv"),
            DownloadRow("8", 2, "c", "LocalConfig", "a.zip", unzipTo: DataFile("kept")),
            DownloadRow("9", 2, Pictures, "LocalConfig", Pictures + ".csv"));
        int announcements = 0;
        Messenger.AddListener<string>(GameDef.UPDATE_CONFIG_TABLE, _ => announcements++);

        Refresh();

        Assert.All(precious, path => Assert.Equal([7], File.ReadAllBytes(DataFile("kept/" + path))));
        // The refused rows are not even requested.
        Assert.Equal([Manifest, Pictures + ".csv"], Server.Requests.Select(request => request.Path));
        Assert.Equal(1, announcements);
    }

    [Fact]
    public void A_hostile_picture_table_cannot_delete_outside_the_content_folders()
    {
        WriteDataFile("precious.ab", [7]);
        // The row's name climbs out of its folder: PreviewImage/../precious.ab is the file written
        // above.
        Publish(2, ("PreviewImageConfig", DownloadTable(2, DownloadRow("14", 1, "../precious", "PreviewImage", "x.ab"))));
        Refresh();

        Resources.DeletePreview("14");

        Assert.True(File.Exists(DataFile("precious.ab")));
    }

    [Fact]
    public void The_manifests_first_rows_are_kept_from_the_content_and_a_repeated_file_does_not_block_the_queue()
    {
        Publish(2, (Pictures, DownloadTable(2)), ("Extra", DownloadTable(2)));
        // Replaces the manifest that Publish has just written, but keeps its two files on the
        // server.
        PublishManifest(
            DownloadRow("1", 2, "ZKRemoteConfig", "RemoteConfig", "ZKRemoteConfig.csv"),
            DownloadRow("4", 2, "Extra", "LocalConfig", "Extra.csv"),
            DownloadRow("5", 2, "SameFile", "LocalConfig", "Extra.csv"),
            DownloadRow("6", 2, Pictures, "LocalConfig", Pictures + ".csv"));

        Refresh();

        // The row with key 1 is kept in DownloadUnitDic and not downloaded as content.
        Assert.Equal(["ZKRemoteConfig"], DownloadConfig.GetInstance().DownloadUnitDic.Keys);
        // Extra.csv is named by two rows but fetched once, and the row after them still gets its
        // turn.
        Assert.Equal([Manifest, "Extra.csv", Pictures + ".csv"], Server.Requests.Select(request => request.Path));
    }

    /// <summary>
    /// December 2036 has the last built package, 143. From January 2037 the id is 16001 less the
    /// months since then: February 2040 is 37 months on, so 16001 - 37 = 15964. That month also
    /// shows a leap year's 29 days.
    /// </summary>
    [Theory]
    [InlineData("2036-12-31", "143", 31, null)]
    [InlineData("2037-01-01", "16001", 31, "January 2037")]
    [InlineData("2040-02-29", "15964", 29, "February 2040")]
    [InlineData("2071-07-04", "15587", 31, "July 2071")]
    public void Every_month_has_daily_pictures_and_the_months_after_the_built_ones_count_down_from_the_last_packable_id(
        string day, string id, int days, string? madeName)
    {
        Restart(whileClosed: () => Game.Time.SetUtcNow(DateTimeOffset.Parse(day + "T12:00Z")));

        Assert.True(DataManager.Instance.TryGetImagePackageData(id, out ImagePackageData? month));
        DateTime date = DateTime.Parse(day, CultureInfo.InvariantCulture);
        // The release date is packed as year, month and day 1, so February 2040 gives 20400201.
        Assert.Equal((date.Year * 10000 + date.Month * 100 + 1, 1, days), (month.ReleaseDate, month.Activity, month.ImageAmount));
        if (madeName is not null)
            Assert.Equal(madeName, month.Name);
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData(new byte[] { 1, 2, 3 }, "2")]
    public void A_row_that_never_arrives_is_tried_on_the_retry_schedule_and_then_waits_for_the_next_start(byte[]? file, string size)
    {
        // Missing, or longer than its row allows: either way it can never arrive.
        Server.Files["ZipUp.csv"] = file;
        PublishManifest(DownloadRow("4", 2, "ZipUp", "LocalConfig", "ZipUp.csv", size: size));
        int Attempts() => Server.Requests.Count(request => request.Path == "ZipUp.csv");

        Refresh();
        // The first try fails at once and five more follow after these waits, which makes six. The
        // extra second lets the last one happen, and the hour after it must bring no seventh.
        Game.Run(seconds: 5 + 30 + 60 + 300 + 600 + 1);
        Assert.Equal(6, Attempts());
        Game.Run(seconds: 3600);
        Assert.Equal(6, Attempts());

        Restart();
        Refresh();
        Assert.Equal(7, Attempts());
    }

    /// <summary>
    /// Seasons count months with January 2026 as 1: (2036 - 2026) * 12 + 12 = 132. The group
    /// chooses between two tables and has no effect on the number.
    /// </summary>
    [Theory]
    [InlineData("2026-03-31", 1, "3")]
    [InlineData("2036-12-01", 2, "132")]
    [InlineData("2037-01-01", 1, "133")]
    [InlineData("2051-06-15", 2, "306")]
    public void The_season_is_that_of_the_month(string day, int group, string season)
    {
        Restart(whileClosed: () => Game.Time.SetUtcNow(DateTimeOffset.Parse(day + "T12:00Z")));
        UserFileData.GetInstance().SetIntForKey("mile_8", group);

        // Called for its side effects: it stores the season under mile_1 and puts the group's
        // table under MilestoneConfig.
        Resources.CurrentMilestoneTable();

        Assert.Equal(season, UserFileData.GetInstance().GetStringForKey("mile_1"));
        string table = group == 1 ? "MilestoneTableNormal" : "MilestoneTableExtra";
        Assert.Same(Resources.csvTable[table], Resources.csvTable["MilestoneConfig"]);
        Assert.Equal((50, 1150), (MilestoneManager.milestoneInfo[0].Star, MilestoneManager.milestoneInfo[^1].Star));
    }

    /// <summary>
    /// Without the table the record is cleared. With it, a record with 0 in third place and 1 at
    /// the end is still cleared, since no other patch file exists here. One that ends in 0, or has
    /// 99998 in third place, stays. A malformed record is left as it is.
    /// </summary>
    [Theory]
    [InlineData("1*1*0*99999*1", false, false)]
    [InlineData("1*1*0*99999*1", true, false)]
    [InlineData("1*1*0*99999*0", true, true)]
    [InlineData("1*1*99998*99999*1", true, true)]
    [InlineData("1*x*0", true, true)]
    public void A_patch_record_is_cleared_when_its_files_are_missing(string record, bool hasTable, bool isKept)
    {
        Preferences.Set(InjectFixHelper.InjectFixPatchVersion, record);
        if (hasTable)
            WriteDataFile("InjectFix/InjectFix.csv", []);

        InjectFixHelper.GetInstance();

        Assert.Equal(isKept ? record : "", Preferences.GetText(InjectFixHelper.InjectFixPatchVersion));
    }

    static string VersionOf(string table) => Resources.csvTable[table]["Version"]!["Version"];
}
