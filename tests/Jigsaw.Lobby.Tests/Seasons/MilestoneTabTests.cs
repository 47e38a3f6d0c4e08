/*
 * Opens a picture preview over the milestone tab and closes it with its own back button, after
 * which both the tab and the menu must be in sight.
 */
namespace Jigsaw.Lobby.Tests.Seasons;

public sealed class MilestoneTabTests
{
    [Fact]
    public void The_menu_comes_back_when_a_preview_closes_over_the_milestone_tab()
    {
        using var player = Player.PastTheTutorial();
        player.ClickText("Milestones").Wait(1);
        AllUIOperator.Instance.OpenPreview("1");

        player.Click("PreviewLayer/Upper Bar/BackButton").Wait(1);

        Assert.True(player.Sees("MilestoneLayer") && player.Sees("MenuLayer"));
    }
}
