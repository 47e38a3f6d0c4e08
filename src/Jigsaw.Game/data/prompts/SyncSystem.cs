/*
 * Builds the sign-in popup and the popup that compares two saves, and sums up the local save for
 * the latter. `Initialize` ties each request to its layout method. Reading `LocalUserData` gathers
 * the current coins, stars, hints, packages and date into one reused object, which `Compare`
 * writes to the local card before it opens the popup. `LoginLayout` stacks pictures and texts from
 * the top down and puts the provider buttons under the last of them.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.Data.Prompts;

/// <summary>
/// The two popups of a cloud save: signing in, and choosing between two saves. The game has no cloud, so no screen opens them.
/// </summary>
public sealed class SyncSystem : SingleInstanceMode<SyncSystem>
{
    const float ContentRatio = 1.2f;

    /// <summary>
    /// Listed from the top button to the bottom one. `LoginLayout` derives the panel's height from
    /// the count, so a further entry makes room for itself.
    /// </summary>
    static readonly IReadOnlyList<(string Label, string Color, string Icon)> Providers =
    [
        ("SIGN IN WITH FACEBOOK", "#1876f2", "facebookIcon"),
        ("SIGN IN WITH APPLE", "#393939", "appleIcon"),
        ("SIGN IN WITH GOOGLE", "#d9728d", "googleIcon"),
    ];

    readonly UserData local = new();

    SyncSystem() { }

    public PopupRequest LoginPanel { get; private set; } = null!;
    public PopupRequest ComparingPanel { get; private set; } = null!;
    public SyncDataIndicator LocalDataIndicator { get; private set; } = null!;
    public SyncDataIndicator RemoteDataIndicator { get; private set; } = null!;
    public UserData RemoteUserData { get; } = new();

    /// <summary>
    /// Each read refreshes and returns the same object, so a reference kept from before changes
    /// with it.
    /// </summary>
    public UserData LocalUserData
    {
        get
        {
            RefreshUserData();
            return local;
        }
    }

    static PopupSystem Popups => PopupSystem.Instance;

    public void Open() { }

    public void Login() => Popups.Open(LoginPanel);

    /// <summary>
    /// The card holds the values of its last refresh, so it is redrawn before the popup shows.
    /// `ComparingLayout` creates it and must have run by then.
    /// </summary>
    public void Compare()
    {
        LocalDataIndicator.RefreshUI(LocalUserData);
        Popups.Open(ComparingPanel);
    }

    public void RefreshUserData()
    {
        local.Gold = $"{EconomicSystem.Instance.GetGoldCount()}";
        local.PackageAmount = $"{DataManager.Instance.UnlockedPackageAmount}";
        local.Cups = $"{UserFileData.GetInstance().GetIntForKey(UserFileKey.user_star)}";
        local.Tips = $"{UserFileData.GetInstance().GetIntForKey(UserFileKey.user_tips)}";
        // The invariant culture keeps the Gregorian calendar and plain digits whatever the
        // device's language.
        local.SavedTime = FormattableString.Invariant($"{TimeCorrectionTool.CurrentTime:yyyy.MM.dd}");
        (local.IsLocal, RemoteUserData.IsLocal) = (true, false);
    }

    protected override void Initialize()
    {
        LoginPanel = new(autoKill: false, "SIGN IN", LoginLayout, configs: null, exit: true);
        ComparingPanel = new(autoKill: false, "SELECT DATA", ComparingLayout,
            [new("SaveCloud", ButtonConfig.CONFIRM_COLOR), new("SaveLocal", ButtonConfig.RESIST_COLOR)], exit: false);
    }

    static SceneObject LoginLayout()
    {
        // `last` is the element the next one hangs from, and `used` adds up the height of the
        // column so far, gaps included.
        SceneObject content = Popups.GeneratePanel(ContentRatio), last = content;
        float width = content.Size.X, gap = 0.025f * content.Size.Y, used = 0;
        AddPicture("Cloud_upload", 0.1742f * width);
        AddLines("Save your progress safely\non thr cloud freely");
        AddPicture("gold_5", 2 * 0.1742f * width);
        AddLines("Get special image for the\n first time signing in\n <color=#2176f3>facebook</color>");

        Vector2 size = width * new Vector2(0.5462f, 0.1175f);
        // All buttons hang from the last text, since `AddProvider` leaves `last` alone. The row
        // therefore has to be part of the offset: row 0 is two gaps below the text, and each
        // further row is one button and one gap lower.
        foreach ((int row, (string label, string color, string icon)) in Providers.Index())
            AddProvider(last, size, -2 * gap - row * (gap + size.Y), label, color, icon);
        // The pictures and the font decide how tall the column is; the panel grows rather than let the last button touch its edge.
        float height = used + gap + Providers.Count * (gap + size.Y);
        // Only the height may grow. The column is anchored to the panel's top, so its distances
        // from there stay the same.
        content.SizeDelta = new(width, MathF.Max(content.Size.Y, height));
        return content;

        void AddLines(string text)
        {
            SetTextByWidth(Next<Label>(), text, width / 2, Popups.CommentaryColor);
            // Added after the text is set, because its height is not known earlier; `Next` has
            // already moved `last` to this label.
            used += gap + last.Size.Y;
        }

        void AddPicture(string sprite, float pictureWidth)
        {
            Image picture = Next<Image>();
            SetSprite(picture, sprite);
            SetTargetSizeAccordingToWidth(picture, pictureWidth);
            used += gap + last.Size.Y;
        }

        T Next<T>() where T : Graphic, new()
        {
            // The first element starts at the top inside the panel, each later one at the bottom
            // edge of the one before. As each is a child of its predecessor, moving one moves all
            // below it.
            T graphic = AddUIElementOnChild<T>(last, last == content ? Anchor.Top : Anchor.Bottom, Anchor.Top);
            SetAnchorPos(graphic, 0, -gap);
            last = graphic.Object;
            return graphic;
        }
    }

    static void AddProvider(SceneObject above, Vector2 size, float y, string label, string color, string iconName)
    {
        SceneObject node = AddUIButtonOnChild(above, out ButtonPro button, pivot: Anchor.Top, anchor: Anchor.Bottom);
        (node.SizeDelta, node.AnchoredPosition) = (size, new(0, y));
        SetSprite(button, ButtonConfig.BUTTON_WHITE);
        SetColor(button, color);
        // Set right of the centre to leave room for the icon on the left.
        AddText(button, label, Color.White, heightRatio: 0.22f, anchor: new(0.58f, 0.5f));
        RegistEvent(button, action: null);

        Image icon = AddUIElementOnChild<Image>(node, Anchor.Left, Anchor.Left);
        SetSprite(icon, iconName);
        SetTargetSizeAccordingToHeight(icon, 0.7f * size.Y);
        // On a button 100 high the icon is 70 high, which leaves 15 above, below and to its left.
        SetAnchorPos(icon, 0.15f * size.Y, 0);
    }

    SceneObject ComparingLayout()
    {
        SceneObject content = Popups.GeneratePanel(ContentRatio);
        // The local card comes first: reading `LocalUserData` also sets `IsLocal` on both saves,
        // which the remote card needs for its tag. The cards span 0.03 to 0.48 and 0.52 to 0.97 of
        // the panel's width.
        LocalDataIndicator = Card(LocalUserData, x: 0.03f, Anchor.Left);
        RemoteDataIndicator = Card(RemoteUserData, x: 0.97f, Anchor.Right);
        return content;

        SyncDataIndicator Card(UserData data, float x, Vector2 pivot)
        {
            var card = SyncDataIndicator.GetUIInstance(content, 0.45f * content.Size.X, data);
            card.SetAnchor(new(x, 0.5f));
            (card.Pivot, card.AnchorPos) = (pivot, Vector2.Zero);
            return card;
        }
    }
}
