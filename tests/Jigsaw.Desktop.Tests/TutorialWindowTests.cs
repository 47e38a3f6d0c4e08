/*
 * Plays the tutorial in the real window with points that a headless twin found by playing it
 * first. TryUntil ties the steps together: it looks for a step's entry in the journal and acts
 * only while that is missing, so a step already taken is not taken twice.
 */
using Jigsaw.Testing.Windowed;

namespace Jigsaw.Desktop.Tests;

[Trait("Category", "Window")]
public class TutorialWindowTests
{
    [Fact]
    public void A_newcomer_gets_through_the_tutorial_with_mouse_and_wheel()
    {
        using var window = new WindowedGame();
        using var twin = new Player().WaitForLobby();
        (Vector2 tray, Vector2 first, Vector2 second) = (twin.PointOn("puzzle_1"), Player.TutorialSlot(1), Player.TutorialSlot(2));
        Vector2 claim = twin.SolveTheTutorial().PointOn("Claim");
        Vector2 tip = twin.ClickAt(claim).PointOn("TipBox");

        TryUntil("\"course\":1", () => window.Drag(tray, first));
        TryUntil("\"course\":2", () => window.Wheel(first, 1));
        TryUntil("\"course\":3", () => window.Wheel(first, -1));
        TryUntil("\"course\":4", () => window.Drag(tray, second));
        TryUntil("\"course\":6", () => window.Click(claim));
        // Nothing to do but wait for the tip to be reported. The closing quote keeps this entry
        // from matching "picpackclick".
        TryUntil("\"picpack\"", () => { });
        TryUntil("\"picpackclick\"", () => window.Click(tip));

        Assert.Equal(0, window.Close().ExitCode);
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", window.LogText);

        // The window runs in real time, so each step is repeated until the journal says that it was taken.
        void TryUntil(string entry, Action action) => window.WaitUntil(() =>
        {
            string journal = Path.Combine(window.DataPath, "events.jsonl");
            if (File.Exists(journal) && File.ReadAllText(journal).Contains(entry))
                return true;
            // The pause gives the game time to act and write its entry before the step is tried
            // again.
            action();
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            return false;
        }, entry);
    }
}
