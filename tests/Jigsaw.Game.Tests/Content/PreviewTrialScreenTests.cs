/*
 * Presses through the trial screen and follows the sprite in its last image slot: each press must
 * destroy the sprite shown before, and closing the screen the one still on show.
 */
using Jigsaw.Game.Tests.UI;

namespace Jigsaw.Game.Tests.Content;

public sealed class PreviewTrialScreenTests : InterfaceTest
{
    [Fact]
    public void Each_press_shows_the_next_package_and_frees_the_one_before()
    {
        Image last = Screens.OpenView<AbLoadTestLayer>()!.ViewRoot.FindDeep("im9")!.Require<Image>();

        Player.Click("btn").Wait(1);
        Sprite first = last.Sprite!;
        Player.Click("btn").Wait(1);
        Sprite second = last.Sprite!;
        Assert.Equal((false, "6_local_9(Clone)"), (first.IsAlive(), second.Name));

        Player.Click("close_btn").Wait(1);
        Assert.False(second.IsAlive());
    }
}
