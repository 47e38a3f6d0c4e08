/*
 * Builds the templates of two cells, one for a puzzle in progress and one for a finished puzzle.
 * Both put a masked preview, with a shine over it while it loads, beneath a frame that carries the
 * cell's own badges and buttons. The code that fills the cells finds these nodes by name and path,
 * so a node renamed or moved here is no longer found there.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The cells of my puzzles' two lists.</summary>
static class MineCellTemplates
{
    public const float Width = 935, Height = 701;

    // The shine travels 400 units of its parent, which is scaled so that this is all the way across the picture.
    const float LoadingCoverScale = 2.6f;
    const float Inset = 28;

    /// <summary>
    /// The whole cell takes the click, but the button's target is the preview inside the mask.
    /// </summary>
    public static SceneObject InProgress() => Node("progress_item", (Width, Height),
            Picture("progress_mask").Keep(out SceneObject picture),
            Frame("progress_stroke", ProgressBadge(), SelectionFrame()))
        .Clickable().With<Button>(button => button.Target = picture["preview"].Get<Image>())
        .With<ProgressItemCtr>().With<ProgressButtonCtr>();

    /// <summary>
    /// The cell itself takes no click: puzzle_btn and puzzle_show are separate buttons with
    /// separate actions.
    /// </summary>
    public static SceneObject Finished() => Node("puzzle_item", (Width, Height),
        Picture("puzzle_mask").Keep(out SceneObject picture),
        Frame("puzzle_stroke",
            Layer("puzzle_btn").Clickable().With<Button>(button => button.Target = picture["preview"].Get<Image>()),
            Image("puzzle_count", "0", 190).Anchored(Anchor.BottomLeft, Inset - 8, Inset - 12),
            RoundButton("puzzle_show", "icon_zoom", 104).Anchored(Anchor.BottomRight, -Inset / 2 - 8, Inset / 2 + 8)));

    static SceneObject Picture(string name) => Image(name, "mask").Stretch().With<Mask>(mask => mask.ShowsGraphic = false)
        .Containing(
            Image("preview", "unLoading").Stretch(),
            Node("unloading_mask", Image("shinning", "shiningLight", (700, 140)).Turned(45)).Scaled(LoadingCoverScale));

    static SceneObject Frame(string name, params SceneObject[] children) =>
        Image(name, "frameNoShadow").Stretch().Containing(children);

    /// <summary>
    /// The icon ends at 28 + 64 = 92, so the text, which starts at 100, keeps a gap of 8.
    /// </summary>
    static SceneObject ProgressBadge() =>
        Strip("progress_text_bg", "pill", (370, 100)).Tinted(Palette.Ground.WithAlpha(0.82f))
            .Anchored(Anchor.BottomLeft, Inset, Inset).Containing(
                Icon("progress_icon", "icon_piece", 64).Anchored(Anchor.Left, 28),
                Heading("progress_text", default, 54).Stretch(left: 100, top: 8, right: 28, bottom: 8));

    /// <summary>
    /// Both layers start inactive. The tick's layer lies inside progress_normal, so hiding that one
    /// hides the tick as well.
    /// </summary>
    static SceneObject SelectionFrame()
    {
        const float SignSide = 150;
        return Layer("progress_normal",
            Sign("circle", "circle", SignSide - 20).Tinted(Palette.Ground.WithAlpha(0.55f)),
            Sign("ring", "ring", SignSide - 16),
            Layer("progress_click",
                Image("shade", "mask").Tinted(Palette.Ground.WithAlpha(0.45f)).Stretch(),
                Image("rim", "outline_thick").Tinted(Palette.Confirm).Stretch(-6),
                Sign("tick", "badge_done", SignSide + 8)).Inactive()).Inactive();

        // The central pivot gives signs of 130, 134 and 158 units one common centre, 100 units in
        // from the corner.
        static SceneObject Sign(string name, string sprite, float side) =>
            Image(name, sprite, side).Anchored(Anchor.TopRight, -100, -100).Pivoted(Anchor.Center);
    }
}
