/*
 * Walks a player through the game's screens in a fixed script and has the texts at each stop
 * proofread. Each test opens a Tour for one edition, a pair of screen shape and language, and
 * alternates a Stop, which waits and proofreads, with the taps that lead to the next one. Stop
 * returns the player, so whatever is chained to it happens after the screen has been read. Faults
 * are only collected on the way: disposing the tour asserts that there are none. The steps build
 * on the coins, data and open screens that earlier ones left.
 */
using Jigsaw.Lobby.Tests.MyPuzzles;
using Jigsaw.Lobby.Tests.Seasons;
using static Jigsaw.Lobby.Tests.Looks.Tour;

namespace Jigsaw.Lobby.Tests.Looks;

/// <summary>Every screen and popup, proofread. <c>JIGSAW_TOUR=folder ./test.sh --filter Tour</c> pictures them in all languages.</summary>
public sealed class TourTests
{
    static readonly IReadOnlyList<string> Locales = ["en-US", "de-DE", "es-ES", "fr-FR", "ja-JP", "ko-KR", "pt-BR", "zh-CN"];

    /// <summary>
    /// Without a picture folder each test runs twice. With one it runs 17 times: once on the tall
    /// screen in the first locale, then in all 8 on both the tablet and the phone.
    /// </summary>
    public static TheoryData<ScreenShape, string> Editions
    {
        get
        {
            // Long words on the narrow screen, and a script without spaces on the wide one.
            if (PictureFolder is null)
                return new() { { ScreenShape.Phone, "de-DE" }, { ScreenShape.Tablet, "ja-JP" } };
            TheoryData<ScreenShape, string> all = new() { { ScreenShape.Tall, Locales[0] } };
            foreach (string locale in Locales)
            {
                all.Add(ScreenShape.Tablet, locale);
                all.Add(ScreenShape.Phone, locale);
            }
            return all;
        }
    }

    static GameUIManager Screens => GameUIManager.GetInstance();

    static UserFileData Store => UserFileData.GetInstance();

    [Theory, MemberData(nameof(Editions))]
    public void The_first_start_reads_well(ScreenShape screen, string locale)
    {
        using var tour = new Tour("first", screen, locale);
        tour.AsNewcomer(new() { ConsentRegion = true }).WaitFor(GameDef.GameLoadingLayer);
        tour.Stop("loading").WaitForLobby();
        tour.Stop("tutorial", after: 3).PlaceTutorialPiece(1);
        tour.Stop("zoom-in").Wheel(Screen.Size / 2, 1);
        tour.Stop("zoom-out").Wheel(Screen.Size / 2, -1).Wait(1).PlaceTutorialPiece(2).PointOn("Claim");
        tour.Stop("tutorial-reward").Restart().WaitForLobby();
        tour.Stop("welcome-gift").ClickText(Text("z_Claim")).WaitFor("GDPRLayer");
        // Single throws unless exactly one visible label holds the word, so each language toured
        // has to keep "Service" as it is in that one text.
        Label consent = tour.Stop("consent").VisibleLabels.Single(label => label.Text.Contains("Service"));
        // A length of 1 asks for the box of the S alone. The tap goes to its centre, turned from
        // the label's coordinates into the screen's.
        Rect link = consent.Layout.BoxesOf(consent.Text.IndexOf("Service", StringComparison.Ordinal), length: 1)[0];
        tour.Player.ClickAt(consent.Object.LocalToScreen(link.Center)).WaitFor("TermsPage");
        tour.Stop("terms").Back().Click("accept_btn").WaitFor("TipBox");
        tour.Stop("pack-guide", after: 3).Click("TipBox").ReachHome();
        // Set by hand before the stop, whose two seconds leave the popup with the agree button
        // time to appear.
        ATTController.GetInstance().isOpenAtt = true;
        tour.Stop("tracking", after: 2).Click("agree").Wait(1);

        // Written to the store in place of playing three puzzles. The trip to the gallery and back
        // then shows home again with this count, before the daily guide is expected.
        Store.SetIntForKey("FINISHED_GAME_COUNT", 3);
        tour.Player.Click("gallery").Click("home");
        tour.Stop("daily-guide").Click("Continue").Wait(0.5).Click("Continue").WaitFor("TipBox");
        tour.Stop("daily-guide-tip");
    }

