/*
 * Runs the carousel in which the player picks a piece count. The constructor links view and
 * controller, sizes the items and puts them in a CurveRow, which does the moving. SetStartIndex
 * plays an opening glide, during which drags and the wheel are ignored, and EndOpening then admits
 * them. A click, the wheel or the end of a drag selects an item, which AnnounceChoice reports.
 * Glides advance only through LogicUpdate, so it has to be called regularly.
 */
namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>The carousel of piece counts on the puzzle settings screen.</summary>
public sealed class BlockSettingLevelSubLayer : UISubViewBase
{
    const float TabletCellWidth = 325;
    const float PhoneCellWidth = 271;
    const float OpeningDelaySeconds = 0.2f;
    const float SecondsPerSlot = 0.1f;
    /// <summary>
    /// Keeps the duration above zero when the opening glide leads to item 0. CurveRow.Step divides
    /// by the duration and would otherwise compute 0 / 0.
    /// </summary>
    const float ShortestGlideSeconds = 0.0001f;

    // A very fast swipe back stops at the usual count, not at the smallest.
    const int FastSwipeItem = 1;

    readonly LevelLayer levelLayer;
    readonly BlockSettingLevelSubLayerCtrl ctrl;
    readonly CurveRow row;
    Tween? opening;
    /// <summary>
    /// False until an opening has ended, so drags and the wheel are ignored before SetStartIndex
    /// too.
    /// </summary>
    bool canDragByAction;

    public BlockSettingLevelSubLayer(LevelLayer settingsScreen, BlockSettingLevelSubLayerCtrl ctrl) : base(ctrl)
    {
        (levelLayer, this.ctrl, ctrl.View) = (settingsScreen, ctrl, this);
        GameDef device = GameDef.GetInstance();
        bool isTablet = CustomParam.IsTablet;
        foreach ((int index, EnhanceItemBlockSetting item) in ctrl.listEnhanceItemBlockSettings.Index())
        {
            item.Object.Resized(isTablet ? 1 : device.FullScreenScaleW);
            // The first showLevelCount items are open, and the rest are drawn as locked.
            item.isLock = index >= GameControl.GetInstance().showLevelCount;
            item.button.Clicked.Add(() => SetHorizontalTargetItemIndex(item));
        }
        ctrl.Object.SizeDelta *= new Vector2(device.FullScreenScaleW, 1);

        float cellWidth = (isTablet ? TabletCellWidth : PhoneCellWidth) * device.FullScreenScaleW;
        row = new(ctrl.listEnhanceItemBlockSettings, ctrl.positionCurve, ctrl.scaleCurve, cellWidth);
        row.PlaceOn(CustomParam.GetLevelIndexByCount(levelLayer.layerParam.levelCount));
        // Read back from the row, since PlaceOn falls back to the middle item when the index is
        // out of range.
        CustomParam.diffcultyLevel = row.lastItemIndex - CustomParam.SmallLevelCount;
    }

    /// <summary>Shows the smallest count, and then glides slot by slot to this one.</summary>
    public void SetStartIndex(int pieceCount)
    {
        int startCenterIndex = CustomParam.GetLevelIndexByCount(pieceCount);
        row.PlaceOn(0);
        row.lerpDuration = startCenterIndex * SecondsPerSlot + ShortestGlideSeconds;
        canDragByAction = false;
        // The second pause reads the duration while the chain is being built, so it must be set
        // before. For index 5 the glide takes about 0.5 seconds and the whole opening about 0.7.
        opening = new Timeline(ctrl)
            .Pause(OpeningDelaySeconds)
            .Call(() => row.GlideTo(startCenterIndex))
            .Pause(row.lerpDuration)
            .Then(EndOpening);
    }

    public void LogicUpdate() => row.Step();

    public void OnDrag(PointerEvent pointer)
    {
        if (!canDragByAction || pointer.Delta.X == 0)
            return;
        row.Drag(pointer.Delta.X);
        levelLayer.ResetPreviewLine(row.lastItemIndex);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!canDragByAction)
            return;
        // EndDrag selects its target at once and the row follows later, so the count can be
        // announced without waiting for the glide.
        row.EndDrag(pointer.Delta.X, FastSwipeItem);
        AnnounceChoice();
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (canDragByAction)
            Choose(row.ItemAfterWheel(pointer.Wheel));
    }

    public void SetHorizontalTargetItemIndex(EnhanceItem item)
    {
        AudioHelper.GetInstance().NormalClick();
        Choose(item.RealIndex);
    }

    public void ChangeScrollItemsShapType(byte shape)
    {
        bool isSquare = shape == CustomParam.SquareShape;
        foreach (EnhanceItemBlockSetting item in ctrl.listEnhanceItemBlockSettings)
        {
            // A locked item counts as fully lit at any size, so its unselected image stays
            // transparent. The lock artwork therefore has to go into the select image.
            item.selectImage.Sprite = item.isLock
                ? isSquare ? ctrl.lockSqure : ctrl.lockNormal
                : isSquare ? ctrl.isSelectSquare : ctrl.isSelect;
            item.unSelectImage.Sprite = isSquare ? ctrl.unSelectSquare : ctrl.unSelect;
        }
    }

    void Choose(int index)
    {
        // During the opening the target is already selected while the row is still on its way. A
        // click on it must get through then, to cut the opening short.
        if (canDragByAction && index == row.lastItemIndex)
            return;
        row.GlideTo(index);
        AnnounceChoice();

        // Left to run, the opening glide would show another count than the one that is played.
        if (!canDragByAction)
        {
            // Killing the timeline keeps it from gliding again and from ending the opening a
            // second time. EndOpening then sets the short duration, which also applies to the
            // glide just started.
            opening?.Kill();
            EndOpening();
        }
    }

    void EndOpening()
    {
        (row.lerpDuration, canDragByAction) = (SecondsPerSlot, true);
        levelLayer.StartMoveEnd();
    }

    void AnnounceChoice()
    {
        string count = GameEvent.Text(CustomParam.BlockCounts[row.lastItemIndex]);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.ClickDifficulty, count);
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.ClickDifficulty, count);
        levelLayer.ResetPreviewLine(row.lastItemIndex);
    }
}
