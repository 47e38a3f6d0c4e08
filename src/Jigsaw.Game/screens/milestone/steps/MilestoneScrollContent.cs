namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The season's steps as a list that grows upwards, its cells to the left and the right of the path by turns.</summary>
public sealed class MilestoneScrollContent : RecyclingList
{
    const string SlidingTag = "28";

    /// <summary>The steps that have had their pop-in, or need none.</summary>
    readonly List<int> animeOver = [];

    bool animationEnabled;

    /// <summary>The templates of even and of odd steps.</summary>
    public required SceneObject[] ItemPrefab { get; init; }

    /// <summary>The path's track, which is made as long as the steps need.</summary>
    public required SceneObject progress_bg { get; init; }

    /// <summary>A sibling of the cells that stays in front of them.</summary>
    public required SceneObject Foreground { get; init; }

    /// <summary>The room above the last step.</summary>
    public float topOffset { get; set; }

    public override int ViewCount => 24;

    /// <summary>Where the path begins: one row below the first step.</summary>
    public float PathStart => CellHeight / 2;

    public void RefreshItem() => RefreshAgainItem();

    /// <summary>Fills the list anew. One that has not started yet will fill itself when it does.</summary>
    public void Regenerate(int count)
    {
        if (OnInitializeItem is null)
            return;
        DestroyCells();
        InitContent(count, 0);
    }

    /// <summary>From now on, cells pop as they scroll in. Those that are in sight already do not.</summary>
    public void RefreshAnimeItem()
    {
        const float Margin = 100;
        if (_listItem.Count == 0)
            return;
        TakeNewcomers(below: Screen.Size.Y + Margin);
        animationEnabled = true;
    }

    public override void SetUpdateContentSize()
    {
        base.SetUpdateContentSize();
        progress_bg.SetHeight(CellHeightSpace + MyScrollContent.Size.Y - PathStart - topOffset);
    }

    // One row early, since a card is taller than its row.
    public override int GetCurScrollPerLineIndex() => Math.Max(0, base.GetCurScrollPerLineIndex() - (IsVertical ? 1 : 0));

    public override void OnValueChanged(Vector2 vt2) => Attempt.Run(() =>
    {
        Messenger.Broadcast(MessageName.MILE_SHOW_GO);
        if ((IsVertical ? vt2.Y : vt2.X) is > 0 and < 1)
        {
            ReportSliding();
            PopInNewcomers();
        }
        base.OnValueChanged(vt2);
    }, "s:");

    protected override SceneObject? TemplateFor(int dataIndex) => ItemPrefab.ElementAtOrDefault(dataIndex % 2);

    protected override RecycledCell NewCell()
    {
        Foreground.BringToFront();
        return new MilestoneScrollItem();
    }

    protected override Vector2 CellPosition(int row, int column) =>
        new(CellWidthSpace + ColumnPitch * column, PathStart + RowPitch * (row + 1));

    protected override float ContentHeight(int rows) => topOffset + PathStart + RowPitch * rows - CellHeightSpace;

    protected override float ScrollOffsetOf(int row) => -RowPitch * row;

    // A spare keeps its parity, and with it the side of the path that it can serve.
    protected override int SpareIndexOf(RecycledCell cell) => -cell.Index;

    protected override bool CanReuse(RecycledCell spare, int dataIndex) => (dataIndex - spare.Index) % 2 == 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        Messenger.AddListener(MessageName.MILE_ITEM_ANIME, RefreshAnimeItem);
    }

    // The counter rides up the path over the markers, and one half hidden beneath it would peek out around it.
    protected override void OnLateFrame()
    {
        SceneObject counter = Foreground;
        Rect covered = counter.ActiveInScene ? counter.WorldRect.Union(counter["star"].WorldRect) : default;
        foreach (RecycledCell cell in _listItem)
        {
            StepCell step = cell.Object.Require<StepCell>();
            step.IsMarkerCovered = !covered.IsEmpty && covered.Overlaps(step.MarkerBox);
        }
    }

    protected override void OnDisable()
    {
        animeOver.Clear();
        animationEnabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Messenger.RemoveListener(MessageName.MILE_ITEM_ANIME, (MsgCallback)RefreshAnimeItem);
    }

    void ReportSliding()
    {
        if (_scrollRect is not { Inertia: true } || !Touches.WasReleased || !AllUIOperator.Instance.IsNewClick(SlidingTag))
            return;
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Sliding, "milestone");
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.MilestoneSliding);
    }

    void PopInNewcomers()
    {
        foreach (RecycledCell cell in TakeNewcomers(below: Screen.Size.Y).Where(_ => animationEnabled))
        {
            SceneObject body = cell.Object[StepCell.BodyName];
            new Timeline(body)
                .Next(body.TweenScale(1.1f, 0.5f).Eased(Ease.Linear))
                .Next(body.TweenScale(1, 0.4f).Eased(Ease.Linear));
        }
    }

    List<RecycledCell> TakeNewcomers(float below)
    {
        List<RecycledCell> cells = _listItem.FindAll(cell =>
            !animeOver.Contains(cell.Index) && cell.Object.LocalToScreen(Vector2.Zero).Y < below);
        animeOver.AddRange(cells.Select(cell => cell.Index));
        return cells;
    }
}
