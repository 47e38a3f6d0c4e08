namespace Jigsaw.Game.Screens.Lobby;

/// <summary>One month of the daily puzzles. It has a header while that is in view, and cells for the days that are.</summary>
public sealed class TimeDrawerInfo
{
    readonly RecyclingWindow days;

    public TimeDrawerInfo(int key, ImagePackageData package)
    {
        (Index, Data, TimeInfo) = (key, package, package.ReleaseDay);
        DaysInMonth = DaysOut(package);
        days = new(CreateCell, ReleaseCell);
    }

    /// <summary>The month's place in the list; 0 is the newest.</summary>
    public int Index { get; }

    public ImagePackageData Data { get; }
    public string ID => Data.ID;

    /// <summary>The release date as yyyyMMdd, by which the catalogue names the month.</summary>
    public string Time => Data.MonthKey;

    public DateTime TimeInfo { get; }

    /// <summary>The days that are listed.</summary>
    public int DaysInMonth { get; }

    public float PanelHeight => PreviewUI.GridHeight(DaysInMonth);

    /// <summary>The cells that exist, by their place; 0 is the latest day.</summary>
    public Dictionary<int, DailyPreviewUI> ShownContent { get; } = [];

    public Drawer? Instance { get; set; }

    public bool IsOpened { get; private set; }

    /// <summary>The header's lower left corner in the list.</summary>
    public Vector2 DrawerPos
    {
        get;
        set
        {
            field = value;
            Instance?.AnchorPos = value;
        }
    }

    /// <summary>How many of a month's pictures are out: those up to today in the present month, and else all.</summary>
    static int DaysOut(ImagePackageData month)
    {
        (DateTime release, DateTime today) = (month.ReleaseDay, TimeCorrectionTool.CurrentTime);
        return release.IsSameMonth(today) ? today.Day : DateTime.DaysInMonth(release.Year, release.Month);
    }

    public void OpenDrawer(bool usingAnimation)
    {
        IsOpened = true;
        Instance?.OpenDrawer(usingAnimation);
    }

    public void CloseDrawer(bool usingAnimation)
    {
        IsOpened = false;
        if (usingAnimation && Instance is { } header)
        {
            header.CloseDrawer(days.Empty);
            return;
        }
        days.Empty();
        Instance?.CloseDrawer();
    }

    /// <summary>Gives cells to the days between two distances from the top of the panel.</summary>
    public void SetDrawerContent(float startPos, float endPos)
    {
        if (Instance is not null)
            days.MoveTo(FirstOfRowAt(startPos), FirstOfRowAt(endPos) + PreviewUI.Columns - 1, DaysInMonth);

        static int FirstOfRowAt(float distance) => PreviewUI.Columns * (int)(MathF.Abs(distance) / PreviewUI.Step.Y);
    }

    public void HideUIInstance()
    {
        days.Empty();
        Instance?.CacheAndHide();
    }

    public void Dispose() => HideUIInstance();

    void CreateCell(int place)
    {
        SceneObject panel = Instance!.DrawerPanel;

        // Counted from the days that are listed: the date may have changed since the list was made.
        int picture = DaysInMonth - place - 1;
        if (CacheManager.Instance.TryGetUIInstanceFromCache(out DailyPreviewUI? cell))
            cell.UpdateUI(Data, place, panel, picture);
        ShownContent[place] = cell ??= new(Data, place, panel, picture);
        CacheManager.Instance.SetDailyPreviewCover(cell, ID);
    }

    void ReleaseCell(int place)
    {
        // A record that is replaced has parked its cells itself.
        if (ShownContent.Remove(place, out DailyPreviewUI? cell) && cell.Data == Data)
            cell.CacheAndHide();
    }
}