    [Theory, MemberData(nameof(Editions))]
    public void Home_and_the_settings_read_well(ScreenShape screen, string locale)
    {
        using var tour = new Tour("home", screen, locale);
        tour.FromHome();
        tour.Stop("home").Click("setting");
        tour.Stop("settings").Click("language");
        tour.Stop("languages").Back().Wait(1).Click("help");
        tour.Stop("help").Back().Click("privacy");
        tour.Stop("privacy").Click("delete_btn");
        tour.Stop("delete-data").Back().Wait(1).Back().Wait(1).Back().Click("UpperBar/GoldInfo");
        tour.Stop("coin-offer").Click("videoBtn");
        tour.Stop("video").WaitUntilGone("VideoCard").Wait(4).Click("shopBtn");
        tour.Stop("shop").Click("ShopScroller/Viewport/Content/2");
        tour.Stop("no-purchases").Click("ok_btn").Click("BackButton").Click("UpperBar/dailycheck");
        tour.Stop("check-in").Click("ClaimButton");
        tour.Stop("check-in-reward").ClickText(Text("z_Claim"));
        tour.Stop("check-in-half", after: 4).Click("ADButton").Wait(7).ClickText(Text("z_Claim")).Wait(4).Click("UpperBar/dailycheck");
        tour.Stop("check-in-done").Back().Wait(1);

        AllUIOperator.Instance.OpenUI(typeof(FacebookLayerView));
        tour.Stop("no-social-page").Click("ok_btn");
        tour.Stop("social-reward").ClickText(Text("z_OK")).Wait(4);
        PopupSystem.Instance.Open(AllUIOperator.Instance.UpdatingWarning);
        // The assignment comes last in the chain: the warning is read and dismissed with the
        // network still up, and only the tap on the daily check below meets a dead one.
        tour.Stop("updating").ClickText(Text("z_OK")).Wait(1).Game.Device.IsNetworkReachable = false;
        tour.Player.Click("UpperBar/dailycheck");
        tour.Stop("offline");
    }

    [Theory, MemberData(nameof(Editions))]
    public void The_packages_and_the_daily_puzzles_read_well(ScreenShape screen, string locale)
    {
        using var tour = new Tour("packs", screen, locale);
        tour.FromHome().Click("Button_down/gallery");
        tour.Stop("gallery").OpenPackage(15);
        tour.Stop("preview-priced").Click("PurchaseButton");
        tour.Stop("unlock").ClickText(Text("z_YES"));
        tour.Stop("unlocked").ClickText(Text("z_OK")).WaitUntilGone("Bottom Bar").Click("BackButton");
        FromTheTop(tour.Player).OpenPackage(12).Click("PurchaseButton");
        tour.Stop("too-few-coins").Back().Wait(1).Click("BackButton");
        FromTheTop(tour.Player).OpenPackage(14);

        // A file in the place of the package's folder.
        string obstacle = Path.Combine(tour.Player.Game.DataPath, ContentPaths.BigImage, "14");
        // No folder can be made where a file has the same name, so the download of package 14
        // fails without any change to the network. The file has to be there before the purchase is
        // tapped, and it stays: the failures of the picture and of the settings further down rely
        // on it too.
        File.WriteAllText(obstacle, "");
        tour.Stop("preview-free").Click("PurchaseButton").WaitForText(Text("z_downloadFailed"));
        tour.Stop("download-failed").ClickText(Text("z_OK")).Click("14.0");
        // The tap tries again, and says so when that fails too.
        tour.Stop("downloading", after: 0.5).WaitForText(Text("z_downloadFailed")).ClickText(Text("z_OK"))
            .WaitUntilGone("Popup").Click("BackButton").Click("Button_down/home").Wait(1);
        // Holding for 1.2 seconds, instead of tapping, brings up the cover that is clicked next.
        // Package 15 can be removed because it was unlocked earlier in this walk.
        tour.Player.Press(tour.Player.PointOn("Gallery/Viewport/Content/15")).Wait(1.2).Release().Click("15/cover/15");
        tour.Stop("remove-pack").ClickText(Text("z_Cancel")).Wait(1).Click("Button_down/event");
        tour.Stop("activities").Click("Activity");
        tour.Stop("daily").Click("BackButton");

        // Opened directly, for a package that cannot be downloaded. The stop waits 0 seconds,
        // since the loading screen soon gives way to the failure that is awaited after it.
        Screens.OpenView<LoadBigImageLayer>(new LoadBigImageLayerParam("14", 0, 12, ImageGameType.Recent, StartPosition.unfinished));
        tour.Stop("picture-loading", after: 0).WaitFor(nameof(LoadFailedLayer));
        tour.Stop("picture-failed").ClickText(Text("w32")).Wait(1);
        Screens.OpenView<LevelLayer>(new LevelLayerParam { packageId = "14" });
        tour.Player.WaitFor("DownloadFailure");
        tour.Stop("settings-failed").Click("DownloadFailure/Body/closeBtn").Click("startBtn");
        tour.Stop("settings-loading", after: 0.5);

        // The gallery is in the order of the names, which differs with the language.
        static Player FromTheTop(Player player) => player.Wheel("Gallery/Viewport", 50).Wait(1);
    }

