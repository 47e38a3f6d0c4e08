/*
 * Builds the grid of preview images with its two buttons and hands them to an AbLoadTestLayerCtr.
 * The pictures array feeds both the visible rows and the controller's im list, so their order
 * agrees.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Content.Screens;

/// <summary>Ten pictures in two columns above two buttons, small enough for every screen.</summary>
static class AbLoadTestLayerTemplate
{
    const int Columns = 2, Rows = 5;
    const float Gap = 24;

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, nameof(AbLoadTestLayer))]
    static SceneObject Build()
    {
        // Makes 2 * 5 = 10 blocks, named im0 to im9.
        SceneObject[] pictures = [.. Enumerable.Range(0, Columns * Rows).Select(i => Block($"im{i}", Palette.Line).Sized(360, 270))];
        SceneObject buttons = Row("buttons", Gap,
            RoundButton("close_btn", "icon_close").Keep(out Button close),
            RoundButton("btn", "icon_download", color: Palette.Confirm).Keep(out Button next));
        // Chunks of two give five rows, with im0 and im1 in the first, so previews fill the grid
        // row by row.
        SceneObject sheet = Column("sheet", Gap, [.. pictures.Chunk(Columns).Select(row => Row(Gap, row)), buttons]);

        var controller = new AbLoadTestLayerCtr
        {
            LayerStyle = LayerType.PopUp,
            CLayerPriority = LayerPriority.PriorityCommonMessageBoxTips_50,
            IsCanKeyBack = true,
            btn = next,
            im = [.. pictures.Select(picture => picture.Require<Image>())],
            close_btn = close,
        };
        return UIRootTemplate.ScreenRoot(nameof(AbLoadTestLayer), controller, Backdrop().CatchingPresses(), sheet);
    }
}
