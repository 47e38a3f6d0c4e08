/*
 * Drives the gallery, where locked packages are offered, through a headless player. Each test gets
 * there by way of the bottom bar, waits for the screen to settle, and then compares the data in
 * the gallery's operator with what the player can see or reach. The operator is looked up anew at
 * each use, so a test reads the one that belongs to its own game.
 */
namespace Jigsaw.Lobby.Tests.Browsing;

public class GalleryTests : BrowsingTest
{
    static GalleryOperator Gallery => The<GalleryOperator>();

    [Fact]
    public void Locked_packages_are_listed_by_name_with_their_price_or_as_free()
    {
        using Player player = InTheGallery().Wait(1);

        string[] names = [.. Gallery.ShownContent.Select(package => package.Name)];
        Assert.Equal(names.Order(), names);
        // The second argument is a count, so the ids are 5 to 16. They are sorted here because the
        // list itself goes by name.
        Assert.Equal(Enumerable.Range(5, 12), Gallery.ShownContent.Select(package => package.ID.IntParse()).Order());
        // Package 5 is free and shows the tag without a price; package 6 has a price and no tag.
        Assert.Equal((true, false), (player.Sees("5/PackageStatusTag"), player.Sees("5/cover/ItemInfo")));
        Assert.Equal((false, true), (player.Sees("6/PackageStatusTag"), player.Sees("6/cover/ItemInfo")));

        // The click lands on the price itself, which must let it through to the cell and open the
        // preview.
        player.ClickAt(Player.ScreenRectOf(Gallery.ShownContentNode["6/cover/ItemInfo"]).Center).WaitFor("6.0");
    }

    [Fact]
    public void The_wheel_reaches_the_end_of_the_list_and_a_tab_starts_from_the_top()
    {
        using Player player = InTheGallery(Phone).Wait(1);
        Assert.False(player.Sees(Cell(14)));

        player.Wheel("Gallery/Viewport", -20).Wait(2);
        Assert.True(player.CanReach(Cell(14)) && player.Sees("ComingSoon"));
        // With cell 9 out of sight, reaching it after the tab is clicked proves that the list went
        // back to its top.
        Assert.False(player.Sees(Cell(9)));

        player.ClickText("Landscapes").Wait(1);
        Assert.Equal(["9", "13"], Gallery.ShownContent.Select(package => package.ID));
        Assert.True(player.CanReach(Cell(9)));
    }

    [Fact]
    public void The_dot_of_new_packages_survives_a_change_of_language_and_goes_when_their_tab_is_opened()
    {
        using Player player = Player.PastTheTutorial(Tablet).Restart().ReachHome().Click("Button_down/gallery");
        DataManager.Instance.NewUpdatePrompt = true;
        TextUtility.Instance.ModifyCurrentLanguage((int)TextUtility.Language.DE);

        player.WaitFor("9999/PromptNode").WaitForText("Demnächst").ClickText("Neu").WaitUntilGone("PromptNode");

        Assert.False(DataManager.Instance.NewUpdatePrompt);
    }
}