    [Theory, MemberData(nameof(Editions))]
    public void A_puzzle_reads_well_from_its_settings_to_its_reward(ScreenShape screen, string locale)
    {
        using var tour = new Tour("play", screen, locale);
        tour.FromHome().Reaches(45).OpenPackage(1).Click("1.0").ChooseCount(432);
        // The settings are read with 432 pieces chosen, but the puzzle is played with 12.
        // SolvePart further down leaves 6 of those for the stops in the middle of the game.
        tour.Stop("settings").ChooseCount(12).Click("shapSetTog");
        tour.Stop("shapes").ChooseRotation(true);
        BoardView board = tour.Stop("rotation").PressStart().Board;
        // The guide to rotation is awaited after a turned piece lands on the board, so a piece
        // with no turns would not do. First throws if the tray shows none that is turned, which is
        // why rotation is switched on before the start.
        tour.Player.DragPiece(board.ShownTrayPieces.First(piece => board.TurnsOf(piece) != 0), board.Centre).WaitFor("Hand");
        tour.Stop("rotation-guide").ClickAt(board.Centre).Wait(1).Click("edgeBtn");
        tour.Stop("edge-guide").Click("continueBtn").WaitForBoard().Click("edgeBtn").Wait(1).Click("putOutAllBtn").WaitFor("continueBtn");
        tour.Stop("spread-guide").Click("continueBtn").Wait(3).Click("putInAllBtn").Wait(1).SolvePart(leave: 6);
        tour.Stop("board").Click("battleSettingBtn");
        tour.Stop("pause").Click("restartBtn");
        tour.Stop("restart").Click("QuestionRoot/cancelBtn").Click("PauseRoot/closeBtn").Solve().WaitForText(Text("z_Submit"));
        tour.Stop("rating").Click("PopupData/2").ClickText(Text("z_Submit"));
        tour.Stop("poor-rating", after: 2).WaitForCompletion();
        tour.Stop("completion", after: 3).ClaimReward().WaitFor("MilestoneText");
        tour.Stop("gift-guide").Click("showmilestoneBtn");
        tour.Stop("season", after: 3).Click("Mile_down/close_btn");
        tour.Stop("next-puzzle").LeaveCompletion();
        tour.Stop("preview").Click("1.0/PreviewButton");
        tour.Stop("viewer");
    }

    [Theory, MemberData(nameof(Editions))]
    public void The_cards_that_stand_in_for_ads_read_well(ScreenShape screen, string locale)
    {
        const int CoolDownSeconds = 100;
        using var tour = new Tour("ads", screen, locale);
        tour.FromHome(new() { BannerCard = true, InterstitialCards = true }).StartPuzzle().Solve().ClaimReward().LeaveCompletion();
        tour.Player.ReachHome().StartPuzzle(picture: 1);
        // This stop also sits out the cool-down: the ad card is expected only when the second
        // puzzle is solved 100 seconds after its start. A shorter wait could leave WaitFor without
        // a card.
        tour.Stop("banner", after: CoolDownSeconds).Solve().WaitFor("InterstitialCard");
        tour.Stop("break");
    }

