/*
 * Decides whether the latest saved puzzle is to be offered, and runs the card that offers it.
 * LoadSuccess picks the progress row and asks TakeOffer; without an offer the layer closes at the
 * end of the frame, with its card never made active. Otherwise the card shows until it is played,
 * dismissed, timed out or overtaken by a change to the saved games. Every one of these ways ends
 * in OnClose, which gives the preview pictures back.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The card on the home screen that offers to continue the puzzle saved last, once for each new progress.</summary>
public sealed class RecentProgressLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.RecentProgressLayer, param)
{
    const float ShownSeconds = 12.5f;
    /// <summary>
    /// Stands for a missing entry when the stored ids are read.
    /// </summary>
    const string NoPuzzle = "*";

    // Neither back end has an entry for its event.
    const int BiPlayEvent = 25, YandexPlayEvent = 56;

    MineProgressData? proData;
    /// <summary>
    /// Not null while this layer holds the package's previews; ReleaseSprites goes by that.
    /// </summary>
    List<Sprite>? sprites;

    RecentProgressLayerCtr recentCtr => (RecentProgressLayerCtr)CtrlBase;

    public void PlayBtnEvent()
    {
        if (proData is not { } saved)
            return;
        GameEvent.GetInstance().TgaEventTrigger(BiPlayEvent);
        GameEvent.GetInstance().YandexEventTrigger(YandexPlayEvent);
        SavedPuzzle.ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX.unfinished);
        // The card closes only inside the callback, after the loading screen has been opened. If
        // the callback does not run, the card stays.
        AllUIOperator.Instance.OpenGame(saved.PackageId, saved.Index, () =>
        {
            Manager.OpenView<LoadBigImageLayer>(new LoadBigImageLayerParam(
                saved.PackageId, saved.Index, saved.TotalCount, ImageGameType.Recent, StartPosition.unfinished));
            OnClose();
        });
    }

    public void CloseBtnEvent() => OnClose();

    public void NeedClose() => OnClose();

    /// <summary>
    /// Waits for the end of the frame because LoadSuccess starts it, and the layer should not be
    /// closed in the middle of its own loading.
    /// </summary>
    public IEnumerable<Wait> CloseLayer()
    {
        yield return Wait.EndOfFrame;
        OnClose();
    }

    public override void OnClose()
    {
        PopupSystemManager.GetInstance().RecentShow = false;
        ReleaseSprites();
        base.OnClose();
    }

    protected override void LoadSuccess()
    {
        // The highest Version counts as the latest save. With no rows at all this gives null.
        proData = UserDataManager.GetInstance().GetAllProgressData().MaxBy(row => row.Version);
        if (proData is null || !TakeOffer(proData.Id))
        {
            CoroutineManager.GetInstance().StartTask(CloseLayer());
            return;
        }

        if (!DeviceFit.IsPad)
            FitToPhone(recentCtr.continue_image);
        EventTriggerListener.RigisterButtonEvent(recentCtr.play_btn, PlayBtnEvent);
        EventTriggerListener.RigisterButtonEvent(recentCtr.close_btn, CloseBtnEvent);
        EventTriggerListener.RigisterButtonEvent(recentCtr.play_b, PlayBtnEvent, ifHaveBtAnimTmp: 0);
        Show(proData);
        Tween.After(ShownSeconds, OnClose, recentCtr);
        recentCtr.AddListener(MessageName.MINE_DEL_UPDATE, NeedClose);
        recentCtr.AddListener(MessageName.MINE_RESET_STATE, NeedClose);
    }

    /// <summary>Whether this is the puzzle saved last and has not been offered since. Asking uses the offer up.</summary>
    static bool TakeOffer(string id)
    {
        UserFileData store = UserFileData.GetInstance();
        string now = store.GetStringForKey(UserFileKey.mine_recent_now, NoPuzzle);
        // With now "7", last "5" and id "7" the offer is due, and last becomes "7"; asked again,
        // now equals last and nothing is due. In an empty store both reads give NoPuzzle, so
        // nothing is due either.
        bool isDue = now != store.GetStringForKey(UserFileKey.mine_recent_last, NoPuzzle) && (now == id || now == NoPuzzle);
        // Brings now level with last, so that a later offer needs a new value written to now.
        if (!isDue)
            store.SetStringForKey(UserFileKey.mine_recent_now, id);
        store.SetStringForKey(UserFileKey.mine_recent_last, id);
        return isDue;
    }

    static void FitToPhone(SceneObject card)
    {
        // On wide devices, half the width beyond the reference, in the card's own units: 400 extra
        // at a WidthScale of 2 gives 100.
        float shift = DeviceFit.IsWide ? (DeviceFit.Width - GameDef.ResolutionWidth) / 2 / DeviceFit.WidthScale : 0;
        // Works on the template's place, 0 across and 300 up, which becomes 240 up before the
        // shift, the narrowing and the 20 for tall devices. It changes the card in place, so it
        // must run once only.
        Vector2 place = card.AnchoredPosition * new Vector2(0.25f, 0.8f) + new Vector2(shift, 0);
        card.AnchoredPosition = place * DeviceFit.Narrowing + new Vector2(0, DeviceFit.IsTall ? 20 : 0);
        card.LocalScale *= 0.7f * DeviceFit.Narrowing;
    }

    void Show(MineProgressData saved)
    {
        recentCtr.continue_image.Active = true;
        recentCtr.pro_text.Text = $"{saved.ProgressCount}/{saved.TotalCount}";
        // The cast comes before the division, which would otherwise drop the fraction: 30 of 120
        // gives 0.25. A total of 0 is divided as 1.
        recentCtr.ProgressFill.FillAmount = (float)saved.ProgressCount / Math.Max(1, saved.TotalCount);
        PackagePreviews.Request(saved.PackageId, previews =>
        {
            // Kept before the check, so that ReleaseSprites also gives back previews that arrive
            // after closing. An index outside the list leaves the picture as it was.
            sprites = previews;
            if (IsClosed)
                ReleaseSprites();
            else if (previews.ElementAtOrDefault(saved.Index) is { } picture)
                recentCtr.preview.Sprite = picture;
        });
    }

    void ReleaseSprites()
    {
        // Only the callback in Show sets sprites, and Show runs with a progress row, so proData is
        // not null here.
        if (sprites is not null)
            ResourcesManager.GetInstance().DisablePreviewImage(proData!.PackageId);
        sprites = null;
    }
}
