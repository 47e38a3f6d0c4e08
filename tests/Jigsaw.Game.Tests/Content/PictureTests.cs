/*
 * Exercises how covers, previews and full pictures are loaded, downloaded, updated, released and
 * deleted. The helpers Cover, Previews and Picture run the game until a request is answered, and
 * States then holds the load states that this request reported. Entries in Server.Files override
 * what the test server would serve: null makes a file unavailable, and clearing them brings the
 * built files back. Several tests restart the game on the same data folder, to show what rests on
 * files and what only on memory.
 */
using static Jigsaw.Game.Content.Resources.LoadState;

namespace Jigsaw.Game.Tests.Content;

public sealed class PictureTests : ContentTest
{
    const string Downloadable = "14", LeapFebruary = "37";

    [Fact]
    public void Every_cover_preview_and_picture_of_the_catalogue_loads()
    {
        // The first eight daily months go through the whole pool.
        HashSet<string> pictures = [];
        // Skips the type row and the Version row, then takes 20 ordinary packages and 8 daily
        // months.
        foreach (CSVDataObject package in Resources.csvTable[ResourcesManager.ImagePackageTable].Skip(2).Take(20 + 8))
        {
            int count = package.GetIntForKey("BigImageCount");
            Assert.True(Cover(package.ID)!.Texture.GetPixel(0, 0).A > 0);
            List<Sprite> previews = Previews(package.ID)!;
            Assert.Equal(count, previews.Count(preview => preview.Texture.GetPixel(0, 0).A > 0));
            // Gives the previews back before the next package, so that they do not pile up in
            // memory over 28 packages.
            Resources.DisablePreviewImage(package.ID);

            foreach (byte[] bytes in Enumerable.Range(0, count).Select(index => Picture(package.ID, index)!))
            {
                Assert.Equal(new(2048, 1536), Texture.FromEncoded(bytes).Size);
                // Months may share pictures of the pool; keyed by digest, each counts once.
                pictures.Add(Md5(bytes));
            }
        }
        // 20 packages of 10 pictures make 200, and the months add the pool. A picture that
        // appeared in two packages would make the total too small.
        Assert.Equal(20 * 10 + DailyPool.Size, pictures.Count);
    }

    [Fact]
    public void The_leap_day_has_a_picture_and_its_preview_shows_it()
    {
        // Guards the constant: the index 28 used below is 29 February only if this package is
        // February 2028.
        Assert.Equal("20280201", Resources.csvTable[ResourcesManager.ImagePackageTable][LeapFebruary]!["ReleaseDate"]);

        Texture picture = WebpTool.GetInstance().GetSpriteFormTextAssets(Picture(LeapFebruary, 28))!;
        List<Sprite> previews = Previews(LeapFebruary)!;

        Assert.Equal(29, previews.Count);
        // The preview that differs least from the full picture must be the one at the same index,
        // so previews and pictures are in the same order.
        Assert.Same(previews[28], previews.MinBy(preview => Difference(picture, preview.Texture)));
        // Saved daily puzzles would get another picture if this changed.
        Assert.Equal(71, DailyPool.NumberOf(LeapFebruary, 28));
    }

    [Fact]
    public void Sprites_live_until_their_last_user_gives_them_back()
    {
        List<Sprite> covers = [];
        // This caller gives its cover back inside its own callback, while the second request is
        // still waiting. The sprite has to survive that for the second caller.
        Resources.GetCoverImage("1", _ => Resources.DisableCoverImage("1"));
        Resources.GetCoverImage("1", covers.Add);
        Game.RunUntil(() => covers.Count == 1);
        Resources.GetCoverImage("1", covers.Add);
        // The cover is already loaded, so the third request is answered at once, with the same
        // sprite. From here two users hold it, and it takes two calls of DisableCoverImage to free
        // it.
        Assert.Same(covers[0], covers[1]);

        Resources.DisableCoverImage("1");
        Assert.True(covers[0].IsAlive());
        Resources.DisableCoverImage("1");
        Assert.False(covers[0].Texture.IsAlive());
        Assert.True(Cover("1").IsAlive());
    }

