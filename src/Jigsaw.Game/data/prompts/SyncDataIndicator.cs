/*
 * Lays out a card of four counters, a tag and a date, and fills it from a `UserData`.
 * `GetUIInstance` takes a card from the cache or makes one, and both ways lead to
 * `RefreshUIGameObject`. That builds the elements if there are none, attaches the card to its
 * parent and writes the values with `RefreshUI`. Positions and sizes are fractions of the card's
 * own size, so `Build` sets the size before it adds anything.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.Data.Prompts;

/// <summary>A card that sums up one save: coins, stars, hints, packages and its date.</summary>
public sealed class SyncDataIndicator : UIElementBase
{
    const float HeightOverWidth = 2.427f;
    /// <summary>
    /// The distance between two rows, as a fraction of the card's height.
    /// </summary>
    const float RowStep = 0.1421f;
    const string TimeFormat = "TIME\n{0}";

    public SyncDataIndicator(SceneObject? parent, float width, UserData data) => RefreshUIGameObject(parent, width, data);

    public Label DataTagText { get; private set; } = null!;
    public Image DataTagIcon { get; private set; } = null!;
    public ItemInfo GoldInfo { get; private set; } = null!;
    public ItemInfo CupsInfo { get; private set; } = null!;
    public ItemInfo TipsInfo { get; private set; } = null!;
    public ItemInfo PackageInfo { get; private set; } = null!;
    public Label TimeText { get; private set; } = null!;

    public static SyncDataIndicator GetUIInstance(SceneObject? parent, float width, UserData data)
    {
        if (!CacheManager.Instance.TryGetUIInstanceFromCache(out SyncDataIndicator? card))
            return new(parent, width, data);
        card.RefreshUIGameObject(parent, width, data);
        return card;
    }

    /// <summary>
    /// The width counts only when the card is built; a card that already has its elements keeps its
    /// size. A null parent leaves it where it is.
    /// </summary>
    public void RefreshUIGameObject(SceneObject? parent, float width, UserData data)
    {
        if (UITransform is null)
            Build(width);
        if (parent is not null)
            SetParentExtension(UITransform!, parent);
        RefreshUI(data);
    }

    /// <summary>
    /// Changes texts and the tag's icon only, so the elements must exist. Missing amounts are shown
    /// as empty text.
    /// </summary>
    public void RefreshUI(UserData data)
    {
        (GoldInfo.Info, CupsInfo.Info) = (data.Gold ?? "", data.Cups ?? "");
        (TipsInfo.Info, PackageInfo.Info) = (data.Tips ?? "", data.PackageAmount ?? "");
        DataTagText.Text = data.IsLocal ? "Local" : "Cloud";
        SetSprite(DataTagIcon, data.IsLocal ? "phone" : "cloud");
        TimeText.Text = string.Format(TimeFormat, data.SavedTime);
    }

    protected override void OnDispose()
    {
        foreach (ItemInfo counter in (ItemInfo[])[GoldInfo, CupsInfo, TipsInfo, PackageInfo])
            counter.Dispose();
    }

    void Build(float width)
    {
        // Created without a parent; `RefreshUIGameObject` attaches it afterwards.
        UITransform = AddChild(null, nameof(SyncDataIndicator), Anchor.TopLeft, Anchor.TopLeft);
        // A width of 400 gives a height of 970.8.
        Size = new(width, HeightOverWidth * width);
        SetSprite(AddUIElement<Image>(UITransform), "SyncPanel_1");
        BuildTag(new(0.8f * width, 0.8f * width * 0.67f));

        GoldInfo = AddRow(0, "coin", out _);
        CupsInfo = AddRow(1, "milestone", out _);
        TipsInfo = AddRow(2, "hint", out _);
        // The line of the last row is kept because the date hangs from it.
        PackageInfo = AddRow(3, "mine", out Image lastLine);

        TimeText = AddUIElementOnChild<Label>(lastLine.Object, Anchor.Bottom, Anchor.Center);
        SetAnchorPos(TimeText, 0, -0.6f * RowStep * Size.Y);
        // The sample has ten characters, as many as a date in the form yyyy.MM.dd, so the text is
        // fitted to the width before a real date replaces it.
        SetTextByWidth(TimeText, string.Format(TimeFormat, "AAAAAA.AA."), 0.6f * width);
    }

    void BuildTag(Vector2 size)
    {
        Image plate = AddUIElementOnChild<Image>(UITransform, Anchor.Top, Anchor.Top);
        SetSprite(plate, "SyncPanel_2");
        SetSize(plate, size);
        SetAnchorPos(plate, 0, -0.1f * Size.X);

        DataTagText = AddUIElementOnChild<Label>(plate.Object, Anchor.Bottom, Anchor.Bottom);
        SetAnchorPos(DataTagText, 0, 0.1f * size.Y);
        // Five letters, the length of both "Local" and "Cloud".
        SetTextByWidth(DataTagText, "AAAAA", 0.4f * size.X);

        DataTagIcon = AddUIElementOnChild<Image>(plate.Object, Anchor.Top, Anchor.Top);
        SetSize(DataTagIcon, new(0.25f * Size.X));
        SetAnchorPos(DataTagIcon, 0, -0.05f * size.Y);
    }

    ItemInfo AddRow(int row, string icon, out Image line)
    {
        (float width, float height) = (Size.X, Size.Y);
        var counter = new ItemInfo(UITransform, 0.8f * width, needBg: false) { Icon = CacheManager.Instance.GetUITexture(icon) };
        counter.SetAnchor(Anchor.TopLeft);
        // Row 0 starts at 0.349 of the card's height and row 3 at 0.349 + 3 * 0.1421 = 0.7753.
        counter.AnchorPos = new(0.2f * width, -(0.349f + row * RowStep) * height);

        line = AddUIElementOnChild<Image>(UITransform, Anchor.TopLeft, Anchor.BottomLeft);
        line.Color = LayoutInfo.Instance.Blue;
        SetSize(line, 0.8f * width, 0.8f * width * 0.02f);
        // The line's bottom edge lies 0.0584 of the height below the top of its counter. For row 3
        // that is 0.8337, and the date is centred about 0.085 further down.
        SetAnchorPos(line, 0.1f * width, -(0.4074f + row * RowStep) * height);
        return counter;
    }
}
