/*
 * Builds the node tree that MineLayerCtr searches by name, so the names here and there must agree.
 * Each list carries a MineScrollContent for its cells and layout, and a MineScrollMain that
 * receives the rows and is told by its type which tab it serves. The measures are the tablet's;
 * MineLayer fits them to the device after loading.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The look of my puzzles: two underlined tabs over two columns of pictures.</summary>
static class MineLayerTemplate
{
    const float UpperBarHeight = 238;
    const float TabHeight = 104;

    // The lists start at the tabs' underline, and end behind the menu bar.
    const float ListTop = 156, ListHeight = 2140;

    /// <summary>
    /// Root is 156 + 2140 = 2296 high and starts 238 below the top. The middle of BtnView lies at
    /// 104 / 2 - 156 = -104, which puts its lower edge at -156, just where the lists begin.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MineLayer)]
    static SceneObject Build() => UIRootTemplate.ScreenRoot(GameDef.MineLayer, new MineLayerCtr(),
        Image("mine_up", "glow", (2600, 700)).Tinted(Palette.Decline.WithAlpha(0.2f))
            .Anchored(Anchor.Top, y: -270).Pivoted(Anchor.Center),
        Node("Root",
            List(MineScrollContent.LeftName, MineScrollMain.ProgressType, MineCellTemplates.InProgress(), "logo_emblem"),
            List(MineScrollContent.RightName, MineScrollMain.FinishedType, MineCellTemplates.Finished(), "trophy").Inactive(),
            Node("BtnView", Tab("left_btn", Anchor.Left), Tab("right_btn", Anchor.Right))
                .Across(Anchor.Top, TabHeight, y: TabHeight / 2 - ListTop).Pivoted(Anchor.Center))
            .Across(Anchor.Top, ListTop + ListHeight, y: -UpperBarHeight));

    /// <summary>
    /// ShowTab switches between the two layers. btn_bg stays first because the tab texts are
    /// assigned in label order.
    /// </summary>
    static SceneObject Tab(string name, Vector2 side) => Node(name, (1024, TabHeight),
        Layer("btn_bg", TabLabel().Tinted(Palette.SecondaryText)),
        Layer("btn_select", TabLabel(), Underline())).Anchored(side).CatchingPresses();

    static SceneObject TabLabel() => Heading("Text", default, 62).Stretch(20, -18, 20, 18);

    static SceneObject Underline()
    {
        const float Thickness = 8, Inset = 0.2f;
        // The anchors are set after Across so that they have the last word: the line runs from 0.2
        // to 0.8 of the tab's width.
        SceneObject line = Strip("line", "pill", (0, Thickness)).Tinted(Palette.Confirm).Across(Anchor.Bottom, Thickness);
        (line.AnchorMin, line.AnchorMax) = (new(Inset, 0), new(1 - Inset, 0));
        return line;
    }

    static SceneObject List(string name, int type, SceneObject cell, string emptyPicture)
    {
        SceneObject list = ScrollList(name, default).Across(Anchor.Top, ListHeight, y: -ListTop).Containing(
            Block("top_line", Palette.Line.WithAlpha(0.6f)).Across(Anchor.Top, 2),
            EmptyNote("empty", emptyPicture));
        // On phones the cell size set here is multiplied, but the gaps and h_rest are replaced.
        list.Add(new MineScrollContent
        {
            MyScrollContent = list["Viewport/Content"].Pivoted(Anchor.TopLeft),
            ItemPrefab = cell,
            CellWidth = MineCellTemplates.Width,
            CellHeight = MineCellTemplates.Height,
            CellWidthSpace = 54,
            CellHeightSpace = 54,
            h_rest = 62,
        });
        list.Add(new MineScrollMain
        {
            type = type,
            highImages = [.. CustomParam.BlockCounts.Select((_, level) => Sprites.Named($"{level}"))],
            shapeImageArray = [Sprites.Named("icon_piece"), Sprites.Named("icon_square")],
            loadPreview = Sprites.Named("unLoading"),
        });
        return list;
    }
}
