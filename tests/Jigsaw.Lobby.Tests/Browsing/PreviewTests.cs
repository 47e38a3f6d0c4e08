/*
 * Plays through the preview of one package: buying it, downloading its ten pictures, failing and
 * retrying, and looking at finished pictures. Tests open a package from the gallery or from home,
 * then check the operator, the coins and the files on disk. Failures are made in two ways, by a
 * file that blocks the picture folder or by table rows that point at a dead address, and both are
 * undone in mid-test to let a retry succeed. Waiting runs on the game's own clock, and the player
 * starts with 400 coins.
 */
using System.Net;
using System.Net.Sockets;

namespace Jigsaw.Lobby.Tests.Browsing;

public class PreviewTests : BrowsingTest
{
    /// <summary>
    /// These are package ids. Package 6 costs 150 of the 400 coins, package 12 costs more than the
    /// player has, and package 14 costs nothing but has its pictures still to be downloaded.
    /// </summary>
    const int Priced = 6, Dear = 12, FreeDownload = 14;

    static PreviewContentUIOperator Preview => The<PreviewContentUIOperator>();

    [Fact]
    public void A_package_is_paid_for_only_after_a_yes_and_stays_on_the_home_screen()
    {
        using Player player = InTheGallery().Click(Cell(Priced));
        player.Click("PurchaseButton").ClickText("No").WaitUntilGone("Popup");
        // The No must leave both the coins and the price on show as they were.
        Assert.Equal((400, "150"), (Coins, Preview.PriceInfo.Text));
        // Read while the package is locked, to compare with the size after the purchase: unlocking
        // must not resize the title.
        float lettersWhenLocked = Preview.PackageTitle.Layout.FontSize;

        player.Click("PurchaseButton").ClickText("Yes").ClickText("OK").WaitUntilGone("Popup");

        // 400 coins less the price of 150.
        Assert.Equal("250", Preview.GoldInfo.Info);
        Assert.Equal(lettersWhenLocked, Preview.PackageTitle.Layout.FontSize);
        Assert.True(player.SeesText("0/10"));
        Assert.False(player.Sees("Bottom Bar"));
        player.Click("BackButton").WaitFor("GalleryLayer");
        Assert.False(player.Sees(Cell(Priced)));

        // The restart shows that the purchase and the remaining coins were saved, and that a
        // bought package opens from home.
        player.Restart().ReachHome().OpenPackage(Priced).Click("6.3");
        Assert.Equal(("6.3", 250), (ChosenPicture, Coins));
    }

    [Fact]
    public void A_picture_of_a_package_that_is_too_dear_stays_locked()
    {
        using Player player = InTheGallery();

        // A picture is clicked here, not the purchase button; the second of waiting gives a
        // wrongly opened puzzle time to show.
        player.Click(Cell(Dear)).Click("12.0").Wait(1);

        Assert.Equal((null, 400, ImagePackageStatus.locked), (ChosenPicture, Coins, Preview.Data!.Status));
    }

    [Fact]
    public void A_download_fills_its_bar_and_a_removed_package_comes_back_free()
    {
        const int Package = 15;
        using Player player = InTheGallery().Click(Cell(Package)).Click("PurchaseButton").ClickText("Yes");
        List<string> shown = AwaitDownload(player);
        // One value between the two ends is enough to show that the bar moved and did not jump
        // from empty to full.
        Assert.Contains(shown, text => text is not ("0 %" or "100 %"));
        Assert.Empty(MissingPictures(Package));

        player.ClickText("OK").Click("BackButton").Click("Button_down/home").Wait(1);
        // Held for 1.2 seconds, the press is a long one; a short one would open the package
        // instead of offering to delete it.
        player.Press(player.PointOn(Cell(Package))).Wait(1.2).Release().Click($"{Package}/cover/{Package}").ClickText("Delete");
        // The cell can go before the files do, so the game runs on until all ten pictures are
        // missing from the disk.
        player.WaitUntilGone(Cell(Package)).Game.RunUntil(() => MissingPictures(Package).Count == 10);

        // The package was paid for once, so it comes back with the tag of a free one, and its
        // button says Get.
        player.Click("Button_down/gallery").WaitFor($"{Package}/PackageStatusTag").Click(Cell(Package)).WaitForText("Get");
        Assert.False(player.Sees("PurchaseNode"));
        AwaitDownload(player.Click("PurchaseButton"));
        player.Click("15.1");
        // 400 less 250 for the first purchase leaves 150; the second download has taken nothing.
        Assert.Equal(("15.1", 150), (ChosenPicture, Coins));
    }

