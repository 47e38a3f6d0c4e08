/*
 * Lays an overlay on the home screen: a clear window over the package grid, four dark blocks
 * around it, and the tip in the top one. Show marks the guide as finished, measures the window
 * from the grid, builds the blocks and covers the screen with them; clicking the tip destroys the
 * overlay and reports the close. The blocks have to meet the window's edges, so their sizes derive
 * from the window's.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Darkens the home screen around the grid and says what the packages are, until the tip is clicked.</summary>
static class PackGuide
{
    const int Order = 100;

    /// <summary>The share of the screen's width between the packages and the frame around them.</summary>
    const float FrameClearance = 0.018f;

    static readonly Color Dark = Color.Black.WithAlpha(0.8f);

    public static void Show(SceneObject homeRoot, float gridHeight)
    {
        // Stored first, so that a player who quits now does not see it again.
        TutorialSystem.Instance.GuideFinish(TutorialSystem.PackageGuide);
        GuideParts.Report("picpack", YandexEvent.PackGuideShown);

        LayoutInfo layout = LayoutInfo.Instance;
        float clearance = FrameClearance * layout.ScreenWidth;
        (float Width, float Height) window =
            (PackageGrid.Width + 2 * clearance, gridHeight - 2 * layout.GalleryGridInterval + clearance / 2);
        // On a screen 1000 wide, a window 900 wide leaves 50 for each side block; the top block
        // takes the height that the window and the bottom block leave.
        float below = PackageGrid.MenuRoom + layout.GalleryGridInterval, beside = (layout.ScreenWidth - window.Width) / 2;
        // The mask's own picture is not drawn. It confines the dark block inside it, so the
        // window's corners darken in the shape of that picture.
        SceneObject overlay = Node("tutorialMask",
            Node("Window", window,
                Image("Corners", "TutorialRimMask").Stretch().With<Mask>(mask => mask.ShowsGraphic = false)
                    .Containing(Block("Dark", Dark).Stretch()),
                Image("Rim", "TutorialRim").Stretch()).Anchored(Anchor.Bottom, y: below),
            Block("Left", Dark).Sized(beside, window.Height).Anchored(Anchor.BottomLeft, y: below),
            Block("Right", Dark).Sized(beside, window.Height).Anchored(Anchor.BottomRight, y: below),
            Block("Bottom", Dark).Across(Anchor.Bottom, below),
            Block("Top", Dark).Across(Anchor.Top, layout.BaseHeight - window.Height - below)
                .Containing(Tip().Anchored(new(0.5f, 0.45f)).Pivoted(Anchor.Center).Keep(out SceneObject tip)));
        GuideParts.Cover(overlay, homeRoot, LayerPriority.PriorityMain_10, Order);

        tip.OnClick(() =>
        {
            overlay.Destroy();
            GuideParts.Report("picpackclick", YandexEvent.PackGuideClosed);
        });
    }

    static SceneObject Tip()
    {
        // The box comes with its size, and the rest is a share of it: a height of 500 gives a
        // button of 320 by 140 with letters of 56.
        SceneObject box = GuideParts.TipBox(TutorialSystem.PackageGuide);
        (float width, float height) = (box.Size.X, box.Size.Y);
        box["Text"].Aligned(Alignment.MiddleLeft).Anchored(Anchor.Left, x: 0.05f * width);
        (float Width, float Height) button = (0.64f * height, 0.28f * height);
        return box.Containing(Strip("check", "check", button).Anchored(Anchor.Right, x: -0.05f * width)
            .Containing(LobbyKit.TextByID("OK", TextUtility.OK, button, 0.4f * button.Height).Bold().At(0, 0.03f * button.Height)));
    }
}
