/*
 * Follows the row of billboards on the home screen as it turns by itself, is swiped, clicked or
 * held. Tests start from AtTheFirstBillboard, which leaves home and returns so that the row begins
 * anew at the daily puzzle. They then compare the billboard in the middle with the events in the
 * journal. Timing matters, since the row turns again after about five seconds.
 */
namespace Jigsaw.Lobby.Tests.Home;

public class BillboardTests : HomeTest
{
    static HomeBillBoardOperator Row => HomeScreen.BillBoardUIHandler;

    static Vector2 RowMiddle => Player.ScreenRectOf(Row.ScrollerUI).Center;

    /// <summary>The billboard that stands exactly in the middle.</summary>
    static string Centred =>
        Row.ShownContentNode.Children.Single(board => MathF.Abs(Player.ScreenRectOf(board).Center.X - RowMiddle.X) < 1).Name;

    [Fact]
    public void The_row_starts_at_the_daily_puzzle_and_goes_round_by_itself_but_not_by_the_wheel()
    {
        using Player player = AtTheFirstBillboard();
        Assert.True(player.SeesText("November 10"));
        var shown = new List<string>();

        // Four billboards and five looks: the last must find the first billboard again. Centred
        // fails if none stands in the middle, so each wait must also leave the row at rest.
        for (int turn = 0; turn < 5; turn++)
        {
            shown.Add(Centred);
            // The wheel is turned in each round; had it moved the row, a billboard would be
            // missing from the order below.
            player.Wheel(RowMiddle, -3).Wait(5.5);
        }

        Assert.Equal(["dailypuzzle", "milestone", "facebook", "beginnerPackage", "dailypuzzle"], shown);
        // Only slides made by the player are reported, not the row's own turns.
        Assert.Empty(player.Journal("wyx_banner_sliding"));
    }

    [Theory]
    [InlineData(-0.07f, "dailypuzzle")]
    [InlineData(-0.2f, "milestone")]
    [InlineData(0.2f, "beginnerPackage")]
    [InlineData(-0.7f, "milestone")]
    public void A_swipe_settles_on_a_billboard_without_opening_it(float share, string settled)
    {
        using Player player = AtTheFirstBillboard();
        // The share is taken of one billboard's width. A drag to the left by 0.07 falls back, one
        // by 0.2 goes on to the next, and one by 0.7 still moves by no more than one.
        float width = Player.ScreenRectOf(Row.ShownContentNode.Children[0]).Width;

        player.Drag(RowMiddle, RowMiddle + new Vector2(share * width, 0)).Wait(5);

        Assert.Equal(settled, Centred);
        // A swipe that falls back is reported too, under the billboard where it settled.
        Assert.Equal([settled], Reported(player, "wyx_banner_sliding", "location"));
        Assert.Empty(player.Journal("wyx_banner_click"));
    }

    [Theory]
    [InlineData("dailypuzzle", typeof(DailyPuzzleLayerView))]
    [InlineData("milestone", typeof(MilestoneLayer))]
    [InlineData("beginnerPackage", typeof(ShopLayerView))]
    public void A_click_opens_what_the_billboard_shows(string billboard, Type screen)
    {
        using Player player = AtTheFirstBillboard();

        player.Click($"Content/{billboard}");

        Assert.True(GameUIManager.GetInstance().GetUIView(screen)?.ActiveSelf());
        Assert.Equal([billboard], Reported(player, "wyx_banner_click", "location"));
    }

    // Held still for a second, the press is a long one, which does not click.
    [Theory]
    [InlineData(0.3, true)]
    [InlineData(8, false)]
    public void A_press_holds_the_turning_row_and_a_click_opens_the_billboard_it_went_down_on(double heldSeconds, bool clicks)
    {
        using Player player = AtTheFirstBillboard().Wait(4.3);
        // The grid offset is in layout units, so it is scaled by the row's width on screen over
        // its width in the layout. The point lies 0.45 of a step right of the middle.
        Vector2 point = RowMiddle + new Vector2(0.45f * Row.GridOffset * Player.ScreenRectOf(Row.ScrollerUI).Width / Width, 0);
        // The test is worth something only if the row is caught between two billboards, so this is
        // made sure of first.
        Assert.DoesNotContain(Row.ShownContentNode.Children, board => MathF.Abs(Player.ScreenRectOf(board).Center.X - RowMiddle.X) < 1);
        Assert.Equal("milestone", Row.ShownContentNode.Children.Single(board => Player.ScreenRectOf(board).Contains(point)).Name);
        float turned = Row.ShownContentNode.AnchoredPosition.X;

        // Eight seconds are longer than the pause between two turns, so only the press can be what
        // holds the row still.
        player.Press(point).Wait(heldSeconds);
        Assert.Equal(turned, Row.ShownContentNode.AnchoredPosition.X);
        player.Release().Wait(7);

        Assert.Equal(clicks, GameUIManager.GetInstance().GetUIView<MilestoneLayer>()?.ActiveSelf() == true);
        Assert.Equal(clicks ? ["milestone"] : [], Reported(player, "wyx_banner_click", "location"));
        // Once released, the row must move on, whether or not the press counted as a click.
        Assert.NotEqual(turned, Row.ShownContentNode.AnchoredPosition.X);
    }

    [Fact]
    public void The_turning_row_keeps_its_billboards_pictures_only_while_home_is_shown()
    {
        using Player player = AtTheFirstBillboard();
        // The textures are gathered once, so that the same ones are asked again after home is
        // hidden and shown.
        Texture[] pictures = [.. Row.ShownContent.SelectMany(billboard => billboard.Pictures)];
        // Without this an empty list would satisfy the checks below.
        Assert.True(pictures.Length >= Row.ShownContent.Count);
        Assert.All(pictures, picture => Assert.True(picture.IsKept));

        player.Click("gallery").Wait(1);
        Assert.All(pictures, picture => Assert.False(picture.IsKept));

        player.Click("home").Wait(1);
        Assert.All(pictures, picture => Assert.True(picture.IsKept));
    }

    static float Width => LayoutInfo.Instance.ScreenWidth;

    // Coming back to home starts the row anew.
    static Player AtTheFirstBillboard() => Player.PastTheTutorial(Tablet).Click("gallery").Click("home").Wait(1.5);
}
