namespace BattleSceneCtrl;

public sealed partial class ScrollMain
{
    // The gaps show for a moment before the edge pieces slide together.
    const float GapSeconds = 0.2f, CloseUpSeconds = 0.31f;

    const float AtEndTolerance = 0.1f;

    // The inner pieces, while the filter hides them.
    readonly List<BlockParam> tempCenterItems = [];

    /// <summary>Ends the edge filter once it has nothing left to show.</summary>
    public void UpdateScrollMain() => EndSpentFilter(GameControl.GetInstance());

    /// <summary>Sets the inner pieces aside, or brings them back, as <see cref="CustomParam.isOnlyShowEdge"/> says.</summary>
    public void RunEdge()
    {
        scrollContent.BeginRearranging();
        if (CustomParam.isOnlyShowEdge)
            SetInnerPiecesAside();
        else
            BringInnerPiecesBack();
    }

    void EndSpentFilter(GameControl control)
    {
        if (listItem.Count > 0 || !CustomParam.isOnlyShowEdge)
            return;
        CustomParam.isOnlyShowEdge = false;
        control.Edge();
    }

    void SetInnerPiecesAside()
    {
        tempCenterItems.AddRange(listItem.Where(record => !record.EdgePart));
        scrollContent.CreatAllItems(listItem.Count);
        for (int position = listItem.Count - 1; position >= 0; position--)
        {
            if (!listItem[position].EdgePart)
                RemoveItem(position);
        }
        if (listItem.Count > 0)
        {
            PlayEvent.EdgeFilter.Send();
            scrollContent.moveTarget = ChooseArrangement();
        }
        OnScrollMove();
    }

    /// <summary>Closes the gaps around a piece that the player can see, without leaving either end of the tray bare.</summary>
    MoveTarget ChooseArrangement()
    {
        float left = -scrollContent.ContentX, step = scrollContent.Step;
        float hiddenWidth = MathF.Max(0, step * listItem.Count + scrollContent.CellWidthSpace - scrollContent.ViewportWidth);

        // How far the shortened list will have been scrolled.
        float scrolled;
        if (MathF.Abs(left) < AtEndTolerance)
            scrolled = 0;
        else if (MathF.Abs(contentTransform.Size.X - scrollContent.ViewportWidth - left) < AtEndTolerance)
            scrolled = hiddenWidth;
        else if (scrollContent.GetListCount(out int nearest) > 0 && scrollContent.GetRandItem(listItem) is { } steady)
            scrolled = step * steady.Index - (steady.Object.LocalPosition.X - left);
        else
            scrolled = step * nearest;
        return new(0, new(left - Math.Clamp(scrolled, 0, hiddenWidth), 0, 0));
    }

    void OnScrollMove() => new Timeline(this).Pause(GapSeconds).Call(scrollContent.SetAllItemByTarget).Pause(CloseUpSeconds).Call(() =>
    {
        float offset = scrollContent.SetUpdateContentSizeInStaticPos();
        scrollContent.ContentX = listItem.Count > 0 ? scrollContent.ContentX + offset : 0;
        scrollContent.EndRearranging();
    });

    void BringInnerPiecesBack()
    {
        bool wasEmpty = scrollContent.GetListCount() == 0;
        int centre = scrollContent.GetShowCenterIndex(), beforeCentre = 0;
        foreach ((int number, BlockParam record) in tempCenterItems.Index())
        {
            // The first one comes back in sight, so that the player sees the filter end.
            int first = number == 0 ? Math.Min(scrollContent._curScrollPerLineIndex, listItem.Count) : 0;
            int end = number == 0 ? Math.Min(first + scrollContent.ViewCount, listItem.Count + 1) : listItem.Count + 1;
            int position = Dice.Roll(first, end);
            if (position < centre + beforeCentre)
                beforeCentre++;
            scrollContent.AddBlockDataToUpdataItemsIndex(Insert(position < listItem.Count ? position : 0, record));
        }
        tempCenterItems.Clear();
        scrollContent.AddContentLenthByItemCount(beforeCentre, isposzero: wasEmpty);
    }
}