    [Fact]
    public void A_package_is_downloaded_once_and_again_after_it_was_deleted()
    {
        List<Sprite> previews = Previews(Downloadable)!;
        Assert.Equal([Queued, Downloaded, Available], States);
        Picture(Downloadable, 3);
        // Picture 3 was fetched alone, so the other nine of ten are still missing, and the package
        // does not count as one that can be deleted until it is complete.
        Assert.Equal([0, 1, 2, 4, 5, 6, 7, 8, 9], Resources.IsNeedDownloadBigAll(Downloadable));
        Assert.False(Resources.IsCanDeleteAllBig(Downloadable));

        Resources.DeletePreview(Downloadable);
        Resources.DeleteAllBig(Downloadable);
        Assert.False(previews[0].IsAlive());
        Assert.Empty(Directory.GetFiles(DataFile("BigImage/14")));
        Assert.NotNull(Previews(Downloadable));
        Assert.NotNull(Picture(Downloadable, 3));

        Restart();
        Assert.NotNull(Previews(Downloadable));
        Assert.NotNull(Picture(Downloadable, 3));
        // Preview and picture were each fetched once before the deletion and once after it. The
        // restart added none, because the files on the device were used.
        Assert.Equal(4, Server.Requests.Count);
    }

    [Fact]
    public void A_cover_that_is_not_built_in_is_downloaded_and_outlives_its_file()
    {
        // Makes the game treat the cover as one that the server has to deliver.
        Resources.csvTable[ResourcesManager.ImagePackageTable][Downloadable]!["LocalCover"] = "n";

        Sprite? cover = Cover(Downloadable);
        Assert.Equal([Queued, Downloaded, Available], States);
        Assert.True(Resources.IsCanDeleteCover(Downloadable));

        Resources.DeleteCover(Downloadable);
        Assert.False(Resources.IsCanDeleteCover(Downloadable));
        // The sprite in memory does not depend on the file it was read from.
        Assert.True(cover.IsAlive());
    }

    [Fact]
    public void A_tap_on_one_picture_does_not_keep_the_packages_bar_from_completing()
    {
        List<float> progress = [];
        Resources.DownloadAllBigImage(Downloadable, progress.Add, _ => Assert.Fail());

        // Asks for a picture that the package's download has already queued; one transfer has to
        // serve both callers and still count in the bar.
        Assert.NotNull(Picture(Downloadable, 5));

        Assert.Equal([Queued, Downloaded], States);
        // Ten steps from 0.1 to 1.0, each reported once and in order.
        Assert.Equal(Enumerable.Range(1, 10).Select(done => done / 10f), progress);
        Assert.True(Resources.IsCanDeleteAllBig(Downloadable));
    }

