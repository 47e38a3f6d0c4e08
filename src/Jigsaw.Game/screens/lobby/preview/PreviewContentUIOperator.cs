namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Shows the pictures of one package, and buys, recovers or downloads it.</summary>
public sealed partial class PreviewContentUIOperator(PreviewLayerView view)
    : ScrollerUIOperator<PreviewLayerView, PreviewLayerCtrl>(view)
{
    const int PicturesPerPackage = 10;
    const float PromptSeconds = 2;

    // Only the player's own attempts say that they failed; the quiet ones would bring the popup back again and again.
    bool hasFailed, isRetryQuiet;
    int retriesDone;
    Tween? retry;

    /// <summary>In the order of the pictures.</summary>
    public List<PreviewUI> ShownContent { get; } = [];

    public ImagePackageData? Data { get; private set; }

    /// <summary>The package's status when the screen was filled with it. Buying it here does not change this.</summary>
    public ImagePackageStatus OnEnterStatus { get; private set; } = ImagePackageStatus.error;

    public PopupRequest DownloadFailRequest { get; private set; } = null!;

    /// <summary>Fills the screen with a package. An empty id refreshes the one that it shows.</summary>
    public void RefreshContent(string? packageID)
    {
        OpenPanel();
        if (string.IsNullOrEmpty(packageID) || Fill(packageID))
            RefreshUI();
    }

    public override void SetShownContent()
    {
        if (Data is not { } package)
            return;
        ShownContentNode.SizeDelta = new(Metrics.DrawerButtonWidth, PreviewUI.GridHeight(package.ImageAmount) + Gap);
        for (int index = 0; index < PicturesPerPackage; index++)
        {
            if (CacheManager.Instance.TryGetUIInstanceFromCache(out PreviewUI? cell))
                cell.UpdateUI(package, index, ShownContentNode);
            ShownContent.Add(cell ?? new(package, index, ShownContentNode));
        }
        CacheManager.Instance.SetUIPreviewImage(package);
    }

    /// <summary>Brings the header and the bottom bar up to date, and fetches the pictures that an owned package lacks.</summary>
    public void RefreshUI()
    {
        if (Data is not { } package)
            return;
        bool lacksPictures = LacksPictures(package);
        bool playable = package.Status == ImagePackageStatus.playabled;
        bottomBar.Active = !playable || lacksPictures;
        PlaceGrid();
        EconomicSystem.Instance.RegistGoldInfo(GoldInfo);
        ShowHeader(package, playable);

        PurchaseButton.Object.Active = !playable;
        DownLoadProgress.Active = playable && lacksPictures;
        DownLoadProgress.SetProgress(0, resetPos: true);
        if (!playable)
            ShowPrice(package);
        else if (lacksPictures)
            Download(package.ID, quietly: false);
    }

    /// <summary>Says for a moment that the clicked picture is still on its way.</summary>
    public void OpenDownloadPrompt()
    {
        SceneObject prompt = DownloadPrompt.Object;
        if (prompt.Active)
            return;
        prompt.Active = true;
        prompt.GetOrAdd<FadeGroup>().Alpha = 0;
        TweenUtility.EnterScaleAnimation(prompt, 0.15f, 0.18f, 0.18f);
        TweenUtility.DoFadeTween(prompt, 1, 0.2f, curve: Ease.Linear);
        TweenUtility.DoFadeTween(prompt, 0, 0.3f, () => prompt.Active = false, Ease.Linear, delay: PromptSeconds);
    }

    /// <summary>Tells the player that the package's files did not come, and tries again later, for when the server answers.</summary>
    public void ReportDownloadFailure()
    {
        hasFailed = true;
        if (!isRetryQuiet && PopupSystem.Instance.CurrentPopUpData != DownloadFailRequest)
        {
            // "One moment" is no longer true.
            HideDownloadPrompt();
            PopupSystem.Instance.Open(DownloadFailRequest);
        }
        if (retry is not { IsRunning: true } && retriesDone < DownloadManager.RetrySeconds.Count)
            retry = Tween.After(DownloadManager.RetrySeconds[retriesDone++], () => RetryDownloads(quietly: true));
    }

    /// <summary>Takes the word that the files did not come down once a retry has brought them after all.</summary>
    public void ReportArrival()
    {
        if (Data is not { } package || !Active || PopupSystem.Instance.CurrentPopUpData != DownloadFailRequest)
            return;
        bool previewsShown = ShownContent.Take(package.ImageAmount).All(cell => cell.MainImage?.Sprite.IsAlive() == true);
        if (previewsShown && !(package.Status == ImagePackageStatus.playabled && LacksPictures(package)))
            PopupSystem.Instance.Close(DownloadFailRequest);
    }

    /// <summary>A tap on a picture that is not on the device asks at once for what failed before.</summary>
    public void RetryAfterFailure()
    {
        if (hasFailed)
            RetryDownloads(quietly: false);
    }

    /// <summary>Forgets the package, which has been removed.</summary>
    public void Reset()
    {
        OnHide();
        Data = null;
    }

    public override void OnHide()
    {
        if (Data is not { } package || ShownContent.Count == 0)
            return;
        package.RemoveAndCacheGenericUI<PreviewUI>();
        CacheManager.Instance.PreviewImageCacheRelease(package.ID);
        ShownContent.Clear();
    }

    public override void OnContentUpdate()
    {
        if (Active && Data is { } package)
            CacheManager.Instance.SetUIPreviewImage(package);
    }

    public override void Dispose()
    {
        Reset();
        retry?.Kill();
        Progress.Dispose();
        DownLoadProgress.Dispose();
        band.Dispose();
        if (PopupSystem.Instance.CurrentPopUpData != DownloadFailRequest)
            DownloadFailRequest.Dispose();
        base.Dispose();
    }

    protected override void Initialize()
    {
        base.Initialize();
        DownloadFailRequest = new(
            autoKill: false, titleID: null, () => PopupContent.Message(TextUtility.DOWNLOAD_FAIL, ratio: 0.4f, textWidth: 0.8f),
            [new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR)], exit: false);
    }

    bool Fill(string packageID)
    {
        OnHide();
        if (!DataManager.Instance.TryGetImagePackageData(packageID, out ImagePackageData? package))
        {
            Log.Error($"Data is not exist, ID :{packageID}");
            return false;
        }
        (Data, OnEnterStatus) = (package, package.Status);
        retry?.Kill();
        (hasFailed, isRetryQuiet, retriesDone) = (false, false, 0);
        if (OnEnterStatus == ImagePackageStatus.playabled)
            TutorialSystem.Instance.GuideFinish(TutorialSystem.PackageGuide);
        SetShownContent();
        return true;
    }

    void HideDownloadPrompt()
    {
        SceneObject prompt = DownloadPrompt.Object;
        Tween.KillAll(prompt);
        Tween.KillAll(prompt.GetOrAdd<FadeGroup>());
        prompt.Active = false;
    }

    void ShowHeader(ImagePackageData package, bool playable)
    {
        PackageTitle.Text = package.Name;
        PlaceTitle(aboveProgress: playable);
        Progress.Active = ProgressText.Object.Active = playable;
        int finished = package.ImageFinishedInfos.Count;
        ProgressText.Text = $"{finished}/{PicturesPerPackage}";
        Progress.SetProgress((float)finished / Math.Max(1, package.ImageAmount), resetPos: true);
    }

    void ShowPrice(ImagePackageData package)
    {
        bool costsNothing = package.Free || package.IsRemoved;
        purchaseNode.Active = !costsNothing;
        RecoveryText.Object.Active = costsNothing;
        PriceInfo.Text = $"{package.Price}";
    }

    // Whether a failure speaks follows the latest attempt: one that the player asked for after a quiet retry must be heard.
    void Download(string packageID, bool quietly)
    {
        isRetryQuiet = quietly;
        ResourcesManager.GetInstance().DownloadAllBigImage(packageID, OnProgress, OnError);

        bool IsStillShown() => Data?.ID == packageID && Active;

        void OnProgress(float share)
        {
            if (!IsStillShown())
                return;
            DownLoadProgress.SetProgress(share, resetPos: false);
            if (share < 1)
                return;
            RefreshUI();
            ReportArrival();
        }

        void OnError(int code)
        {
            if (IsStillShown())
                ReportDownloadFailure();
        }
    }

    static bool LacksPictures(ImagePackageData package) => ResourcesManager.GetInstance().IsNeedDownloadBigAll(package.ID).Count > 0;

    void RetryDownloads(bool quietly)
    {
        retry?.Kill();
        isRetryQuiet = quietly;
        if (Data is not { } package || !Active)
            return;
        // The previews that are here already are only handed over again. The grid stays where the player scrolled it.
        CacheManager.Instance.SetUIPreviewImage(package);
        if (package.Status == ImagePackageStatus.playabled && LacksPictures(package))
            Download(package.ID, quietly);
    }

    void Unlock()
    {
        if (Data?.Status == ImagePackageStatus.removed)
        {
            DataManager.Instance.DataRecovery(Data);
            RefreshUI();
        }
        else if (Data?.Status == ImagePackageStatus.locked)
        {
            DataManager.Instance.TryUnlockImagePackage(Data.ID, Data.Free, RefreshUI);
        }
    }

    void GoBack()
    {
        if (Data is { } package && AllUIOperator.Instance.IsNewClick("PreviewExit"))
        {
            GameEvent events = GameEvent.GetInstance();
            events.TgaEventTrigger(BiEvent.ClickReturn, package.IsUnlocked ? "puzzle" : "lockpuzzle", package.ID);
            events.YandexEventTrigger(package.IsUnlocked ? YandexEvent.PreviewExit : YandexEvent.LockedPreviewExit, package.ID);
        }
        ClosePanel();
    }
}
