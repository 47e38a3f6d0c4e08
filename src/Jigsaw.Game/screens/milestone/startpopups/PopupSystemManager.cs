namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Opens the one-off popups of the start and of a season's end one at a time, in a fixed order.</summary>
public sealed class PopupSystemManager : MonoSingleton<PopupSystemManager>
{
    static readonly IReadOnlyList<string> SeasonPopups = [StartPopup.Bank, StartPopup.SeasonEnd, StartPopup.NewSeason];

    readonly List<string> popName = [];
    List<PopupAttribute> pop = [];
    List<string>? allowPop;
    bool isOtherShow;

    /// <summary>The consent step has run.</summary>
    public static bool IsSystemOver { get; set; }

    /// <summary>The recent-progress card has not been closed in this run.</summary>
    public bool RecentShow { get; set; } = true;

    /// <summary>Marks a popup as pending. A name is accepted once in a run.</summary>
    public void RegisterPopup(string name)
    {
        if (popName.Contains(name))
            return;
        popName.Add(name);
        Entry(name)?.IsActive = true;
    }

    /// <summary>Frees the queue. Every way of closing a start popup must lead here.</summary>
    public void UnRegisterPopup(string name)
    {
        Entry(name)?.IsActive = false;
        isOtherShow = false;
    }

    /// <summary>Sets the names that may open, each once; null allows none.</summary>
    public void ListenPop(List<string>? names)
    {
        allowPop = names;
        isOtherShow = false;
    }

    /// <summary>A run can outlast several seasons, and each has its own popups.</summary>
    public void AllowSeasonPopupsAgain()
    {
        popName.RemoveAll(SeasonPopups.Contains);
        allowPop?.AddRange([.. SeasonPopups.Except(allowPop)]);
    }

    public bool IsOpenLayer()
    {
        // Asked in every frame on the home screen.
        foreach (PopupAttribute entry in pop)
        {
            if (entry.IsActive)
                return true;
        }
        return false;
    }

    public void OpenLayer()
    {
        foreach (PopupAttribute entry in pop)
        {
            // While one shows, this runs in every frame: the screens' and the tutorial's checks come only when they can matter.
            if (isOtherShow || !entry.IsActive || allowPop?.Contains(entry.Name) != true || !LayerFilter(entry)
                || !allowPop.Remove(entry.Name))
                continue;

            // A popup that fails to open must not hold up the others.
            Log.Guard(() => isOtherShow = !GameUIManager.GetInstance().OpenView(entry.Type).IsClosed);
        }
    }

    /// <summary>Whether the screens that are showing leave room for this popup.</summary>
    public bool LayerFilter(PopupAttribute entry) => entry.Name == StartPopup.CheckIn
        ? IsShowing<HomeLayerView>()
        : IsShowing<MenuLayer>()
            && !TutorialSystem.Instance.GuideEnabled(TutorialSystem.DailyPuzzleGuide)
            && !TutorialSystem.Instance.GuideEnabled(TutorialSystem.PackageGuide);

    public void SetAllPopup() => pop =
    [
        new(1, StartPopup.Compensate, typeof(CompensateLayer), false),
        new(2, StartPopup.CheckIn, typeof(CheckInLayerView), false),
        new(3, StartPopup.Bank, typeof(BounsBankPopLayer), false),
        new(4, StartPopup.SeasonEnd, typeof(MilestoneOverLayer), false),
        new(5, StartPopup.NewSeason, typeof(NewMilestonePopLayer), false),
        new(7, StartPopup.Notice, typeof(NoticeLayer), false),
    ];

    protected override void Init() => SetAllPopup();

    protected override void OnFrame()
    {
        if (allowPop is null || !IsSystemOver || !ResourcesManager.GetInstance().GDPROver)
            return;
        if ((allowPop.Count > 0 || !isOtherShow) && IsOpenLayer())
            OpenLayer();
    }

    static bool IsShowing<T>() where T : UIViewBase =>
        GameUIManager.GetInstance().GetUIView<T>()?.CtrlBase.LayerState == LayerState.Show;

    PopupAttribute? Entry(string name) => pop.Find(entry => entry.Name == name);
}
