/*
 * Feeds the game bad manifests, tables, names and files, and checks that it refuses them and keeps
 * what it had. Most tests publish content on the test server, call Refresh to make the game fetch
 * it, and Restart where the result must also hold for a new start that reads the disk. They then
 * compare table versions, files, the requests the server saw and the log. The installed tables are
 * at version 1, so a published version 2 counts as newer.
 */
using System.IO.Compression;
using System.Text;

namespace Jigsaw.Game.Tests.Content;

/// <summary>What a content server that sends the wrong things must not be able to do to the game.</summary>
public sealed class HostileContentTests : ContentTest
{
    const string Packages = "ImagePackageConfig", Pictures = "BigImageConfig", Downloadable = "14";

    [Theory]
    [InlineData(Packages, "BigImage", "ImagePackageConfig.csv", "")]
    [InlineData("Extra", "LocalConfig", "ShopConfig.csv", "")]
    [InlineData("cover_own", "LocalConfig", "cover_own.csv", "")]
    [InlineData("MilestoneConfig", "LocalConfig", "MilestoneConfig.csv", "")]
    [InlineData("ZKRemoteConfig", "RemoteConfig", "ZKRemoteConfig.csv", "")]
    [InlineData("Extra", "CoverImage", "cover_own.csv", "")]
    [InlineData("Extra", "AssetUpdate/big_update", "big_update.csv", "")]
    [InlineData("Extra", "LocalConfig", "Extra.csv", "AssetUpdate/cover_update")]
    public void A_download_cannot_take_the_place_of_another_table(string name, string folder, string file, string unzipTo)
    {
        // The file that would be hit if the row were obeyed: folder and file for a plain download,
        // such as BigImage/ImagePackageConfig.csv, or the zip's entry under the unpacking folder,
        // AssetUpdate/cover_update/cover_update.csv.
        string planted = Path.Combine(unzipTo == "" ? folder : unzipTo, unzipTo == "" ? file : "cover_update.csv");
        KeepBooksOnDisk();
        // Null stands for no file, so the comparison at the end also catches a file that was newly
        // created.
        byte[]? before = File.Exists(DataFile(planted)) ? File.ReadAllBytes(DataFile(planted)) : null;
        Publish(2, (Pictures, DownloadTable(2)));
        Server.Files[file] = unzipTo == "" ? Encoding.UTF8.GetBytes(DownloadTable(9)) : Zip("cover_update.csv");
        // The good row comes after the bad one, which shows that a refusal does not stop the rest
        // of the manifest.
        PublishManifest(
            DownloadRow("4", 9, name, folder, file, unzipTo),
            DownloadRow("5", 2, Pictures, "LocalConfig", Pictures + ".csv"));

        Refresh();
        Restart();

        Assert.Equal(before, File.Exists(DataFile(planted)) ? File.ReadAllBytes(DataFile(planted)) : null);
        // The bad row's file is missing from the list, so the row is refused before anything is
        // fetched for it.
        Assert.Equal([Manifest, Pictures + ".csv"], Server.Requests.Select(request => request.Path));
        Assert.Equal(("1", "2"), (VersionOf(Packages), VersionOf(Pictures)));
        Assert.True(Game.Log.Contains("would replace another table"));
    }

    [Fact]
    public void A_picture_row_cannot_write_over_the_record_of_what_is_on_the_device()
    {
        const string Book = "PreviewImage/preview_own.csv";
        KeepBooksOnDisk();
        byte[] before = File.ReadAllBytes(DataFile(Book));
        // The server does have the file, so the missing preview below comes from a refusal and not
        // from a 404.
        Server.Files["preview_own.csv"] = [1, 2, 3];
        Publish(2, ("PreviewImageConfig", DownloadTable(2, DownloadRow(Downloadable, 1, "14_preview", "PreviewImage", "preview_own.csv"))));
        Refresh();

        Assert.Null(Previews(Downloadable));

        Assert.Equal(before, File.ReadAllBytes(DataFile(Book)));
        Assert.DoesNotContain(Server.Requests, request => request.Path == "preview_own.csv");
        Assert.True(Game.Log.Contains("would be read as one of the game's tables"));
    }

    [Fact]
    public void A_table_left_among_the_pictures_is_not_read_as_one()
    {
        // The file is planted between the quit and the next start. Its version 99 beats the
        // installed 1 and it has no packages, so reading it would change the version and lose
        // package 14.
        Restart(whileClosed: () =>
            WriteDataFile("BigImage/ImagePackageConfig.csv", Encoding.UTF8.GetBytes("ID,Version,Name\nint,int,string\nVersion,99,0")));

        Assert.Equal("1", VersionOf(Packages));
        Assert.Contains(Downloadable, Resources.csvTable[Packages].DataObjDic.Keys);
    }

    [Fact]
    public void A_table_longer_than_its_row_says_is_refused_and_the_old_one_kept()
    {
        Publish(2, (Pictures, DownloadTable(2)));
        // The row promises 10 bytes, fewer than the table has.
        PublishManifest(DownloadRow("4", 2, Pictures, "LocalConfig", Pictures + ".csv", size: "10"));

        Refresh();

        Assert.Equal("1", VersionOf(Pictures));
        // No partial download may stay behind either, as a later start could read it.
        Assert.Empty(Directory.GetFiles(DataFile("LocalConfig")));
        Assert.True(Game.Log.Contains("more than the"));
    }

