/*
 * Waits for a big picture behind a progress bar, then gives way to the play screen. LoadSuccess
 * requests the picture; State receives progress and failure, while LoadComplete receives the bytes
 * and has them decoded in the background for Play. Play opens BattleLayer or, without a texture,
 * goes through State to the failure message. IsWaiting guards these callbacks, so what arrives
 * after closing or success no longer changes the screen.
 */
namespace Jigsaw.Game.Content.Screens;

/// <summary>Fetches the picture of a puzzle in progress, and opens the play screen with it.</summary>
public sealed class LoadBigImageLayer(UIOpenViewParamsBase? param) : UIViewBase(nameof(LoadBigImageLayer), param)
{
    const float PhoneScale = 0.8f, BackgroundOverhang = 0.1f;
    const float CloseButtonDelay = 3, LingerSeconds = 1, FadeSeconds = 0.2f;
    const int PlayScreenOrder = 10;

    /// <summary>The picture is still wanted, unless the screen has gone meanwhile.</summary>
    bool openView = true;

    LoadBigImageLayerCtr loadCtr => (LoadBigImageLayerCtr)CtrlBase;
    LoadBigImageLayerParam loadParam => (LoadBigImageLayerParam)_openParam!;

    // The back key and other screens close this one without its button, so its own state is what counts.
    bool IsWaiting => openView && !IsClosed;

    public void State(int code, float value)
    {
        if (!IsWaiting)
            return;
        if (code == LoadState.Failed)
        {
            Manager.OpenView<LoadFailedLayer>();
            OnClose();
        }
        else if (code is LoadState.Available or LoadState.Downloading or LoadState.Downloaded)
        {
            // A value of 0.256 shows as 25%, since the cast drops the fraction.
            loadCtr.load_pro.FillAmount = value;
            loadCtr.pro_text.Text = $"{(int)(value * 100)}%";
        }
    }

    public void LoadComplete(byte[] bytes)
    {
        if (IsWaiting)
            WebpTool.GetInstance().DecodeInBackground(bytes, Play);
    }

    public void ClsseBtnEvent(object button) => OnClose();

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_COMMON, name);

    protected override void LoadSuccess()
    {
        ResetUI();
        EventTriggerListener.RigisterButtonEvent(loadCtr.close_btn.Object, ClsseBtnEvent);
        ResourcesManager.GetInstance().GetBigImage(loadParam.PackageId, loadParam.Index, LoadComplete, State);
        // The template leaves the button inactive, so it appears only if the wait exceeds three
        // seconds.
        Later(CloseButtonDelay, () => loadCtr.close_btn.Object.Active = true);
    }

    void ResetUI()
    {
        GameDef device = GameDef.GetInstance();
        if (device.DeviceScreen == GameDef.ScreenType.PAD)
        {
            // With a factor of 1.2 the background grows by 1.3.
            loadCtr.Root["bg"].SizeDelta *= device.FullScreenScaleW + BackgroundOverhang;
            return;
        }

        float scale = PhoneScale * (device.IsFullScreen ? device.FullScreenScaleW : 1);
        loadCtr.load_spine.LocalScale *= scale;
        foreach (SceneObject part in new[] { loadCtr.load_pro_bg, loadCtr.close_btn.Object })
        {
            part.LocalScale *= scale;
            // Offsets shrink with the parts to keep the layout's proportions: at scale 0.8, -300
            // becomes -240.
            part.AnchoredPosition *= scale;
        }
    }

    void Play(Texture? picture)
    {
        // Comes before the waiting check, so that bytes that failed to decode are discarded even
        // if the screen has closed.
        if (picture is null)
            ResourcesManager.GetInstance().DiscardBigImage(loadParam.PackageId, loadParam.Index);
        if (!IsWaiting || picture is null)
        {
            // A picture that comes too late has no other owner and is destroyed here.
            picture?.Destroy();
            State(LoadState.Failed, -1);
            return;
        }

        // Ends the wait before the play screen opens, so a late failure report cannot cover it
        // with a message.
        openView = false;
        // The fade starts after 1 - 0.2 = 0.8 seconds and so ends just as the layer closes.
        loadCtr.Root.Require<FadeGroup>().TweenAlpha(0, FadeSeconds).Delayed(LingerSeconds - FadeSeconds);
        Later(LingerSeconds, OnClose);
        Manager.OpenView<BattleLayer>(new BattleLayerParam
        {
            packageID = loadParam.PackageId,
            imageIndex = loadParam.Index,
            hardLevelCount = loadParam.TotalCount,
            gameType = loadParam.GameMode,
            viewType = loadParam.ViewType,
            bigmap = picture,
        })?.SetOpenOrder(PlayScreenOrder);
    }

    // Not a task of the controller, which would end if another screen hid this one.
    void Later(float seconds, Action action) => ThreadTool.Instance.DelayCoroutine(seconds, () =>
    {
        if (!IsClosed)
            action();
    });
}
