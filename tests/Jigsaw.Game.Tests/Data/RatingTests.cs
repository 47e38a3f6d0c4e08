/*
 * Checks when the rating prompt opens by itself, by calling AutoOpen and counting how often its
 * closing callback runs. The constructor first runs the game until the clock is verified, since
 * the tests move from one day to the next.
 */
using Jigsaw.Game.Tests.UI;

namespace Jigsaw.Game.Tests.Data;

public sealed class RatingTests : InterfaceTest
{
    int closings;

    public RatingTests() => Player.Game.RunUntil(() => TimeCorrectionTool.Instance.IsVerified);

    [Fact]
    public void A_poor_rating_offers_help_and_the_prompt_returns_the_next_day()
    {
        Assert.True(Ask());
        // Submitting without a chosen rating leaves the prompt open.
        Player.ClickText("Submit").Wait(1);
        Assert.True(Player.SeesText("Submit"));

        Player.Click("PopupData/2").ClickText("Submit").WaitForText("Sorry to hear that. Can we help?");
        // Submitting a poor rating isn't closing yet; the callback waits for the answer about
        // help.
        Assert.Equal(0, closings);
        Player.ClickText("Not now").Wait(1);

        Assert.Equal(1, closings);
        Assert.False(Ask());
        Player.LeaveFor(TimeSpan.FromDays(1)).Wait(1);
        Assert.True(Ask());
    }

    [Fact]
    public void A_good_rating_ends_the_prompt_for_good()
    {
        Assert.True(Ask());

        Player.Click("PopupData/3").ClickText("Submit").LeaveFor(TimeSpan.FromDays(1)).Wait(1);

        Assert.Equal(1, closings);
        Assert.False(Ask());
    }

    bool Ask() => RatingSystem.Instance.AutoOpen(() => closings++);
}
