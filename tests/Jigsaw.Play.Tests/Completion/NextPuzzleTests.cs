/*
 * Plays puzzles up to the completion screen and checks which picture or package is offered next
 * and where each offer leads. The first tests press the offers through a Player and then look at
 * the open views, while the last three ask NextPuzzleSearch directly after writing records with
 * Begin and Complete. Those records go to the game's shared singletons, so a Player from AtHome
 * has to exist before they are written and has to stay alive until the last assertion.
 */
using static Jigsaw.Play.Tests.Completion.CompletionSteps;

namespace Jigsaw.Play.Tests.Completion;

public class NextPuzzleTests
{
    static IEnumerable<int> AllPictures => Enumerable.Range(0, 10);

    /// <summary>
    /// Sorted by the number in the ID, since sorting as text would put "10" before "2". The list is
    /// built anew on each use, but its packages are the game's own, so IsUnlocked follows what a
    /// test unlocks.
    /// </summary>
    static ImagePackageData[] Gallery =>
        [.. DataManager.Instance.GetTypeDataContainer(DataContainer.AllTypes)
            .MainDatabase.Values.OrderBy(package => package.ID.IntParse())];

    [Fact]
    public void The_next_puzzle_is_the_packages_next_picture_at_the_same_count_and_leads_home_in_the_end()
    {
        using Player player = AtHome().Finish().ClaimReward();

        player.ChooseNextPuzzle().PressStart();
        BattleLayerParam next = GameUIManager.GetInstance().GetUIView<BattleLayer>()!.layerParam;
        Assert.Equal(("1", 1, 12, StartPosition.next), (next.packageID, next.imageIndex, next.hardLevelCount, next.viewType));

        player.Solve().ClaimReward().LeaveCompletion().ReachHome();
        // Two puzzles of 12 pieces pay 20 coins and 10 stars each, so the 440 coins include 400
        // from the start.
        Assert.Equal((440, 20), (Gold, Stars));
    }

    [Fact]
    public void A_next_puzzle_that_was_begun_can_be_continued()
    {
        using Player player = AtHome().OpenPuzzleSettings(picture: 7).ChooseCount(12).PressStart().DragHome(0).Restart().ReachHome();
        // With the pictures of the unlocked packages recorded as finished, no fresh one is left
        // there to come first, and the search falls back to picture 7, whose progress record still
        // exists.
        foreach (ImagePackageData package in Gallery.Where(package => package.IsUnlocked))
            Complete(package.ID, AllPictures);

        player.Finish().ClaimReward().ChooseNextPuzzle().ClickText("Continue").WaitForBoard();

        // Piece 0 was placed before the restart, so finding it in place shows that the old board
        // was resumed and not dealt anew.
        Assert.Equal([0], player.Board.PlacedPieces);
        Assert.Null(GameUIManager.GetInstance().GetUIView<BattleOverSubLayer>());
    }

    [Fact]
    public void A_gift_guide_that_starts_behind_the_continue_popup_does_not_lock_the_next_board()
    {
        using Player player = AtHome().StartPuzzle(picture: 7).DragHome(0).Restart().ReachHome();
        foreach (ImagePackageData package in Gallery.Where(package => package.IsUnlocked))
            Complete(package.ID, AllPictures);
        // AtHome marks the guides as seen, so they must be reset here for the gift guide to start.
        // The 10 stars of the next puzzle then lift 49 to 59, past the first step at 50.
        GuideState.Reset();
        SeasonStore.Stars = 49;

        // The five seconds give the guide time to start while the popup is still open.
        player.Finish().ClaimReward().ChooseNextPuzzle().Wait(5).ClickText("Continue").WaitForBoard();

        Assert.False(player.Sees("MilestoneText"));
        Assert.Equal([0, 1], player.DragHome(1).Board.PlacedPieces);
    }

    [Fact]
    public void A_locked_daily_picture_of_another_day_is_unlocked_before_it_starts()
    {
        // Picture indexes count from zero, so index 9 belongs to the tenth day of the month.
        const int Today = 9, Yesterday = 8;
        using Player player = AtHome();
        string month = MonthOf(202611).ID;

        player.StartPuzzle(package: month, picture: Today).Solve().ClaimReward().ChooseNextPuzzle().Wait(1);
        Assert.True(ActivitiesManager.Instance.QuiryDailyPuzzleUnlockedDataByID(month, Yesterday));

        // The first press only unlocked the picture, so a second one is needed to reach its
        // settings.
        player.ChooseNextPuzzle().WaitForPuzzleSettings();
        LevelLayerParam next = GameUIManager.GetInstance().GetUIView<LevelLayer>()!.layerParam;
        Assert.Equal((month, Yesterday), (next.packageId, next.imageIndex));
    }

