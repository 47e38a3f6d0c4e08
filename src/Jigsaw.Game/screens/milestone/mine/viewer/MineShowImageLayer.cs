/*
 * Sizes the picture once the view has loaded, shows the cached preview if there is one, and
 * requests the full picture, whose callback replaces it. A click or the back key fades the view
 * out before closing it. The view owns the texture it makes from the bytes and destroys it in
 * Dispose.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Shows a finished picture large: its preview at once, and the full picture when that has arrived.</summary>
public sealed class MineShowImageLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MineShowImageLayer, param)
{
    const float FadeSeconds = 0.1f;

    Texture? textureBig;

    MineShowImageLayerCtr Ctr => (MineShowImageLayerCtr)CtrlBase;

    public void ShowImageEvent() => Ctr.Root.TweenAlpha(0, FadeSeconds).Then(OnClose);

    public override void OnBack() => ShowImageEvent();

    public override void Dispose()
    {
        base.Dispose();
        textureBig?.Destroy();
    }

    protected override void LoadSuccess()
    {
        MinePuzzleData puzzle = ((MineShowImageLayerParam)_openParam!).PuzzleData;
        // A phone shows the picture at half size, and larger only on screens wider than the
        // reference: at twice that width the factor is 0.5 * 2 = 1, times the narrowing.
        Ctr.big_image.SizeDelta *= DeviceFit.IsPad
            ? DeviceFit.WidthScale
            : 0.5f * MathF.Max(1, DeviceFit.Width / GameDef.ResolutionWidth) * DeviceFit.Narrowing;

        List<Sprite>? previews = MineImageCache.GetInstance().previewCache.GetValueOrDefault(puzzle.PackageId);
        if (previews?.ElementAtOrDefault(puzzle.Index) is { } preview)
            Ctr.Picture.Sprite = preview;
        ResourcesManager.GetInstance().GetBigImage(puzzle.PackageId, puzzle.Index,
            bytes => Attempt.Run(() => ShowFullPicture(puzzle, bytes), "mine show big image:"));
        EventTriggerListener.RigisterButtonEvent(Ctr.show_btn, ShowImageEvent, ifHaveBtAnimTmp: 0);
    }

    void ShowFullPicture(MinePuzzleData puzzle, byte[] bytes)
    {
        // The bytes may arrive after closing, and a texture made then could outlive the view.
        if (IsClosed)
            return;
        textureBig = WebpTool.GetInstance().GetSpriteFormTextAssets(bytes);
        if (textureBig is not null)
            Ctr.Picture.Sprite = new(textureBig);
        else
            ResourcesManager.GetInstance().DiscardBigImage(puzzle.PackageId, puzzle.Index);
    }
}
