/*
 * Builds the template that the play screen copies for each puzzle: table, board, preview, focus
 * points and tray ground. Build nests the nodes in one expression, keeps the ones needed later in
 * out variables, and hands them to a BattleBgLayerCtrl on the root. The play screen looks for that
 * controller on its copy's root, so it has to be added there. Sibling order is drawing order, so
 * moving a node changes what covers what.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The table, the board and the tray's ground, in world units and from back to front.</summary>
static class BoardTemplate
{
    // The board is drawn at twice its size and scaled down, so its sprites have this many units to a pixel.
    const float BoardDetail = 1 / 140f;
    const float LineWidth = 0.1f;

    /// <summary>
    /// Height of the tray's ground before scaling; at the tablet scale it is 3.05 × 0.36, about 1.1
    /// units.
    /// </summary>
    const float StripHeight = 3.05f, TabletStripScale = 0.36f;

    /// <summary>Enough to reach the screen's lower edge from a tray that stands on a banner.</summary>
    const float BelowStripHeight = 4;

    public static SceneObject Build()
    {
        (float Width, float Height) view = (Camera.View.Width, Camera.View.Height);
        // The piece parent's scale is the inverse of the board's, so the two cancel out and pieces
        // keep world size inside the scaled board. The preview window follows the pieces and so
        // lies over them, and its clip cuts the preview to the window.
        SceneObject root = Node("BattleBg", view,
            Covering("bgBattle").Sized(view.Width, view.Height).Keep(out RawImage table),
            Image("bgJigsaw", "board_frame").With<Image>(image => image.DetailScale = BoardDetail)
                .Scaled(BattleBgLayerCtrl.RestScale).Keep(out SceneObject picture).Containing(
                    Node("Outline", Line("edgeLineRow").Keep(out Image row), Line("edgeLineCol").Turned(90).Keep(out Image column)),
                    Node("blockParent").Scaled(1 / BattleBgLayerCtrl.RestScale).Keep(out SceneObject pieces),
                    PlayTemplate.Slot(PieceLayers.Marker),
                    PlayTemplate.Slot(PieceLayers.Board),
                    Node("bigPicMask").With<RectClip>().With<FadeGroup>().Keep(out SceneObject window).Containing(
                        Block("sucSprBg", Palette.Ground).Inactive().Keep(out SceneObject backing),
                        Covering("sucSpr").Tinted(Color.White).Inactive().Keep(out SceneObject preview)),
                    Node("centerPos").Keep(out SceneObject movingFocus),
                    Node("staticCenterPos").Keep(out SceneObject origin)),
            Node("targetPos").Keep(out SceneObject focus),
            Covering("scorllColorBg").Keep(out RawImage trayCovering),
            TrayShade(view.Width).Keep(out SceneObject trayShade));

        // One below the play screen's order of 10, that is 9, so the screen's own interface is
        // drawn over the board.
        root.Add<Canvas>().SortAt((int)LayerPriority.Default_0, BattleLayer.OpenOrder - 1);
        root.Add(new BattleBgLayerCtrl
        {
            bgBattle = table,
            bgJigsaw = picture,
            blockParent = pieces,
            bigPicMask = window,
            sucSpr = preview.Require<RawImage>(),
            sucSprBg = backing,
            edgeLineRow = row,
            edgeLineCol = column,
            targetPos = focus,
            centerPos = movingFocus,
            staticCenterPos = origin,
            scorllColorBg = trayCovering,
            scorllBg = trayShade,
        });
        return root;
    }

    /// <summary>
    /// Coverings let presses through, so a large picture does not take those meant for what lies
    /// around it.
    /// </summary>
    static SceneObject Covering(string name) => Node(name).With<RawImage>(image => image.CatchesPresses = false);

    /// <summary>
    /// One unit long and hidden at first; the column line is the same sprite turned by 90 degrees.
    /// </summary>
    static SceneObject Line(string name) => Image(name, "part_line", (1, LineWidth)).Inactive();

    static SceneObject TrayShade(float width)
    {
        // The block hangs by its top from the strip's lower edge, and so extends downwards from
        // it.
        SceneObject shade = Image("scorllBg", "tray_shade", (width, StripHeight)).Containing(
            Block("BattleBottomBg", Palette.Surface).Across(Anchor.Bottom, BelowStripHeight).Pivoted(Anchor.Top));
        // The scale also applies to the block below, whose 4 units become 1.44.
        shade.LocalScale = new(1, TabletStripScale, 1);
        return shade;
    }
}
