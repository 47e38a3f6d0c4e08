namespace BattleSceneCtrl;

public sealed partial class ScrollContent
{
    const float SlideSeconds = 0.3f;

    /// <summary>The arrangement that <see cref="SetAllItemByTarget"/> makes.</summary>
    public MoveTarget moveTarget;

    /// <summary>Holds back touches and tools until <see cref="EndRearranging"/>.</summary>
    public void BeginRearranging()
    {
        StopScrollrectMove();
        Tween.KillAll(MyScrollContent);
        CustomParam.IsRunningAction = GameControl.GetInstance().inscroll = true;
    }

    public void EndRearranging()
    {
        CustomParam.IsRunningAction = GameControl.GetInstance().inscroll = false;
        FinishUpdate();
    }

    public void SetDataCount(int count)
    {
        _dataCount = count;
        SetUpdateContentSize(isdel: false);
    }

    /// <param name="isdel">An entry has gone: the list's end is kept from leaving the viewport's right edge.</param>
    public void SetUpdateContentSize(bool isdel)
    {
        Vector2 size = MyScrollContent.Size;
        float beyondView = size.X + ContentX - Step - ViewportWidth;
        if (isdel && beyondView < 0 && size.X > ViewportWidth && ContentX < 0)
            ContentX = MathF.Min(0, ContentX - beyondView);

        int lines = (_dataCount + MaxPerLine - 1) / MaxPerLine;
        MyScrollContent.Size = IsVertical
            ? size with { Y = CellHeight * lines + CellHeightSpace * (lines - 1) }
            : size with { X = Step * lines + CellWidthSpace };
    }

    /// <summary>Shortens the list, and keeps its cells where they are on the screen.</summary>
    public void SetUpdateContentSizeInStaticPos(int newCount)
    {
        float before = ContentX;
        _dataCount = newCount;
        SetUpdateContentSize(isdel: true);
        _listItem.ForEach(cell => cell.Shift(before - ContentX));
    }

    /// <summary>Fits the content to the entries, and puts every cell into its slot.</summary>
    /// <returns>How far the content must move for nothing to move on the screen.</returns>
    public float SetUpdateContentSizeInStaticPos()
    {
        SetUpdateContentSize(isdel: false);
        float offset = _listItem is [var first, ..] ? first.Object.LocalPosition.X - GetLocalPositionByIndex(first.Index).X : 0;
        _listItem.ForEach(cell => cell.UpdatePos(isRunAction: false));
        return offset;
    }

    /// <param name="isRunAction">Later cells slide aside.</param>
    /// <param name="islateShow">The new cell stays hidden, for a piece that is still flying to it.</param>
    public void AddItem(int dataIndex, bool isRunAction, bool islateShow)
    {
        if (MakeRoom(dataIndex, isRunAction))
            SetUpdateRectItem(GetCurScrollPerLineIndex(), islateShow, isdelaction: false);
    }

    /// <summary>Makes room for an entry whose cell the caller brings.</summary>
    public void AddItemDataCount(int dataIndex) => MakeRoom(dataIndex, isRunAction: true);

    /// <summary>Counts a new entry. Nothing moves yet.</summary>
    public void AddBlockDataToUpdataItemsIndex(int addIndex) => Renumber(addIndex, +1);

    /// <summary>Hides a cell for as long as a piece takes to fly to it.</summary>
    public void AddItemInAnimation(int dataIndex)
    {
        const float HiddenSeconds = 0.22f;
        foreach (ScrollItem cell in _listItem.Where(cell => cell.Index == dataIndex))
        {
            cell.SetActive(false);
            Tween.After(HiddenSeconds, () => cell.SetActive(_listItem.Contains(cell)), cell);
        }
    }

    /// <summary>Removes an entry and closes the gap.</summary>
    public void DelItem(int dataIndex, bool isRunAction, bool isdelaction)
    {
        if (!DelItem(dataIndex))
            return;
        SetUpdateContentSizeInStaticPos(_dataCount);
        _listItem.ForEach(cell => cell.UpdatePos(isRunAction || cell.Index < dataIndex));
        FinishUpdate(isdelaction: isdelaction);
    }

    /// <summary>Removes an entry. Nothing moves yet.</summary>
    /// <returns>Whether there was one.</returns>
    public bool DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= _dataCount)
            return false;
        RecycleWhere(cell => cell.Index == dataIndex);
        Renumber(dataIndex, -1);
        return true;
    }

    public void SetNewMoveTarget(int targetindex, Vector3 targetpos) => moveTarget = new(targetindex, targetpos);

    public void SetAllItemByTarget() => _listItem.ForEach(cell =>
        cell.SetTargetPos(moveTarget.targetPos + new Vector3(Step * (cell.Index - moveTarget.targetIndex), 0, 0)));

    /// <summary>Spreads the cells after entries were counted in, fills the gaps, and ends the rearranging.</summary>
    /// <param name="leftCount">How many of the entries came in before the middle of the screen, which stays where it is.</param>
    /// <param name="isposzero">The new cells slide in from the list's start.</param>
    public void AddContentLenthByItemCount(int leftCount, bool isposzero)
    {
        SetUpdateContentSize(isdel: false);
        float before = ContentX;
        ContentX = Math.Clamp(before - Step * leftCount, MathF.Min(0, ViewportWidth - MyScrollContent.Size.X), 0);
        foreach (ScrollItem cell in _listItem)
        {
            cell.Shift(before - ContentX);
            cell.UpdatePos(isRunAction: true);
        }

        Tween.After(SlideSeconds, target: this, action: () =>
        {
            _curScrollPerLineIndex = GetCurScrollPerLineIndex();
            foreach (int index in MissingInWindow())
                CreateItem(index, lateShow: false, isposzero);
            EndRearranging();
        });
    }

    bool MakeRoom(int dataIndex, bool isRunAction)
    {
        if (dataIndex < 0 || dataIndex > _dataCount)
            return false;
        Renumber(dataIndex, +1);
        SetUpdateContentSize(isdel: false);
        foreach (ScrollItem cell in _listItem)
        {
            // A hidden cell goes to its slot when it is shown. There are hundreds when all pieces come back at once.
            if (cell.Index > dataIndex && cell.Object.Active)
                cell.UpdatePos(isRunAction);
        }
        return true;
    }

    // Each cell goes on showing the same entry, so none needs drawing again.
    void Renumber(int fromIndex, int change)
    {
        _dataCount += change;
        foreach (ScrollItem cell in _listItem)
        {
            if (cell.Index >= fromIndex)
                cell.ChangeIndex(cell.Index + change);
        }
    }
}