    [Fact]
    public void A_failed_download_says_so_and_is_taken_up_at_the_next_visit()
    {
        using Player player = InTheGallery().Click(Cell(FreeDownload));
        string fileInTheFoldersPlace = KeepPicturesFromComing(player);

        player.Click("PurchaseButton").WaitForText(TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL)).ClickText("OK");
        // A click on a picture that is not there tries the download again and reports the failure,
        // without opening a puzzle.
        player.Click("14.0").WaitForText(TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL));
        Assert.Null(ChosenPicture);
        player.ClickText("OK").WaitUntilGone("Popup");

        // The queue has to run dry while the folder is still blocked. A download still under way
        // could otherwise save its picture after the delete, and the next visit would not be what
        // brought it.
        player.Game.RunUntil(() => ResourcesManager.GetInstance().IsQueueIdle);
        File.Delete(fileInTheFoldersPlace);
        // Opening the package from home is enough to start the download; nothing is clicked in the
        // preview.
        AwaitDownload(player.Back().Click("Button_down/home").OpenPackage(FreeDownload));
        Assert.Empty(MissingPictures(FreeDownload));
    }

    [Fact]
    public void A_failed_download_is_tried_again_by_a_tap_and_on_its_own_until_the_pictures_come()
    {
        using Player player = InTheGallery().Click(Cell(FreeDownload));
        string failed = TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL);
        string fileInTheFoldersPlace = KeepPicturesFromComing(player);
        player.Click("PurchaseButton").WaitForText(failed).ClickText("OK").WaitUntilGone("Popup");

        // The quiet attempt after five seconds fails too, and says nothing.
        Assert.False(player.Wait(6).Sees("Popup"));
        // Unlike the quiet attempt, one that the player asks for by a tap has to report its
        // failure.
        player.Click("14.3").WaitForText(failed).ClickText("OK").WaitUntilGone("Popup");
        Assert.Equal(10, MissingPictures(FreeDownload).Count);

        File.Delete(fileInTheFoldersPlace);
        // Nothing is tapped from here on, so the pictures can only come from an attempt that the
        // game makes by itself within these 61 seconds.
        player.Wait(61);

        Assert.Empty(MissingPictures(FreeDownload));
        Assert.False(player.Sees("Bottom Bar") || player.Sees("Popup"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_package_that_waits_for_its_previews_holds_still(bool isConnectionHeld)
    {
        using Player player = InTheGallery();
        // The server answers with its headers and then holds the connection, sending nothing more.
        using var silent = new TcpListener(IPAddress.Loopback, port: 0);
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started; the address below is therefore read from LocalEndpoint.
        silent.Start();
        TcpClient? held = null;
        // The connection is accepted off the test's thread, since the test goes on to run the
        // game. The client is kept in a variable so that the connection stays open until the end
        // of the test.
        _ = silent.AcceptTcpClientAsync().ContinueWith(accepted =>
        {
            held = accepted.Result;
            // The headers promise 100000 bytes and no body follows, so the download has begun but
            // cannot finish.
            held.GetStream().Write("HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\n"u8);
        }, TaskScheduler.Default);
        // The address must be replaced before the cell is clicked, as opening the package is what
        // asks for the preview. In the second case nothing listens at the address, and the
        // download fails instead of hanging.
        ResourcesManager.GetInstance().csvTable["PreviewImageConfig"][$"{FreeDownload}"]!["DownUrl"] =
            isConnectionHeld ? $"http://{silent.LocalEndpoint}/{FreeDownload}_preview.ab" : "http://127.0.0.1:1/preview";
        player.Click(Cell(FreeDownload));
        // Only the refused connection brings a popup. It has to be gone before stillness is
        // measured, because closing it redraws the screen.
        if (!isConnectionHeld)
            player.WaitForText(TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL)).ClickText("OK").WaitUntilGone("Popup");
        player.Wait(2);

        // The flag is put down by hand once the screen has settled. If it is still down three
        // seconds later, nothing on the waiting screen has asked to be drawn again.
        player.Game.Stage.NeedsDrawing = false;
        player.Wait(3);

        // No preview may have arrived in either case, or the stillness would be that of a finished
        // screen.
        Assert.All(Preview.ShownContent, cell => Assert.Null(cell.MainImage!.Sprite));
        Assert.False(player.Game.Stage.NeedsDrawing);
        held?.Dispose();
    }

    [Fact]
    public void A_failure_takes_the_word_that_the_pictures_are_coming_away_and_is_taken_down_when_a_retry_brings_them()
    {
        using Player player = InTheGallery().Click(Cell(FreeDownload));
        string failed = TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL);
        string fileInTheFoldersPlace = KeepPicturesFromComing(player);
        player.Click("PurchaseButton").WaitForText(failed).ClickText("OK").WaitUntilGone("Popup");

        player.Click("14.3").WaitForText(failed);
        // The notice of failure and the word that pictures are coming contradict each other, so
        // the second must be gone while the first is up.
        Assert.False(player.Sees("DownloadPrompt"));

        // The tap's own attempt failed, and the next quiet one comes half a minute later.
        File.Delete(fileInTheFoldersPlace);
        player.Wait(31);

        Assert.Empty(MissingPictures(FreeDownload));
        // The test has not clicked OK on the last failure: the popup must go by itself once the
        // pictures are there.
        Assert.False(player.Sees("Popup") || player.Sees("Bottom Bar"));
    }

    [Fact]
    public void A_preview_that_trickles_is_given_up_with_a_word_and_the_next_package_still_comes()
    {
        const int Next = 15;
        // Only the preview of package 14 trickles, at one byte a second; the preview of package 15
        // comes at full speed.
        using var server = new LoopbackServer { Only = $"PreviewImage/{FreeDownload}_preview", BytesPerSecond = 1 };
        using Player player = InTheGallery(Tablet with { Settings = new() { ContentAddress = server.Address } });
        // The server follows the game's clock, so that its trickle and the game's time limit
        // agree. This can only be set now, because the player needs the server's address before it
        // can start.
        server.Time = player.Game.Time;
        long start = player.Game.Time.GetTimestamp();

        player.Click(Cell(FreeDownload)).WaitForText(TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL));

        // Measured in game time. The lower bound shows that a slow download is given a chance, the
        // upper one that it is not waited for without end.
        Assert.InRange(player.Game.Time.GetElapsedTime(start).TotalSeconds, 29, 61);
        Assert.All(Preview.ShownContent, cell => Assert.False(cell.MainImage!.Sprite.IsAlive()));
        player.ClickText("OK").Click("BackButton").Click(Cell(Next));
        // The abandoned download must not hold up those that follow it.
        player.Game.RunUntil(() => Preview.ShownContent.All(cell => cell.MainImage!.Sprite.IsAlive()));
        // Just the beginning of the entry is compared; what follows "only " is left open.
        Assert.Contains(player.Game.Log.Entries, entry => entry.Text.StartsWith(
            $"{FreeDownload}_preview (PreviewImage/{FreeDownload}_preview.ab) was not downloaded: 下载中途出错:only "));
    }

    [Fact]
    public void A_package_bought_while_the_server_is_down_shows_as_owned_and_its_files_come_when_it_answers()
    {
        const int Package = 15;
        using Player player = InTheGallery();
        // The addresses are changed before the package is opened, so that its preview fails as
        // well as its pictures.
        Dictionary<CSVDataObject, string> addresses = CutOffFromTheServer(Package);

        player.Click(Cell(Package)).WaitForText(TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL)).ClickText("OK");
        player.Click("PurchaseButton").ClickText("Yes");
        // How many failures are reported is not fixed, so popups are closed until a whole second
        // passes without one.
        while (player.Wait(1).SeesText("OK"))
            player.ClickText("OK");

        // The purchase counts although no file has come: 400 less 250 leaves 150, and the package
        // is playable.
        Assert.Equal((150, ImagePackageStatus.playabled), (Coins, Preview.Data!.Status));
        Assert.True(player.SeesText("0/10"));
        Assert.False(player.Sees("PurchaseButton"));

        // The addresses go back into the same rows that the game reads, so its next quiet attempt
        // finds the real server.
        foreach (var (row, address) in addresses)
            row["DownUrl"] = address;
        player.Wait(61);

        Assert.Empty(MissingPictures(Package));
        Assert.All(Preview.ShownContent, cell => Assert.True(cell.MainImage!.Sprite.IsAlive()));
        Assert.False(player.Sees("Bottom Bar") || player.Sees("Popup"));
    }

    [Fact]
    public void A_package_bought_after_a_quiet_retry_has_failed_says_that_its_pictures_did_not_come()
    {
        const int Package = 15;
        string failed = TextUtility.Instance.GetTextData(TextUtility.DOWNLOAD_FAIL);
        using Player player = InTheGallery();
        CutOffFromTheServer(Package);
        player.Click(Cell(Package)).WaitForText(failed).ClickText("OK").WaitUntilGone("Popup");
        // The quiet retry comes within these six seconds. It must fail before the purchase, as its
        // silence must not carry over to the download that the player pays for.
        Assert.False(player.Wait(6).Sees("Popup"));

        // This OK closes the popup that follows the purchase; the failure has to be reported after
        // it, in a popup of its own.
        player.Click("PurchaseButton").ClickText("Yes").ClickText("OK").WaitUntilGone("Popup");

        Assert.True(player.WaitForText(failed).SeesText(failed));
        Assert.Equal((150, ImagePackageStatus.playabled), (Coins, Preview.Data!.Status));
    }

    [Fact]
    public void Cells_show_their_progress_and_forget_it_when_they_are_used_for_another_package()
    {
        using var player = Player.PastTheTutorial(Tablet);
        // Picture 1 of package 1 is given progress of 5 out of 48, which its cell must show as
        // "5/48". Shape 2 is the one whose icon is named progress_square.
        UserDataManager.GetInstance().SetProgressData(new("1_1", "1", 1, 5, 48, 0, shape: 2, 2, 1));
        // The same picture also counts as finished at level 3, hence the achievement sprite whose
        // name begins with 3 and the 1 in "1/10".
        Finish("1", picture: 1, level: 3);

        player.OpenPackage(1).WaitForText("1/10");
        PreviewUI cell = Preview.ShownContent[1];
        Assert.StartsWith("3", cell.Achievement.Sprite!.Name);
        Assert.StartsWith("progress_square", cell.Icon.Sprite!.Name);
        Assert.Equal("5/48", cell.TitleText.Text.Trim());
        // Picture 0 has not been finished, so the mark belongs to the one cell and not to the
        // whole package.
        Assert.False(player.Sees("1.0/Achievement"));

        player.Click("BackButton").OpenPackage(2).WaitForText("0/10").Wait(1);
        // Package 2 has no progress, so anything still seen here would be left over from package
        // 1.
        Assert.False(player.Sees("Achievement") || player.Sees("ProgressInfo") || player.Sees("PreviewButton"));
    }

    [Fact]
    public void The_viewer_closes_by_a_click_or_Esc_and_frees_its_picture()
    {
        using var player = Player.PastTheTutorial(Tablet);
        Finish("1", picture: 0, level: 0);
        player.OpenPackage(1);

        // Both ways out run in the same game, so the second round also shows that the viewer opens
        // again after it was closed.
        foreach (Action close in new Action[] { () => player.Click("ExhibitTool/BaseNode/panel"), () => player.Back() })
        {
            player.Click("1.0/PreviewButton").WaitFor("ExhibitTool/BaseNode/panel");
            // The texture is taken while the viewer is open, to be able to ask after closing
            // whether it was destroyed.
            Texture picture = The<ExhibitUIOperator>().PreviewImage.Texture!;
            close();
            player.WaitUntilGone("ExhibitTool");

            Assert.True(picture.IsDestroyed);
            Assert.True(player.CanReach("1.1"));
        }
    }

    [Fact]
    public void A_picture_that_arrives_after_the_viewer_has_closed_is_dropped()
    {
        using Player player = Player.PastTheTutorial(Tablet).OpenPackage(1).Wait(1);

        // Called directly, with no step of the game before ClosePanel, so that the picture cannot
        // arrive until the viewer is closed.
        Preview.ShownContent[0].ExhibitPreview();
        ExhibitUIOperator viewer = The<ExhibitUIOperator>();
        viewer.ClosePanel();
        // The steps give the late picture its chance to arrive and be wrongly shown.
        player.Game.Step();
        player.Game.Step();

        Assert.Null(viewer.PreviewImage.Texture);
        Assert.False(player.Wait(1).Sees("ExhibitTool"));
    }

    [Fact]
    public void Esc_leads_back_to_the_lobby_and_the_preview_can_be_opened_again()
    {
        using Player player = Player.PastTheTutorial(Tablet).OpenPackage(1).Wait(1);

        player.Back().WaitFor("Button_down/home");
        // The operator goes with its screen, and the preview's timer must not stay behind in the
        // cache.
        Assert.Null(Preview);
        Assert.Null(GameEvent.GetInstance().TimerCache.GetValueOrDefault(GamePosition.pickpacktime));

        player.OpenPackage(2).Game.RunUntil(() => Preview!.ShownContent.All(cell => cell.MainImage!.Sprite.IsAlive()));
        player.Click("2.1");
        Assert.Equal("2.1", ChosenPicture);
    }

    /// <summary>Points the package's files at a port where nothing answers, and gives their real addresses.</summary>
    static Dictionary<CSVDataObject, string> CutOffFromTheServer(int package)
    {
        Dictionary<CSVDataObject, string> addresses = [];
        // For package 15 these are the rows 15_0 to 15_9 of the pictures and the row 15 of the
        // preview, eleven in all.
        foreach (var (table, key) in Enumerable.Range(0, 10).Select(index => ("BigImageConfig", $"{package}_{index}"))
            .Append(("PreviewImageConfig", $"{package}")))
        {
            CSVDataObject row = ResourcesManager.GetInstance().csvTable[table][key]!;
            // The real address has to be kept before the next line overwrites it; the caller needs
            // it to bring the server back.
            addresses[row] = row["DownUrl"];
            row["DownUrl"] = "http://127.0.0.1:1/" + key;
        }
        return addresses;
    }

    /// <summary>Puts a file where the free package's pictures go, so that none of them can be saved. Gives its path.</summary>
    static string KeepPicturesFromComing(Player player)
    {
        // A file that bears the folder's name prevents the folder from being made. This must run
        // before any picture of the package is saved, because the file cannot be written where the
        // folder already exists. Deleting the file clears the way.
        string fileInTheFoldersPlace = Path.Combine(player.Game.DataPath, ContentPaths.BigImage, $"{FreeDownload}");
        Directory.CreateDirectory(Path.GetDirectoryName(fileInTheFoldersPlace)!);
        File.WriteAllText(fileInTheFoldersPlace, "");
        return fileInTheFoldersPlace;
    }

    /// <summary>
    /// An empty list means that all ten pictures are on disk, a count of 10 that none is.
    /// </summary>
    static List<int> MissingPictures(int package) => ResourcesManager.GetInstance().IsNeedDownloadBigAll($"{package}");

    /// <summary>Waits for the bottom bar to go, and gives the percentages that it showed.</summary>
    static List<string> AwaitDownload(Player player)
    {
        var shown = new List<string>();
        // The condition also does the recording: each check notes the text while the bar is
        // active, so a percentage can appear several times. The bar must already be up when this
        // is called, since a check that does not see it ends the wait.
        player.Game.RunUntil(() =>
        {
            if (Preview.DownLoadProgress.Active)
                shown.Add(Preview.DownLoadProgress.ProgressText.Text);
            return !player.Sees("Bottom Bar");
        });
        return shown;
    }
}
