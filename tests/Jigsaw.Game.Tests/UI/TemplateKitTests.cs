/*
 * Checks the templates of TemplateKit by building them in a headless game and asking where their
 * parts lie or which of them a click reaches. The constructor loads the common bundle, then each
 * test passes a template to Show, which copies it onto a fresh canvas. The tests work on that
 * copy, through its scene objects or through the player, and Dispose ends the player afterwards.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Tests.UI;

public sealed class TemplateKitTests : IDisposable
{
    readonly Player player = new(HeadlessGame.Empty());

    /// <summary>
    /// The field initializer runs first, so the player and its empty game exist before the bundle
    /// is loaded.
    /// </summary>
    public TemplateKitTests()
    {
        string common = Path.Combine(Device.ContentPath, ContentFolder.Bundles, "common", "common.ab");
        Assert.True(Bundle.TryLoad(Scrambler.Head(File.ReadAllBytes(common)), out _));
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_panel_spreads_its_content_under_the_title_and_leaves_placed_children_alone()
    {
        SceneObject panel = Show(() => Panel("panel", size: (1200, 1000),
            Title("title"),
            Column(spacing: 30, Node("first", (100, 100)).Pivoted(Anchor.TopLeft), Node("second", (100, 100)).Scaled(2)),
            Node("placed").At(40, -50),
            Button("exit", Palette.Decline)));

        // 800 units under the title, 330 of column and 170 of button: three gaps of 100.
        Assert.Equal(new Rect(-50, 100, 100, 100), AreaOf("Column/first"));
        // Scaling counts in the layout: 100 + 30 + 2 × 100 gives the column its 330. With the
        // panel's middle as zero, the column starts at 500 - 200 - 100 = 200, so this node spans
        // 70 down to -130.
        Assert.Equal(new Rect(-100, -130, 200, 200), AreaOf("Column/second"));
        Assert.Equal(new Rect(-360, -400, 720, 170), AreaOf("exit"));
        Assert.Equal(new Vector2(40, -50), AreaOf("placed").Center);

        Rect AreaOf(string path)
        {
            // World corners are taken back into the panel's own space, so the canvas scale drops
            // out. Rounding lets the rectangles be compared exactly.
            Rect area = panel[path].WorldRect;
            return Rect.Between(Vector2.Round(panel.ToLocal(area.Min)), Vector2.Round(panel.ToLocal(area.Max)));
        }
    }

    [Fact]
    public void Every_control_takes_a_click_and_nothing_behind_the_dimmer_does()
    {
        // Order decides what lies on top: the dimmer covers "behind", and the glow comes last,
        // over the controls, yet must let their clicks through.
        SceneObject screen = Show(() => Layer("screen",
            Button("behind", Palette.Confirm).Anchored(Anchor.Bottom),
            Dimmer(),
            Panel("panel", (1200, 1600), Title("title"), CloseButton("close"), SwitchRow("music"), RoundButton("round", "back"),
                IconButton("bare", "help"), Button("video", Palette.Gold, icon: "ad"), CoinDisplay("coins").Clickable()),
            Glow("glow", 3000, Palette.Gold)));
        List<string> clicked = [];
        foreach (Button button in screen.GetAllInChildren<Button>())
            button.Clicked.Add(() => clicked.Add(button.Object.Name));
        string[] controls = ["close", "music", "round", "bare", "video", "coins"];

        foreach (string control in controls)
            player.Click(control);

        Assert.Equal(controls, clicked);
        Assert.False(player.CanReach("behind"));
    }

    [Fact]
    public void A_list_starts_at_its_first_item_and_scrolls_to_its_last()
    {
        Show(() => ScrollList("list", (900, 500), spacing: 20,
            [.. Enumerable.Range(0, 6).Select(i => Card($"item{i}", (800, 200)).Clickable())]));
        // Six cards of 200 and five gaps of 20 make 1300 units in a view of 500, so the first and
        // last card can't both be in reach.
        Assert.Equal((true, false), (player.CanReach("item0"), player.CanReach("item5")));

        player.Wheel("item0", notches: -30).Wait(2);

        Assert.Equal((false, true), (player.CanReach("item0"), player.CanReach("item5")));
    }

    static SceneObject Show(Func<SceneObject> template) =>
        SceneObject.BuildTemplate(template).Copy(Canvas.CreateRoot("Canvas", designHeight: 2732).Object);
}
