/*
 * Brings in the picture in two stages and looks after what it loads until the screen closes.
 * RequestPictures asks for the package's previews and for the full picture; a preview fills the
 * frame until TakePicture puts the decoded texture in its place. A non-null textureBig means that
 * the picture is ready, which StartBlockGame requires. Callbacks can arrive after closing, so they
 * check IsClosed before touching the screen.
 */
namespace Jigsaw.Game.Screens.Play.Settings;

public sealed partial class LevelLayer
{
    const float SpinnerDegreesPerSecond = -250;

    // The play screen asks for the same package's previews, and so finds them still loaded.
    const float KeepPreviewsSeconds = 1;

    Texture? textureBig;
    BlockBgControl? artwork;
    Tween? spinning;
    bool holdsPreviews;

    void RequestPictures()
    {
        // Turns 250 degrees in each one-second loop, so a full turn takes 1.44 seconds; linear
        // easing keeps the speed even from loop to loop.
        spinning = levelLayerCtrl.loadingBigPic.Object.TweenTurn(SpinnerDegreesPerSecond, 1).Eased(Ease.Linear)
            .Looped(mode: LoopMode.Onward);
        ResourcesManager resources = ResourcesManager.GetInstance();
        if (DataManager.Instance.TryGetImagePackageData(layerParam.packageId, out ImagePackageData? package))
            resources.GetAllImage(layerParam.packageId, package.AtlasCount, ShowPreview);
        resources.GetBigImage(layerParam.packageId, layerParam.imageIndex, LoadBigprite, OnPictureState);
    }

    /// <summary>Loads and decodes the pieces' masks while the player is still choosing, so that the board opens at once.</summary>
    void PrepareArtwork()
    {
        artwork?.UnloadBlock();
        artwork = new();
        artwork.LoadBlock(_ => { });
    }

    void ShowPreview(List<Sprite> previews)
    {
        // Set before the checks, because ReleasePreviews does nothing without it.
        holdsPreviews = true;
        if (IsClosed)
            ReleasePreviews();
        else if (textureBig is null && previews.ElementAtOrDefault(layerParam.imageIndex) is { } preview)
            ShowPicture(preview);
    }

    /// <summary>Decodes on a worker, so that the opening glide stays smooth.</summary>
    void LoadBigprite(byte[] bytes)
    {
        if (!IsClosed)
            WebpTool.GetInstance().DecodeInBackground(bytes, TakePicture);
    }

    void TakePicture(Texture? picture)
    {
        // Decoding may end after the screen has closed, or when a picture is already held; the new
        // texture is then unwanted and must be freed here.
        if (IsClosed || textureBig is not null)
        {
            picture?.Destroy();
            return;
        }
        spinning?.Kill();
        levelLayerCtrl.loadingBigPic.Alpha = 0;
        // The bytes could not be decoded, so the stored picture is discarded before the panel
        // opens.
        if (picture is null)
        {
            ResourcesManager.GetInstance().DiscardBigImage(layerParam.packageId, layerParam.imageIndex);
            downlaodFaillSubLayer.OpenView();
            return;
        }
        textureBig = picture;
        ShowPicture(new Sprite(picture));
        LocalizationHelper.GetInstance().SetText(levelLayerCtrl.startBtn, "StartText", "h6");
    }

    void ShowPicture(Sprite picture) => (levelLayerCtrl.imageBig.Sprite, levelLayerCtrl.imageBig.Mode) = (picture, ImageMode.Simple);

    void OnPictureState(int state, float value)
    {
        if (state == LoadState.Downloaded && layerParam.imageGameType == ImageGameType.Daily)
        {
            string picture = GameEvent.Text(layerParam.imageIndex);
            GameEvent.GetInstance().YandexEventTrigger(YandexEvent.DailyDownloadPackage, layerParam.packageId);
            GameEvent.GetInstance().YandexEventTrigger(YandexEvent.DailyDownloadPicture, picture);
            GameEvent.GetInstance().TgaEventTrigger(BiEvent.DownloadDaily, layerParam.packageId, picture);
        }
        else if (state == LoadState.Failed && textureBig is null && !IsClosed)
        {
            downlaodFaillSubLayer.OpenView();
        }
    }

    void ReleasePictures()
    {
        // After a start the play screen holds textureBig and artwork, so they must outlive this
        // screen; only the previews are released, one second later.
        if (isStart)
        {
            ThreadTool.Instance.DelayTask(KeepPreviewsSeconds, ReleasePreviews);
            return;
        }
        textureBig?.Destroy();
        artwork?.UnloadBlock();
        ReleasePreviews();
    }

    void ReleasePreviews()
    {
        // If no previews came there is nothing to give back, and clearing the flag keeps a second
        // call from releasing them twice.
        if (holdsPreviews)
            ResourcesManager.GetInstance().DisablePreviewImage(layerParam.packageId);
        holdsPreviews = false;
    }
}
