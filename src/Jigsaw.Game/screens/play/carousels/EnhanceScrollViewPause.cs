/*
 * Lets the player choose the board's background in the pause panel. Template builds the tiles and
 * curves; InitScrollView must then supply the play screen and create the row, and before that
 * nothing can be chosen. A click, the wheel or the end of a drag selects a tile, and ApplyChoice
 * passes its number to the play screen. OnFrame moves a glide on.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>The carousel of board backgrounds in the pause panel.</summary>
public sealed class EnhanceScrollViewPause : Component, IDragListener, IWheelListener
{
    /// <summary>
    /// Leaves 25 above and below a tile of full size, enough for the marker's outline, which
    /// reaches about 14 past it. The clip would cut off anything taller.
    /// </summary>
    const float Height = 220;
    const float SwatchSide = 170;

    BattleLayer? battleLayer;
    CurveRow? row;

    public Curve scaleCurve { get; init; } = null!;
    public Curve positionCurve { get; init; } = null!;
    public float cellWidth { get; init; }
    public List<EnhanceItemPause> listEnhanceItems { get; init; } = [];

    public static SceneObject Template(string name, float width)
    {
        const float CellWidth = 170;
        List<EnhanceItemPause> items = [.. Enumerable.Range(1, BackgroundSwatch.Count).Select(Item)];
        float slot = 1f / items.Count;
        SceneObject window = Node(name, (width, Height), items.Select(item => item.Object)).CatchingPresses().With<RectClip>();
        // CurveRow takes the row as 9 * 170 = 1530 wide, so a neighbour at 0.112 lies about 171
        // from the middle and the farthest tile, at 0.21, about 321. The steps shrink outwards, so
        // the outer tiles overlap.
        return window.Add(new EnhanceScrollViewPause
        {
            scaleCurve = Curve.Straight((0, 0.6f), (0.5f - slot, 0.7f), (0.5f, 1), (0.5f + slot, 0.7f), (1, 0.6f)),
            positionCurve = CurveRow.PositionCurve(items.Count, 0.112f, 0.158f, 0.187f, 0.21f),
            cellWidth = CellWidth,
            listEnhanceItems = items,
        }).Object;
    }

    /// <summary>Centres the row on the background in use.</summary>
    public void InitScrollView(BattleLayer playScreen)
    {
        battleLayer = playScreen;
        row = new(listEnhanceItems, positionCurve, scaleCurve, cellWidth);
        // Backgrounds count from 1 and items from 0. A number outside 1 to 9 puts the row on the
        // middle tile, background 5.
        row.PlaceOn(playScreen.layerParam.backgroundColor - 1);
    }

    public void SetHorizontalTargetItemIndex(EnhanceItem item)
    {
        AudioHelper.GetInstance().NormalClick();
        Choose(item.RealIndex);
    }

    /// <summary>
    /// The marker moves along during a drag, but the background changes only when the drag ends.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => row?.Drag(pointer.Delta.X);

    public void OnEndDrag(PointerEvent pointer)
    {
        row?.EndDrag(pointer.Delta.X, firstItem: 0);
        ApplyChoice();
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (row is not null)
            Choose(row.ItemAfterWheel(pointer.Wheel));
    }

    protected override void OnFrame() => row?.Step();

    static EnhanceItemPause Item(int number)
    {
        // Clickable has to come first, because EnhanceItemPause requires a button on the same
        // object when it starts.
        SceneObject swatch = BackgroundSwatch.Template(number, SwatchSide).Clickable();
        return swatch.Add(new EnhanceItemPause { select = swatch[BackgroundSwatch.Marker] });
    }

    void Choose(int index)
    {
        if (index == row?.lastItemIndex)
            return;
        row?.GlideTo(index);
        ApplyChoice();
    }

    void ApplyChoice()
    {
        if (row is not null)
            battleLayer?.ChangeBackground(row.lastItemIndex + 1);
    }
}