    [Fact]
    public void Failures_of_a_packages_download_are_reported_once_and_can_be_made_good()
    {
        Server.Files["BigImage/14/14_2b.bytes"] = null;
        // Three bytes are served, but they are not the file that the table describes, so this
        // counts as a failure just like the missing one above.
        Server.Files["BigImage/14/14_6b.bytes"] = [1, 2, 3];
        int errors = 0;
        Resources.DownloadAllBigImage(Downloadable, null, _ => errors++);
        Game.RunUntil(() => Resources.IsQueueIdle);
        // Two files failed, yet the caller hears of it once; the list below still tells which
        // ones.
        Assert.Equal(1, errors);
        Assert.Equal([2, 6], Resources.IsNeedDownloadBigAll(Downloadable));

        Server.Files.Clear();

        Assert.NotNull(Picture(Downloadable, 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_is_lost_or_broken_reports_a_failure_and_is_then_fetched_anew(bool isLost)
    {
        Previews(Downloadable);
        Picture(Downloadable, 0);
        // Without this the previews would be answered from memory and the damaged bundle would not
        // be read.
        Resources.DisablePreviewImage(Downloadable);
        foreach (string file in new[] { DataFile("PreviewImage/14_preview.ab"), DataFile("BigImage/14/14_0b.bytes") })
        {
            // Leaves the first 1000 bytes, so the broken file still exists but is incomplete.
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);
            if (isLost)
                File.Delete(file);
        }
        Game.Log.AllowErrors("14_");

        // The first request after the damage fails, and the next one for the same file downloads
        // it again.
        Assert.Null(Previews(Downloadable));
        Assert.Null(Picture(Downloadable, 0));
        Assert.NotNull(Picture(Downloadable, 0));
        Assert.NotNull(Previews(Downloadable));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newer_version_takes_effect_at_the_next_start(bool areBooksLost)
    {
        byte[] oldPicture = Picture(Downloadable, 0)!;
        Previews(Downloadable);
        // The new version of picture 14_0 has the bytes of picture 15_0, so old and new can be
        // told apart.
        Server.Files["14_0b.bytes"] = LoopbackServer.Built("BigImage/15/15_0b.bytes");
        // Two sprites instead of ten tell the new bundle from the old. They are stored as p_10,
        // p_2, so that the check of their order below shows sorting by number: as text, p_10 would
        // come first.
        Server.Files["14_preview.ab"] = PreviewBundle(Scrambler.Head(Server.Files["14_0b.bytes"]), "p_10", "p_2");
        Publish(2,
            ("BigImageConfig", DownloadTable(2, DownloadRow("14_0", 4, "14_0b", "BigImage/14", "14_0b.bytes"))),
            ("PreviewImageConfig", DownloadTable(2, DownloadRow("14", 4, "14_preview", "PreviewImage", "14_preview.ab"))));
        Restart();
        Refresh();

        Assert.Equal(10, Previews(Downloadable)!.Count);
        Assert.Equal(2, States.Count(code => code == Updating));
        // The old picture is handed over at once and the new one downloaded behind it. The request
        // after that reports only Available: the update is on the device, but this run keeps to
        // the old picture.
        Assert.Equal(oldPicture, Picture(Downloadable, 0));
        Assert.Equal([Available, Updating, Downloaded], States);
        Assert.Equal(oldPicture, Picture(Downloadable, 0));
        Assert.Equal([Available], States);

        // The books record which versions the device holds. Even without them the downloaded
        // update has to take effect.
        string[] lost = areBooksLost ? ["BigImage/big_own1.csv", "PreviewImage/preview_own.csv"] : [];
        Restart(whileClosed: () => Array.ForEach(lost, book => File.Delete(DataFile(book))));
        int requests = Server.Requests.Count;

        Assert.Equal(Scrambler.Head(Server.Files["14_0b.bytes"]), Picture(Downloadable, 0));
        Assert.Equal(["p_2(Clone)", "p_10(Clone)"], Previews(Downloadable)!.Select(sprite => sprite.Name));
        // The new versions come from the files stored in the run before, so the restart costs no
        // request.
        Assert.Equal(requests, Server.Requests.Count);
        // The books are read only after the game has quit, when they have been written out.
        Game.Quit();
        Assert.Equal("ID,Version,Name\nint,int,string\nVersion,,0\n14_0,4,14_0b", File.ReadAllText(DataFile("BigImage/big_own1.csv")));
        // Once the update has been taken over it must no longer be listed as pending.
        Assert.DoesNotContain("14", File.ReadAllText(DataFile("AssetUpdate/preview_update/preview_update.csv")));
    }

    [Fact]
    public void An_update_that_fails_does_not_fail_the_picture_on_the_device_and_is_tried_again()
    {
        Picture(Downloadable, 0);
        // The device holds an older version than 4 now, so the next request starts an update.
        Resources.csvTable["BigImageConfig"]["14_0"]!["Version"] = "4";
        Server.Files["BigImage/14/14_0b.bytes"] = null;

        Assert.NotNull(Picture(Downloadable, 0));
        // Failed is missing from the states: the caller has a picture, and the failed update stays
        // silent.
        Assert.Equal([Available, Updating], States);

        Server.Files.Clear();
        Picture(Downloadable, 0);
        Assert.Equal([Available, Updating, Downloaded], States);
    }

    [Fact]
    public void A_lost_picture_is_fetched_anew_while_its_update_still_waits_in_the_queue()
    {
        Picture(Downloadable, 0);
        Resources.csvTable["BigImageConfig"]["14_0"]!["Version"] = "4";
        File.Delete(DataFile("BigImage/14/14_0b.bytes"));
        Game.Log.AllowErrors("14_0b");
        // Fills the queue with package 15, so that the update of 14_0 waits behind it while the
        // file itself is already gone.
        Resources.DownloadAllBigImage("15", null, null);
        Resources.GetBigImage(Downloadable, 0, _ => Assert.Fail(), Listen);
        Game.RunUntil(() => States.Contains(Failed));

        // The update that is still queued must not be taken for a download that is under way and
        // answer this request with a failure.
        Assert.NotNull(Picture(Downloadable, 0));
    }

    [Fact]
    public void A_package_row_without_atlases_fails_its_previews_without_touching_their_bundle()
    {
        Previews(Downloadable);
        Resources.DisablePreviewImage(Downloadable);
        int requests = Server.Requests.Count;

        // Asks three times, because the warning checked below may appear only once, however often
        // the screen is opened.
        for (int view = 0; view < 3; view++)
        {
            Assert.Null(Await<List<Sprite>>(done => Resources.GetAllImage(Downloadable, 0, done, Listen)));
            Assert.Equal([Failed], States);
        }

        // The row is at fault and not the bundle, so nothing is fetched anew and the file stays
        // where it is.
        Assert.Equal(requests, Server.Requests.Count);
        Assert.True(File.Exists(DataFile("PreviewImage/14_preview.ab")));
        Assert.Single(Game.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("AtlasCount"));
        Assert.NotNull(Previews(Downloadable));
    }

    [Fact]
    public void A_request_without_a_state_callback_leaves_the_earlier_caller_to_hear_of_a_failure()
    {
        Server.Files["PreviewImage/14_preview.ab"] = null;

        Resources.GetAllImage(Downloadable, 1, _ => { }, Listen);
        // Joins the request above without a state callback, and must not displace the one that the
        // first caller gave.
        Resources.GetAllImage(Downloadable, 1, _ => { });
        Game.RunUntil(() => Resources.IsQueueIdle);

        Assert.Equal([Queued, Failed], States);
    }

    /// <summary>
    /// All sprites show the same image and share one atlas; the result is scrambled as the server's
    /// files are.
    /// </summary>
    static byte[] PreviewBundle(byte[] image, params string[] sprites) => Scrambler.Head(
        new BundleFile("14_preview", [.. sprites.Select(name => new SpriteEntry(name, image) { Atlas = "14_preview" })]).ToBytes());

    /// <summary>
    /// Sums the difference in green at 99 places given as fractions of the size, so textures of
    /// different sizes can be compared. Step 3 looks at (0.03, 0.11), since 3 * 37 % 100 = 11. As
    /// 37 and 100 share no factor, the 99 heights are distinct and none is 0.
    /// </summary>
    static float Difference(Texture one, Texture other) => Enumerable.Range(1, 99).Sum(step =>
    {
        var place = new Vector2(step, step * 37 % 100) / 100;
        return MathF.Abs(Green(one, place) - Green(other, place));
    });

    /// <summary>
    /// A place lies below 1 on both axes, so the truncated index stays inside the texture: 0.03 of
    /// 2048 pixels is 61.
    /// </summary>
    static float Green(Texture texture, Vector2 place) =>
        texture.GetPixel((int)(place.X * texture.Width), (int)(place.Y * texture.Height)).G;
}
