/*
 * Builds the waiting screen's tree and hands its parts to a LoadBigImageLayerCtr. Build stacks the
 * animated figure, the progress bar and the close button over a backdrop that catches presses.
 * Figure places the logo pieces from the Pieces table and writes one looping clip, in which the
 * pieces swell one after another.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Content.Screens;

/// <summary>The screen that waits for a picture: four pieces that lift in turn, above a progress bar.</summary>
static class LoadBigImageLayerTemplate
{
    const float PieceOffset = 125, RoundSeconds = 1.6f, Lift = 1.14f;

    /// <summary>The logo's pieces in drawing order: where each lies, and its turn in the round, which goes clockwise.</summary>
    static readonly IReadOnlyList<(int X, int Y, int Turn)> Pieces = [(-1, 1, 0), (1, 1, 1), (-1, -1, 3), (1, -1, 2)];

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, nameof(LoadBigImageLayer))]
    static SceneObject Build()
    {
        SceneObject figure = Figure().At(0, 220);
        // The bar's children are looked up as Fill and Text first and renamed afterwards; the
        // reverse order would break the lookup.
        SceneObject bar = FillBar("load_pro_bg", (1000, 84)).At(0, -300);
        (SceneObject fill, SceneObject share) = (bar["Fill"], bar["Text"].Showing("0%"));
        (fill.Name, share.Name) = ("load_pro", "pro_text");
        // Stays hidden until LoadBigImageLayer activates it after its delay.
        SceneObject close = RoundButton("close_btn", "icon_close").At(0, -600).Inactive();

        return UIRootTemplate.ScreenRoot(nameof(LoadBigImageLayer), new LoadBigImageLayerCtr
        {
            CLayerPriority = LayerPriority.PriorityCommonMessageBoxTips_50,
            LayerStyle = LayerType.PopUp,
            AlwaysShow = true,
            IsCanKeyBack = true,
            load_spine = figure,
            load_pro_bg = bar,
            close_btn = close.Require<Button>(),
            load_pro = fill.Require<Image>(),
            pro_text = share.Require<Label>(),
        }, Backdrop("bg").CatchingPresses(), Node("LoadBig_bg", figure, bar, close)).With<FadeGroup>();
    }

    static SceneObject Figure()
    {
        SceneObject figure = Node("load_spine", Glow("glow", 1300, Palette.Decline.WithAlpha(0.35f)));
        var round = new Clip("loading", RoundSeconds);
        foreach (var (index, (x, y, turn)) in Pieces.Index())
        {
            // The image and its clip keys share this name, which ties the animation to the piece.
            string piece = $"logo_piece_{index}";
            figure.Containing(Image(piece, piece).At(x * PieceOffset, y * PieceOffset));

            // Four pieces share 1.6 seconds, so a step is 0.4. The piece with turn 3 starts at
            // 1.2, peaks at 1.4 and is back to normal at 1.6, where the loop begins again.
            float step = RoundSeconds / Pieces.Count, start = turn * step;
            round.Key(piece, Channel.Scale, (start, 1), (start + step / 2, Lift), (start + step, 1));
        }
        return RigPlayer.AddTo(figure, new Rig(parts: null, round), round.Name, loop: true).Object;
    }
}
