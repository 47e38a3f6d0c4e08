namespace Jigsaw.Game.UI.Kit;

/// <summary>
/// The parts that screens are built from, at the tablet's design size of 2048 x 2732; meant for <c>using static</c>. Each is
/// centred in its parent until it is placed, and only controls, panels and covers catch presses.
/// </summary>
public static partial class TemplateKit
{
    // How far the soft edge of the shadow sprite reaches beyond the shape that casts it, and how far the shadow falls.
    const float ShadowReach = 64;
    const float ShadowDrop = 22;

    /// <summary>An object that shows nothing itself.</summary>
    public static SceneObject Node(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).EnsureRect().Containing(children);

    public static SceneObject Node(string name, (float Width, float Height) size, params IEnumerable<SceneObject> children) =>
        Node(name, children).Sized(size.Width, size.Height);

    /// <summary>A node that fills its parent: the root of a screen, or one of its states.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject> children) => Node(name, children).Stretch();

    /// <summary>A sprite at the size that it was drawn in. One with slice margins can be stretched freely.</summary>
    public static SceneObject Image(string name, string sprite) => Node(name).With<Image>(image =>
    {
        image.Sprite = Sprites.Named(sprite);
        image.Mode = image.Sprite is { } found && found.Borders != default ? ImageMode.Sliced : ImageMode.Simple;
        image.CatchesPresses = false;
        image.SetNativeSize();
    });

    public static SceneObject Image(string name, string sprite, (float Width, float Height) size) =>
        Image(name, sprite).Sized(size.Width, size.Height);

    /// <summary>An illustration, fitted into a square.</summary>
    public static SceneObject Image(string name, string sprite, float side) =>
        Image(name, sprite, (side, side)).With<Image>(image => image.PreserveAspect = true);

    /// <summary>A sliced sprite that is scaled to a height and only stretched sideways, so that round ends stay round.</summary>
    public static SceneObject Strip(string name, string sprite, (float Width, float Height) size) =>
        Image(name, sprite, size).With<Image>(image => image.DetailScale = size.Height / image.Sprite?.NativeSize.Y ?? 1);

    /// <summary>A line icon, in the colour of text.</summary>
    public static SceneObject Icon(string name, string sprite, float side = 96) => Image(name, sprite, side).Tinted(Palette.Text);

    /// <summary>A plain rectangle, or the place of a sprite that code supplies.</summary>
    public static SceneObject Block(string name, Color color) =>
        Node(name).With<Image>(image => (image.Color, image.CatchesPresses) = (color, false));

    /// <summary>Rounded corners and a fine rim around the image at "Mask/Picture".</summary>
    public static SceneObject FramedPicture(string name, (float Width, float Height) size) => Node(name, size,
        Image("Mask", "mask").Stretch().With<Mask>(mask => mask.ShowsGraphic = false)
            .Containing(Image("Picture", "unLoading").Stretch()),
        Image("Frame", "frameNoShadow").Stretch());

    /// <summary>The shadow of its parent's rectangle. It goes before the sibling that casts it.</summary>
    public static SceneObject Shadow(string name = "Shadow") =>
        Image(name, "shadow").Tinted(Palette.Shadow).Stretch(-ShadowReach).At(0, -ShadowDrop);

    public static SceneObject Glow(string name, float side, Color color) => Image(name, "glow", side).Tinted(color);

    public static SceneObject Divider(string name, float width) => Image(name, "divider", (width, 4));

    /// <summary>A text that shrinks where a language needs more room. Without a key, code gives it its text.</summary>
    public static SceneObject Label(string name, (float Width, float Height) size, float fontSize = FontSizes.Body, string? key = null)
    {
        SceneObject node = Node(name, size).With<Label>(label =>
        {
            (label.FontSize, label.MinFontSize, label.ShrinksToFit) = (fontSize, fontSize / 2, true);
            (label.Color, label.CatchesPresses) = (Palette.Text, false);
        });
        if (key is not null)
            node.Add(new KeyedText { Key = key });
        return node;
    }

    /// <summary>A paragraph in a kind of label that has links, and so catches presses.</summary>
    public static SceneObject LinkLabel<T>(string name) where T : Label, new() => Node(name).With<T>(label =>
    {
        (label.FontSize, label.MinFontSize, label.ShrinksToFit) = (FontSizes.Body, FontSizes.Body / 2, true);
        (label.Color, label.LineSpacing) = (Palette.Heading, 1.15f);
    });

    /// <summary>Small print.</summary>
    public static SceneObject Caption(string name, (float Width, float Height) size, string? key = null) =>
        Label(name, size, FontSizes.Caption, key).Tinted(Palette.SecondaryText).With<Label>(label => label.Font = Font.Medium);

    public static SceneObject Heading(
        string name, (float Width, float Height) size, float fontSize = FontSizes.Title, string? key = null) =>
        Label(name, size, fontSize, key).Bold().Tinted(Palette.Heading);

    /// <summary>White lettering that stands out on a bright face.</summary>
    static SceneObject Lettering(float fontSize, string? key) => Heading("Text", default, fontSize, key).Tinted(Color.White)
        .With<Label>(label => label.Shadow = new(Color.Black.WithAlpha(0.28f), new(0, -fontSize / 20)));
}
