using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A pack of coins in the shop. Its object is named after the pack, which is how the click handler knows it.</summary>
public class MerchandiseUI : ScrollerContentUI<MerchandiseData, ShopUIOperator>
{
    const float SlideInSeconds = 0.4f;
    const float SlideOutSeconds = 0.2f;

    public Label PriceText { get; private set; } = null!;

    public Label Discount { get; private set; } = null!;

    /// <summary>Where the cell rests in the list.</summary>
    public Vector2 LogicalPos { get; private set; }

    public float UpPos => LogicalPos.Y;

    public float BotPos => UpPos - Size.Y;

    /// <summary>Runs before the shop's own handler, which every click reaches.</summary>
    public override Action? ClickFunction
    {
        set => base.ClickFunction = value + CacheManager.Instance.ShopClickFunction;
    }

    Vector2 OffScreen => LogicalPos + new Vector2(LayoutInfo.Instance.ScreenWidth, 0);

    /// <summary>Shows a pack, with the cell's top at <paramref name="startPos"/> in the list.</summary>
    public void RefreshUI(SceneObject parent, float startPos, MerchandiseData data)
    {
        if (UITransform is null)
        {
            UITransform = Build(LayoutInfo.Instance.DrawerButtonWidth).Anchored(Anchor.TopLeft);
            ButtonImage = UITransform.Require<Image>();
            UIButton = LayoutUtility.AddUIButton(UITransform);
            ClickFunction = null;
        }
        BindData(data);
        LayoutUtility.SetParentExtension(UITransform, parent);
        AnchorPos = LogicalPos = new(0, startPos);
        UITransform.Name = $"{data.ID}";
        TitleText.Text = $"{data.Gold}";
        PriceText.Text = data.PriceText;
        Draw(data);
    }

    public override void SetPos(int index) { }

    public override void CustomOpenAnimation(Action? onfinished = null, float delay = 0) =>
        Slide(OffScreen, LogicalPos, SlideInSeconds, onfinished, delay);

    public override void CustomCloseAnimation(Action? onfinished = null, float delay = 0) =>
        Slide(LogicalPos, OffScreen, SlideOutSeconds, onfinished, delay);

    public override void CacheAndHide()
    {
        Tween.KillAll(UITransform);
        base.CacheAndHide();
    }

    /// <summary>Builds the cell, and sets <see cref="ScrollerContentUI{D, P}.TitleText"/> to the label of its coins.</summary>
    protected virtual SceneObject Build(float width)
    {
        float height = 0.1854f * width, middle = 0.55f * height, tagSide = 0.6444f * height;
        SceneObject cell = Image("pack", "panel", (width, height)).Containing(
            Image("Picture", "coin", 0.15f * width).Placed(Anchor.Center, 0.1624f * width, middle).Keep(out Image picture),
            LobbyLayout.Line("Coins", 0.22f * width, 0.2f * height).Bold().Tinted(Palette.Gold)
                .Placed(Anchor.Center, 0.4f * width, middle).Keep(out Label coins),
            BuyButton((0.3212f * width, 0.0861f * width)).Placed(Anchor.Left, 0.62f * width, middle),
            Image("DiscountTag", "discountTag", tagSide).Anchored(Anchor.TopLeft, x: 0.01768f * width).Containing(
                LobbyLayout.Line(nameof(Discount), 0.7f * tagSide, 0.17f * tagSide).Embossed().Turned(45)
                    .Placed(Anchor.Center, 0.3561f * tagSide, 0.6349f * tagSide).Keep(out Label discount)));
        (MainImage, TitleText, Discount) = (picture, coins, discount);
        return cell;
    }

    /// <summary>Shows what this kind of cell has besides the coins and the price.</summary>
    protected virtual void Draw(MerchandiseData pack)
    {
        MainTexture = CacheManager.Instance.GetUITexture($"gold_{pack.ID}");
        Discount.Text = $"+{pack.Discount}%";
        Discount.Object.Parent!.Active = pack.Discount != 0;
    }

    /// <summary>The face with the price. It only looks like a button: the whole cell is one.</summary>
    protected SceneObject BuyButton((float Width, float Height) size)
    {
        SceneObject face = Strip("Buy", "Button_buy", size).Containing(
            LobbyLayout.Line(nameof(PriceText), 0.85f * size.Width, 0.36f * size.Height).Embossed().At(0, size.Height / 32)
                .Keep(out Label price));
        PriceText = price;
        return face;
    }

    void Slide(Vector2 from, Vector2 to, float seconds, Action? onFinished, float delay)
    {
        Tween.KillAll(UITransform);
        AnchorPos = from;
        TweenUtility.DoAnchorMove(UITransform, to, seconds, onFinished, Ease.OutCubic, delay);
    }
}