    [Fact]
    public void The_package_on_offer_opens_its_preview_and_back_leads_home()
    {
        using Player player = AtHome().Finish().ClaimReward();
        // Read before the click, so that the preview is compared with what the completion screen
        // had on offer.
        string offered = OverLayerGetNextPuzzleCtrl.GetInstance().searchResultStruct.nextPackageID;

        player.Click("nextPackage/Card").WaitUntilGone("ResultPicture").Wait(1);
        Assert.NotNull(AllUIOperator.Instance.PreviewShowing(offered));

        Assert.True(player.Back().Wait(1).ReachHome().CanReach("Gallery/Viewport"));
    }

    [Fact]
    public void The_gift_shows_the_milestones_in_front_of_the_daily_puzzles_and_home_comes_back_after_them()
    {
        // The package on offer after a puzzle leaves the daily puzzles hidden behind its preview.
        using Player player = AtHome().Click("Button_down/event").Click("Activity").Wait(1);
        player.StartPuzzle().Solve().ClaimReward().Click("nextPackage/Card").WaitUntilGone("ResultPicture");

        player.StartPuzzle(picture: 1).Solve().ClaimReward().Click(Shown.showmilestoneBtn).Wait(1);
        Assert.False(player.Sees("DailyPuzzleLayer"));

        // Back through the preview and the daily puzzles to the menu bar.
        player.Click("Mile_down/close_btn").LeaveCompletion().Back().Wait(1).Back().Wait(1);
        player.Click("Button_down/milestone").Click("Button_down/home").Wait(1);
        Assert.False(player.Sees(nameof(MilestoneLayer)));
        Assert.True(player.CanReach("Gallery/Viewport"));
    }

    [Fact]
    public void After_a_gallery_picture_fresh_ones_come_first_then_begun_ones_then_the_daily_one()
    {
        using Player player = AtHome();
        ImagePackageData played = Gallery[0];
        ImagePackageData[] others = [.. Gallery.Skip(1).Where(package => package.IsUnlocked)];
        // The search takes the lowest fresh index other than the picture just played: 1 after
        // picture 0, but 0 after picture 3.
        Assert.Equal((1, 0), (After(0)!.Index, After(3)!.Index));

        Begin(played.ID, 0, 5);
        Assert.Equal(new(played, 1), After(0));

        Complete(played.ID, AllPictures);
        Assert.Contains(After(0)!.Package, others);

        Array.ForEach(others, package => Complete(package.ID, AllPictures));
        // Pictures 0 and 5 both have a progress record, but 0 is the one just played, which leaves
        // 5.
        Assert.Equal(new(played, 5), After(0));

        Begin(MonthOf(202611).ID, 9);
        // The begun daily picture is now offered although gallery picture 5 still has its progress
        // record.
        Assert.Equal(new(MonthOf(202611), 9), After(0));

        PictureOffer? After(int picture) => new NextPuzzleSearch(played, picture).PictureAfterGallery();
    }

    [Fact]
    public void After_a_daily_picture_the_search_goes_back_from_today_and_then_to_the_gallery()
    {
        using Player player = AtHome();
        ImagePackageData november = MonthOf(202611), october = MonthOf(202610);
        // One search serves the whole test, so each call has to read the records as they stand at
        // that moment.
        var search = new NextPuzzleSearch(november, playedIndex: 3);
        Assert.Equal(new(november, 9, Price: 100), search.PictureAfterDaily());

        // AllPictures ends at index 9, which is today's picture; the later days of November stay
        // unfinished and are still not offered.
        Complete(november.ID, AllPictures);
        Assert.Equal(new(october, 30, Price: 100), search.PictureAfterDaily());

        Complete(october.ID, Enumerable.Range(0, 31));
        Assert.Contains(search.PictureAfterDaily()!.Package, Gallery.Where(package => package.IsUnlocked));

        Begin(october.ID, 12);
        // A begun daily picture goes ahead of the fresh gallery ones and costs nothing, unlike the
        // unplayed ones at 100.
        Assert.Equal(new(october, 12, Price: 0), search.PictureAfterDaily());
    }

    [Fact]
    public void Packages_are_offered_from_the_same_type_first_until_none_is_locked()
    {
        using Player player = AtHome();
        var search = new NextPuzzleSearch(Gallery[0], playedIndex: 0);
        Assert.Equal(Gallery[0].ContentType, search.SearchNextPuzzleTwo()!.ContentType);

        // Each pass unlocks the package just offered, so the loop ends when the search finds no
        // locked one and returns null. Being offered an unlocked package fails the test at once.
        while (search.SearchNextPuzzleTwo() is { } package)
        {
            Assert.False(package.IsUnlocked);
            DataManager.Instance.UnLockImagePackage(package, refreshSavedData: true, isFree: true, refreshHome: false);
        }

        Assert.All(Gallery, package => Assert.True(package.IsUnlocked));
    }

    /// <summary>
    /// Dividing by 100 cuts the day off a date written as a number: 20261101 becomes 202611. Single
    /// throws unless exactly one package belongs to the month.
    /// </summary>
    static ImagePackageData MonthOf(int month) =>
        DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity)
            .Values.Single(package => package.ReleaseDate / 100 == month);
}