    [Fact]
    public void A_table_row_that_names_a_folder_is_refused_and_leaves_the_way_open_for_a_good_server()
    {
        Publish(2, (Pictures, DownloadTable(2)));
        // Written by hand for the slash at the end of the file name, which makes it name a folder.
        PublishManifest($"4,2,{Pictures},{Server.Address}{Pictures}.csv,LocalConfig,{Pictures}.csv/,,,0,,0");
        Refresh();
        // A folder of this name would stand where the table's file has to go, and block each later
        // download of it.
        Assert.False(Directory.Exists(DataFile($"LocalConfig/{Pictures}.csv")));
        Assert.True(Game.Log.Contains("leads outside the content folders"));

        Restart();
        // The same table is now offered with a well-formed row, and has to arrive.
        Publish(2, (Pictures, DownloadTable(2)));
        Refresh();
        Restart();

        Assert.Equal("2", VersionOf(Pictures));
    }

    [Theory]
    [InlineData("\"14_0b,x\"")]
    [InlineData("\"14_0b\"\"x\"")]
    public void A_picture_name_that_its_book_could_not_hold_is_refused(string name)
    {
        Publish(2, (Pictures, PictureTable(Downloadable, firstName: name)));
        Refresh();
        Resources.GetBigImage(Downloadable, 0, _ => { }, Listen);
        Assert.NotNull(Picture(Downloadable, 1));
        // Counted once picture 1 has been fetched. An equal count after the restart means that it
        // came from the disk, so the book was still readable.
        int requests = Server.Requests.Count;

        Restart();

        Assert.NotNull(Picture(Downloadable, 1));
        Assert.Equal(requests, Server.Requests.Count);
        Assert.DoesNotContain(Server.Requests, request => request.Path.EndsWith("14_0b.bytes"));
    }

    [Fact]
    public void A_binary_table_is_logged_as_a_short_escaped_excerpt()
    {
        // The control characters must be escaped in the log, while ÿ is printable and stays as it
        // is.
        string garbage = "\0\u0001\u00ff" + new string('\u0002', 5000);
        Publish(2, (Pictures, $"ID,Version\nint,int\nVersion,2\n{garbage},1,2,3"));

        Refresh();

        Assert.Equal("1", VersionOf(Pictures));
        Assert.Contains(Game.Log.Entries, entry => entry.Text.Contains("\\u0000\\u0001ÿ\\u0002"));
        Assert.All(Game.Log.Entries, entry => Assert.False(entry.Text.Contains('\0') || entry.Text.Contains(garbage[..100])));
    }

    [Fact]
    public void An_id_or_name_from_a_table_reaches_the_log_short_and_escaped()
    {
        string hostile = "14\u0007" + new string('x', 200);
        // Package 14's row is copied under the long id in both tables, so that a lookup by that id
        // finds a complete row.
        foreach (string table in new[] { Packages, "PreviewImageConfig" })
        {
            CSVDataObject row = Resources.csvTable[table][Downloadable]!;
            Resources.csvTable[table].AddDataObject(hostile, new(hostile, row.ToDictionary(), row.AllKeys));
        }
        // The real row gets the text as its name, so it can reach the log as a name through
        // package 14 and as an id through the copy.
        Resources.csvTable[Packages][Downloadable]!["Name"] = hostile;
        Game.Log.AllowErrors("does not decode");

        Resources.DiscardBigImage(Downloadable, 0);
        Assert.Null(Await<List<Sprite>>(done => Resources.GetAllImage(hostile, 0, done, Listen)));

        // The doubled backslash looks for the six visible characters of the escape, not for the
        // control character itself.
        Assert.Contains(Game.Log.Entries, entry => entry.Text.Contains("14\\u0007xxx") && entry.Text.Contains("does not decode"));
        Assert.Contains(Game.Log.Entries, entry => entry.Text.Contains("14\\u0007xxx") && entry.Text.Contains("AtlasCount"));
        Assert.All(Game.Log.Entries, entry => Assert.False(entry.Text.Contains('\u0007') || entry.Text.Contains(hostile[..100])));
    }

    // The manager makes its books when it starts, and a quit writes them out.
    void KeepBooksOnDisk()
    {
        // The value is thrown away; the read itself brings the manager up.
        _ = Resources.csvTable;
        Restart();
    }

    /// <summary>The server's table of the package's pictures, with another name for its first one.</summary>
    static string PictureTable(string id, string firstName)
    {
        CSVTable table = Resources.csvTable[Pictures];
        // The underscore keeps out packages whose id merely begins the same way, such as 140 for
        // 14.
        IEnumerable<CSVDataObject> rows = table.Where(row => row.ID.StartsWith(id + "_"));
        // Values are joined without quoting, so a firstName with a comma or quote has to come
        // already quoted.
        return string.Join('\n', [
            string.Join(',', table.AtrributeKeys),
            "int,int",
            "Version,2",
            .. rows.Select(row => string.Join(',', table.AtrributeKeys.Select(column =>
                column == "Name" && row.ID == id + "_0" ? firstName : row[column]))),
        ]);
    }

    static byte[] Zip(string entry)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so it must be closed before the
        // bytes are taken. ToArray still works on the stream that this closes. The entry gets no
        // content and unpacks to an empty file.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            archive.CreateEntry(entry);
        return bytes.ToArray();
    }

    /// <summary>
    /// A table keeps its version in a row whose ID is "Version", so the word is first the row and
    /// then the column.
    /// </summary>
    static string VersionOf(string table) => Resources.csvTable[table]["Version"]!["Version"];
}
