/*
 * A counter's parts are built once and laid out as fractions of a single width, so RefreshUI,
 * which the constructor also uses, can be called again to resize, reparent or restyle it. Setting
 * Info fits the font to half the stored width; a refresh does not refit it, so set Info again
 * after changing the width.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Widgets;

/// <summary>A counter: an icon and a number, optionally on a plate and with a plus sign.</summary>
public sealed class ItemInfo : UIElementBase
{
    // Numbers up to this length all get its font size, so that counting does not make them jump.
    const string SizingSample = "99999";

    Image plate = null!;
    Image? plusSign;
    float width;

    public ItemInfo(SceneObject? parent, float uiWidth, bool plus = false, bool needBg = true, bool forceMid = false) =>
        RefreshUI(uiWidth, parent, plus, needBg, forceMid);

    public Image ItemIcon { get; set; } = null!;

    public Label ItemText { get; private set; } = null!;

    public Sprite? Icon
    {
        set => ItemIcon.Sprite = value;
    }

    public string Info
    {
        get => ItemText.Text;
        set
        {
            // "7" and "12345" are both sized as the sample, while "123456" is sized by its own
            // length. The sizing call is given the sample, so the real value is written after it.
            SetTextByWidth(ItemText, value.Length <= SizingSample.Length ? SizingSample : value, width / 2, ItemText.Color);
            ItemText.Text = value;
        }
    }

    public void RefreshUI(float uiWidth, SceneObject? parent, bool plus, bool needBg, bool forceMid)
    {
        if (UITransform is null)
            Build();
        if (parent is not null)
            SetParentExtension(UITransform!, parent);
        width = uiWidth;
        // A width of 200 gives a height of 50, a plate of 150 by 40 at x 100, an icon of 60 at x
        // 20 and a plus sign of 50 at x 175.
        float height = uiWidth / 4;
        Size = new(uiWidth, height);

        Place(plate, new(0.75f * uiWidth, 0.2f * uiWidth), uiWidth / 2);
        // An unwanted plate turns transparent rather than inactive, because the number is its
        // child and would disappear with it.
        plate.Color = Color.White.WithAlpha(needBg ? 0.8f : 0);
        ItemText.Object.Pivot = new(plus || forceMid ? 0.5f : 0.4f, 0.5f);
        SetLocalPos(ItemText, Vector2.Zero);
        Place(ItemIcon, new(1.2f * height), 0.1f * uiWidth);
        if (plus)
            Place(plusSign ??= AddPart("Plus", ADD), new(height), 0.875f * uiWidth);
        plusSign?.Object.Active = plus;
        // Each refresh drops the click handler, so assign it afterwards.
        ClickFunction = null;
    }

    static void Place(Image part, Vector2 size, float x)
    {
        SetSize(part, size);
        SetLocalPos(part, new(x, 0));
    }

    void Build()
    {
        UITransform = AddChild(null, nameof(ItemInfo), Anchor.BottomLeft, Anchor.Left);
        UIButton = AddUIButton(UITransform);
        SetColor(UIButton, Color.Clear);
        plate = AddPart("Plate", BONUS_BG);
        plate.Mode = ImageMode.Filled;
        ItemText = AddUIElementOnChild<Label>(plate.Object, Anchor.BottomLeft, Anchor.Center, "Amount");
        ItemIcon = AddUIElementOnChild<Image>(UITransform, Anchor.BottomLeft, Anchor.Center, "Icon");
    }

    Image AddPart(string name, string sprite)
    {
        Image part = AddUIElementOnChild<Image>(UITransform, Anchor.BottomLeft, Anchor.Center, name);
        SetSprite(part, sprite);
        return part;
    }
}
