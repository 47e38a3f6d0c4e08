namespace Jigsaw.Game.UI.Kit;

public static partial class TemplateKit
{
    /// <summary>The band at the top of a panel that holds its title and its close button.</summary>
    public const float TitleHeight = 200;

    // The cross is drawn as large as that of the message boxes, and takes clicks in a wider square around it.
    const float CloseCrossSide = 80;
    const float CloseButtonSide = 124;

    /// <summary>The opaque ground of a full screen.</summary>
    public static SceneObject Backdrop(string name = "Backdrop") => Image(name, "backdrop").Stretch().CatchingPresses();

    /// <summary>Darkens and locks what lies behind a popup.</summary>
    public static SceneObject Dimmer(string name = "Dimmer") => Block(name, Palette.Dimmer).Stretch().CatchingPresses();

    /// <summary>An invisible cover that swallows presses.</summary>
    public static SceneObject InputLock(string name) => Layer(name).CatchingPresses();

    /// <summary>A strip across the top or the bottom of the screen.</summary>
    public static SceneObject Bar(string name, Vector2 edge, float height, params IEnumerable<SceneObject> children) =>
        Image(name, "bar").Across(edge, height).CatchingPresses().Containing(children);

    /// <summary>
    /// A popup's panel. Children that have not been moved from the centre are spread evenly from under the title to the bottom;
    /// to keep one at the very centre, add it afterwards.
    /// </summary>
    public static SceneObject Panel(string name, (float Width, float Height) size, params SceneObject[] children)
    {
        SceneObject[] unplaced = [.. children.Where(IsUnplaced)];
        float top = children.Any(child => child.AnchorMin.Y == 1 && child.Get<Label>() is not null) ? TitleHeight : 0;
        float gap = (size.Height - top - unplaced.Sum(child => Extent(child).Y)) / (unplaced.Length + 1);
        PlaceInLine(unplaced, start: new(0, size.Height / 2 - top - gap), -Vector2.UnitY, gap);
        return Node(name, size, [Shadow(), Image("Background", "Popup_bg_k").Stretch().CatchingPresses(), .. children]);

        static bool IsUnplaced(SceneObject child) =>
            child.AnchorMin == Anchor.Center && child.AnchorMax == Anchor.Center && child.AnchoredPosition == Vector2.Zero;
    }

    /// <summary>A panel's heading, with a line under it and room for the close button.</summary>
    public static SceneObject Title(string name, string? key = null)
    {
        const float Margin = 180, LineMargin = 60;
        return Heading(name, default, key: key).Tinted(Palette.Title).Across(Anchor.Top, TitleHeight, margin: Margin)
            .Containing(Image("Line", "divider").Across(Anchor.Bottom, height: 4, margin: LineMargin - Margin));
    }

    /// <summary>The cross in a panel's upper right corner, at "Cross".</summary>
    public static SceneObject CloseButton(string name)
    {
        const float Inset = (TitleHeight - CloseButtonSide) / 2;
        return Node(name, (CloseButtonSide, CloseButtonSide), Image("Cross", "Popup_close", CloseCrossSide))
            .Anchored(Anchor.TopRight, -Inset, -Inset).Clickable();
    }

    /// <summary>A raised tile: an item of a list, an offer, a choice.</summary>
    public static SceneObject Card(string name, (float Width, float Height) size, params IEnumerable<SceneObject> children) =>
        Image(name, "card", size).Containing(children);

    /// <summary>A sunken area that groups things on a panel.</summary>
    public static SceneObject Well(string name, (float Width, float Height) size, params IEnumerable<SceneObject> children) =>
        Image(name, "well", size).Containing(children);

    /// <summary>A banner for good news, with its label at "Text".</summary>
    public static SceneObject Ribbon(string name, float width, string? key = null)
    {
        SceneObject ribbon = Image(name, "ribbon");
        return ribbon.Sized(width, ribbon.Size.Y)
            .Containing(Lettering(FontSizes.Title, key).Stretch(left: 130, top: 26, right: 130, bottom: 60));
    }

    /// <summary>A red tag on the parent's upper right corner, with its label at "Text".</summary>
    public static SceneObject Badge(string name, float width = 88, string? key = null) =>
        Image(name, "badge", (width, 68)).Anchored(Anchor.TopRight, 16, 16)
            .Containing(Lettering(FontSizes.Caption, key).Stretch(left: 10, top: 0, right: 10, bottom: 0));

    /// <summary>A track with the filled image "Fill", empty at first, and the label "Text" over it.</summary>
    public static SceneObject FillBar(string name, (float Width, float Height) size, string fill = "progress_green") =>
        Strip(name, "progress_track", size).Containing(
            Strip("Fill", fill, size).Stretch(size.Height / 10)
                .With<Image>(image => (image.Mode, image.FillAmount) = (ImageMode.Filled, 0)),
            Lettering(size.Height * 0.6f, key: null).Stretch());

    /// <summary>A glowing picture over a few words, "empty_text", for a place where there is little or nothing to list.</summary>
    public static SceneObject EmptyNote(string name, string picture) => Node(name,
        Glow("glow", 900, Palette.Decline.WithAlpha(0.35f)).At(0, 260),
        Image("picture", picture, 340).At(0, 260),
        Label("empty_text", (1400, 220), 68).Tinted(Palette.SecondaryText).At(0, -110));

    /// <summary>The player's coins: "CoinImage" on the left end of a plate, and the label "CoinText".</summary>
    public static SceneObject CoinDisplay(string name, float width = 360) => Counter(name, "coin", "CoinImage", "CoinText", width);

    /// <summary>An amount of something, on a plate with its illustration.</summary>
    public static SceneObject Counter(
        string name, string sprite, string iconName = "Icon", string textName = "Text", float width = 360) =>
        Image(name, "infoBg", (width, 100)).Containing(
            Image(iconName, sprite, side: 124).Anchored(Anchor.Left, x: 46).Pivoted(Anchor.Center),
            Heading(textName, default, FontSizes.Body).Stretch(left: 116, top: 8, right: 30, bottom: 8));
}
