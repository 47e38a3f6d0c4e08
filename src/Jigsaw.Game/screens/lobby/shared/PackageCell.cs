using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// A package in the grid of the operator <typeparamref name="P"/>: a card with its cover and its name.
/// Its object is named after the package, which is how the click handler knows it.
/// </summary>
public abstract class PackageCell<P> : ScrollerContentUI<ImagePackageData, P> where P : Operator
{
    /// <summary>The card is this much narrower than its cell on both sides.</summary>
    protected const float CardInset = 9;

    // Names get the font size with which this sample fills the card.
    const string NameSample = "Aaaaaaaaaaaaaaaaaaaaaa";

    protected PackageCell(Action onClick)
    {
        (float width, float height) = (PackageGrid.CellSize.X, PackageGrid.CellSize.Y);
        UITransform = Image("cell", "gallerySlot_1", (width, height));
        LayoutUtility.SetParentExtension(UITransform, null);
        UIButton = LayoutUtility.AddUIButton(UITransform);
        ButtonImage = UITransform.Require<Image>();
        ClickFunction = onClick;

        float coverWidth = width - 2 * CardInset;
        MainIndicator = PicIncicator.Create(UITransform, coverWidth, Anchor.Top, Anchor.Top, FrameOption.NormalFrame);
        MainImage = MainIndicator.MainImage;

        float fontSize = LayoutUtility.GetTextTextureLayoutInfoByWidth(NameSample, 0.93f * width).FontSize;
        UITransform.Containing(Label(nameof(TitleText), (0.88f * width, 2 * fontSize), fontSize).Keep(out Label title)
            .Anchored(Anchor.Bottom, y: (height + 15 - coverWidth / 1.32f) / 2 + 5).Pivoted(Anchor.Center));
        (TitleText, title.Wraps) = (title, false);
    }

    public PicIncicator MainIndicator { get; }

    public override Sprite? MainTexture
    {
        set => MainIndicator.MainTexture = value;
    }

    public override void BindData(ImagePackageData? data)
    {
        base.BindData(data);
        RefreshUI();
    }

    public override void SetPos(int index) => PackageGrid.Place(UITransform, AttachedUI!.ShownContentNode, index);

    public override void RefreshUI(SceneObject? parent = null)
    {
        if (Data is not { } package)
            return;
        UITransform.Name = package.ID;
        MainTexture = null;
        TitleText.Text = package.Name;
        Draw(package);
        CacheManager.Instance.SetCoverImage(package.ID);
    }

    public override void CacheAndHide()
    {
        // Also ends the shimmer that a cover without a picture has.
        MainTexture = null;
        MainIndicator.LoadingTag.Active = false;
        base.CacheAndHide();
    }

    /// <summary>Shows what this kind of cell has besides the cover and the name.</summary>
    protected abstract void Draw(ImagePackageData package);

    /// <summary>Adds a tag in the cover's upper right corner.</summary>
    protected Image AddTag(string name, string textID, float letterShare)
    {
        float width = 0.3f * Size.X;
        SceneObject tag = LobbyKit.Tag(name, textID, (width, 0.2716f * width), letterShare);
        UITransform.Containing(tag.Anchored(Anchor.TopRight, -CardInset, -0.05f * Size.Y));
        return tag.Require<Image>();
    }

    protected override void OnDispose() => MainIndicator.Dispose();
}
