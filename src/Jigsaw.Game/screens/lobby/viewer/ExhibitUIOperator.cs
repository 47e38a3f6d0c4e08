namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Loads a picture at its full size and shows it until the next click. It holds one decoded picture at most.</summary>
public sealed class ExhibitUIOperator(ExhibitView view) : PanelUIOperator<ExhibitView, ExhibitCtrl>(view)
{
    // Counts requests and closings, so that a picture which nobody waits for any more is dropped.
    int request;

    public RawImage PreviewImage { get; private set; } = null!;

    /// <summary>Until the picture arrives the viewer is clear, and a click closes it.</summary>
    public void RefreshContent(string packageID, int index)
    {
        int thisRequest = ++request;
        ResourcesManager.GetInstance().GetBigImage(packageID, index, bytes =>
        {
            if (thisRequest != request)
                return;
            if (WebpTool.GetInstance().GetSpriteFormTextAssets(bytes) is not { } picture)
            {
                ResourcesManager.GetInstance().DiscardBigImage(packageID, index);
                return;
            }
            ReleasePicture();
            PreviewImage.Texture = picture;
            float width = LayoutInfo.Instance.ScreenWidth;
            ShownContentNode.Sized(width, width * picture.Height / picture.Width).Anchored(Anchor.Center);
            OpenPanel();
        });
    }

    public override void ClosePanel()
    {
        request++;
        base.ClosePanel();
    }

    public override void OnHide()
    {
        request++;
        ReleasePicture();
    }

    public override void Dispose()
    {
        OnHide();
        base.Dispose();
    }

    protected override void Layout()
    {
        UIMask.Color = Color.Clear;
        PreviewImage = LayoutUtility.AddUIElement<RawImage>(ShownContentNode);
        onClose += OnHide;
        foreach (Graphic surface in new Graphic[] { PreviewImage, UIMask })
            surface.Object.OnClick(ClosePanel).Require<ButtonPro>().Tints = LayoutInfo.Instance.OnSolution;
    }

    protected override void OpenAnimation() => BaseNode.Active = true;

    protected override void CloseAnimation() => BaseNode.Active = false;

    void ReleasePicture()
    {
        Texture? picture = PreviewImage.Texture;
        PreviewImage.Texture = null;
        picture?.Destroy();
    }
}