    [Theory, MemberData(nameof(Editions))]
    public void My_puzzles_read_well(ScreenShape screen, string locale)
    {
        using var tour = new Tour("mine", screen, locale);
        tour.FromHome().OpenMyPuzzles();
        tour.Stop("none-begun").Click("right_btn");
        tour.Stop("none-finished").WithPuzzlesInProgress(5);
        // One finished picture joins the five in progress, whose ids are 1_0, 2_0, 3_0, 4_0 and
        // 1_1, so 2_3 clashes with none. The restart lets the screens load what was written behind
        // their backs. As 1_0 is among the five, the click on "1.0" below leads to the question
        // whether to continue.
        UserDataManager.GetInstance().SetPuzzleData(new("2_3", "2", 3, 2, 0, 1, 2, 1));
        tour.Player.Restart().ReachHome();
        tour.Stop("recent").OpenPackage(1).Click("1.0");
        tour.Stop("continue").Back().Wait(1).Click("BackButton").OpenMyPuzzles();
        tour.Stop("begun").Click("show_del_btn").ClickCell(MyPuzzlesPlayer.InProgress, 1);
        tour.Stop("selecting").Click("delete_btn_all/delete_btn");
        tour.Stop("delete").Click("pop/delete_btn").Wait(1).Click("right_btn");
        tour.Stop("finished").Click("puzzle_show");
        tour.Stop("finished-picture");
    }

    [Theory, MemberData(nameof(Editions))]
    public void The_seasons_read_well(ScreenShape screen, string locale)
    {
        // Positions on the season's path, one for each kind of reward, visited in rising order.
        // The last is only previewed: the walk goes back from it without a claim.
        const int CoinStep = 0, HintStep = 1, GiftStep = 3, PackageStep = 4, LaterPackageStep = 8;
        using var tour = new Tour("season", screen, locale);
        tour.FromHome().Reaches(400).OpenSeason();
        Store.SetBoolForKey(UserFileKey.mile_first, false);
        tour.Stop("path").Click("help_btn");
        tour.Stop("help").Back().ClickStep(CoinStep);
        tour.Stop("coins").Click("gold_claim").Wait(3).ClickStep(HintStep);
        tour.Stop("hints").Click("gold_claim").Wait(3).ClickStep(GiftStep);
        tour.Stop("gift").Click("break_btn");
        tour.Stop("gift-open", after: 3).Click("bag_claim").Wait(3).ClickStep(PackageStep);
        tour.Stop("package", after: 2).Click("atlas_claim").Wait(3).ClickStep(LaterPackageStep);
        tour.Stop("package-preview").Back().Click("Button_down/home").Reaches(SeasonPlayer.LastStep + 80).OpenSeason();
        tour.Player.Wheel(Player.SeasonList, 100);
        // A month's jump ends the season, and its popups then come one at a time: each has to be
        // answered by its layer's name before the next can be awaited. Another month away brings
        // the new season.
        tour.Stop("bank", after: 2).Restart(after: SeasonPlayer.Month).NextSeasonPopup();
        tour.Stop("bank-paid").Answer(GameDef.BounsBankPopLayer).NextSeasonPopup();
        tour.Stop("leftovers").Answer(GameDef.MilestoneOverLayer).LeaveFor(SeasonPlayer.Month).NextSeasonPopup();
        tour.Stop("new-season").Back();

        Store.SetBoolForKey(UserFileKey.mine_del_compensate, true);
        // Both popups are registered before the stop. The notice is read second, once claiming the
        // compensation has made way for it.
        PopupSystemManager.GetInstance().RegisterPopup(StartPopup.Compensate);
        PopupSystemManager.GetInstance().RegisterPopup(StartPopup.Notice);
        tour.Stop("compensation", after: 2).Click("claim_btn").WaitFor("btn_next");
        tour.Stop("notifications", after: 4);

        // Once begun, the seasons never end: only the days before the first have none.
        tour.FromHomeOn(new(2025, 3, 10, 12, 0, 0, TimeSpan.Zero)).ReachHome().OpenSeason();
        // This is a new game, as FromHomeOn disposed of the one before, so nothing that needs the
        // earlier progress can follow. The faults found so far are kept, because they belong to
        // the tour and not to the player.
        tour.Stop("no-season");
    }
}
