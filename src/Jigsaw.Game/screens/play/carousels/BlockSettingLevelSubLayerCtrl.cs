/*
 * Builds the piece-count carousel and holds what its view needs: items, curves and sprites.
 * Template makes one item for each entry of BlockCounts, in that order, so an item's index is also
 * the index of its count. Drags and the wheel arrive here and go on to View, which
 * BlockSettingLevelSubLayer sets in its constructor; until then they are dropped.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>The piece-count carousel's objects and artwork. It hands drags and the wheel to its view.</summary>
public sealed class BlockSettingLevelSubLayerCtrl : UISubCtrlBase, IDragListener, IWheelListener
{
    public Curve scaleCurve { get; init; } = null!;
    public Curve positionCurve { get; init; } = null!;
    public Sprite? isSelect { get; init; }
    public Sprite? unSelect { get; init; }
    public Sprite? isSelectSquare { get; init; }
    public Sprite? unSelectSquare { get; init; }
    public Sprite? lockSqure { get; init; }
    public Sprite? lockNormal { get; init; }
    public List<EnhanceItemBlockSetting> listEnhanceItemBlockSettings { get; init; } = [];
    public BlockSettingLevelSubLayer? View { get; set; }

    /// <param name="distances">Of the items from the middle one, as shares of the row's width.</param>
    public static SceneObject Template(string name, float width, float itemSide, params float[] distances)
    {
        const float Small = EnhanceItemBlockSetting.SmallestScale;
        // Made into a list once, so that the row's children and the controller refer to the same
        // items.
        List<EnhanceItemBlockSetting> items = [.. CustomParam.BlockCounts.Select(count => Item(count, itemSide))];
        float slot = 1f / items.Count;
        // Along both curves the middle item is at 0.5 and its neighbours are one slot away. A
        // neighbour has scale 0.64, which EnhanceItemBlockSetting turns into a light of 0.04 / 0.4
        // = 0.1, so nearly all the glow belongs to the middle.
        return Node(name, (width, itemSide), items.Select(item => item.Object)).CatchingPresses().Add(new BlockSettingLevelSubLayerCtrl
        {
            scaleCurve = Curve.Straight((0, Small), (0.5f - slot, Small + 0.04f), (0.5f, 1), (0.5f + slot, Small + 0.04f), (1, Small)),
            positionCurve = CurveRow.PositionCurve(items.Count, distances),
            isSelect = Sprites.Named("count_piece_on"),
            unSelect = Sprites.Named("count_piece_off"),
            isSelectSquare = Sprites.Named("count_square_on"),
            unSelectSquare = Sprites.Named("count_square_off"),
            lockNormal = Sprites.Named("count_piece_off"),
            lockSqure = Sprites.Named("count_square_off"),
            listEnhanceItemBlockSettings = items,
        }).Object;
    }

    public void OnDrag(PointerEvent pointer) => View?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => View?.OnEndDrag(pointer);

    public void OnWheel(PointerEvent pointer) => View?.OnWheel(pointer);

    /// <summary>
    /// The selected image is the root and takes the clicks; the unselected one lies over it, and
    /// the count over both. As the item moves, one image fades out while the other fades in.
    /// </summary>
    static EnhanceItemBlockSetting Item(int count, float side) =>
        Image($"count_{count}", "count_piece_on", side).Keep(out Image selected).Clickable().Keep(out Button button)
            .Containing(
                Image("Image", "count_piece_off").Stretch().Keep(out Image unselected),
                Heading("Text", (side * 0.6f, side * 0.4f), side * 0.235f).Showing($"{count}").Keep(out Label text))
            .Add(new EnhanceItemBlockSetting { txt = text, unSelectImage = unselected, selectImage = selected, button = button });
}
