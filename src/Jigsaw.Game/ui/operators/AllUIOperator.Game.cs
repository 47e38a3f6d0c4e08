namespace Jigsaw.Game.UI.Operators;

// The main road of the game: from a package to its preview, and from a picture to its puzzle.
public sealed partial class AllUIOperator
{
    const int PreselectedPieceCount = 12;

    static GameEvent Events => GameEvent.GetInstance();

    static GameUIManager Screens => GameUIManager.GetInstance();

    PreviewContentUIOperator? Preview => GetUIOperator<PreviewContentUIOperator>();

    /// <summary>The preview, if it is built and holds that package.</summary>
    public PreviewContentUIOperator? PreviewShowing(string packageID) =>
        Preview is { } preview && preview.Data?.ID == packageID ? preview : null;

    public void OpenPreview(string packageID)
    {
        Screens.OpenView<PreviewLayerView>();
        Preview?.RefreshContent(packageID);
    }

    /// <summary>Does what a tap on a picture calls for: offers its package, its download, its saved game or a new one.</summary>
    /// <param name="extraEntry">The caller's own way into a picture that turns out to be playable.</param>
    public void OpenGame(string packageID, int indexInPackage, Action? extraEntry = null) => Log.Guard(() =>
    {
        if (!DataManager.Instance.TryGetImagePackageData(packageID, out ImagePackageData? data) || !Admit(data, indexInPackage))
            return;
        if (extraEntry is not null)
        {
            extraEntry();
            return;
        }

        if (IsTodaysPuzzle(data, indexInPackage))
            Events.YandexEventTrigger(YandexEvent.PuzzleFromDaily);
        if (GameMode() is { } mode)
            Enter(data, indexInPackage, mode);
        else
            Log.Error("Error Occured on Initilizing Game ");
    });

    static bool IsTodaysPuzzle(ImagePackageData data, int index)
    {
        DateTime now = TimeCorrectionTool.CurrentTime;
        return data.Activity == ImagePackageData.DailyActivity && data.ReleaseDay.IsSameMonth(now) && index + 1 == now.Day;
    }

    static void Enter(ImagePackageData data, int index, ImageGameType mode)
    {
        if (data.ImageProgressInfos.TryGetValue(index, out MineProgressData? saved))
        {
            var question = new ImagePregressPopupLayerParam(data.ID, index, saved.TotalCount, 0, mode, StartPosition.start);
            if (Screens.OpenView<ImageProgressPopupLayer>(question) is not null)
                return;
            Log.Error($"Data's progressInfo is null ID: {data.ID} Index: {index}");
        }

        Screens.OpenView<LevelLayer>(new LevelLayerParam
        {
            packageId = data.ID,
            imageIndex = index,
            imageGameType = mode,
            levelCount = PreselectedPieceCount,
        });
    }

    /// <summary>Whether the picture can be played now. If not, offers the player what it lacks, where that can be had.</summary>
    bool Admit(ImagePackageData data, int index) => data switch
    {
        { Activity: not (ImagePackageData.NoActivity or ImagePackageData.RewardActivity) } => true,
        { Status: ImagePackageStatus.playabled } => IsOnDevice(data, index),
        { Status: ImagePackageStatus.locked } and ({ Free: true } or { Activity: ImagePackageData.RewardActivity }) => false,
        _ => Refuse(data),
    };

    bool IsOnDevice(ImagePackageData data, int index)
    {
        // Asked for its side effect: it retires the guide once the rating prompt has been seen.
        TutorialSystem.Instance.GuideEnabled(TutorialSystem.PackageGuide);
        if (!data.NeedDownloadBG(index) || Preview is not { Active: true } preview)
            return true;
        preview.OpenDownloadPrompt();
        preview.RetryAfterFailure();
        return false;
    }

    bool Refuse(ImagePackageData data)
    {
        if (IsNewClick("KTGF"))
        {
            Events.TgaEventTrigger(BiEvent.ClickLockPicture, "puzzle", "puzzle");
            Events.YandexEventTrigger(YandexEvent.LockedPictureClick);
        }

        if (data.Status == ImagePackageStatus.locked)
        {
            DataManager.Instance.TryUnlockImagePackage(data.ID, isFree: false, () =>
            {
                if (PreviewShowing(data.ID) is { Active: true } preview)
                    preview.RefreshContent("");
            });
        }
        return false;
    }

    ImageGameType? GameMode() => Preview?.OnEnterStatus switch
    {
        null => ImageGameType.Progress,
        ImagePackageStatus.playabled => ImageGameType.Home,
        ImagePackageStatus.locked or ImagePackageStatus.removed => ImageGameType.Gallery,
        _ => null,
    };
}
