using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts that the templates of the season's screens and popups share.</summary>
public static class MilestoneKit
{
    /// <summary>A popup's root. The back key stops at it, since most of them must not be left before they have paid.</summary>
    public static SceneObject PopupRoot(string name, UICtrlBase controller, SceneObject content)
    {
        (controller.CLayerPriority, controller.LayerStyle) = (LayerPriority.PriorityShop_30, LayerType.PopUp);
        return UIRootTemplate.ScreenRoot(name, controller, content);
    }

    /// <summary>Dims the screen behind its children, and is invisible until it is faded in.</summary>
    public static SceneObject FadingDimmer(string name, params IEnumerable<SceneObject> children) =>
        Dimmer(name).Tinted(Palette.Ground.WithAlpha(0.88f)).With<FadeGroup>(group => group.Alpha = 0).Containing(children);

    /// <summary>A ribbon that lies across the upper edge of a panel.</summary>
    public static SceneObject Banner(string name, string? key = null)
    {
        SceneObject ribbon = Ribbon($"{name}_ribbon", width: 1120, key).Anchored(Anchor.Top, y: 110);
        ribbon["Text"].Name = name;
        return ribbon;
    }

    /// <summary>A button whose label bears the given name.</summary>
    public static SceneObject LabelledButton(string name, string labelName, Color color, (float Width, float Height)? size = null)
    {
        SceneObject button = Button(name, color, size: size);
        button["Text"].Name = labelName;
        return button;
    }

    /// <summary>Warm light, slowly turning rays and sparks, to stand behind a reward.</summary>
    public static SceneObject Halo(string name, float side) => Node(name,
        Glow("light", side, Palette.Gold.WithAlpha(0.4f)),
        Image("rays", "rays", side).Tinted(Palette.Gold.WithAlpha(0.35f)).With<GlowAnime>(),
        Sparks("sparks", side * 0.7f));

    public static SceneObject Sparks(string name, float side) => Node(name).Add(new ParticleEmitter
    {
        Sprite = Sprites.Named("sparkle"),
        Material = new(Look.Particle) { Additive = true },
        Colors = [Palette.Gold, Color.White],
        Area = new(side),
        PerSecond = 6,
        Lifetime = (0.8f, 1.5f),
        Size = (side / 14, side / 7),
        Speed = side / 16,
        SizeOverLife = new((0, 0), (0.4f, 1), (1, 0)),
    }).Object;

    /// <summary>A package's cover, at "Image_mask/Image_current", above its "image_name".</summary>
    public static SceneObject PictureCard(string name, float width)
    {
        const float CoverAspect = 1.4f;
        float rim = width / 28, nameHeight = width / 5.5f;
        (float Width, float Height) cover = (width - 2 * rim, (width - 2 * rim) / CoverAspect);
        return Card(name, (width, rim + cover.Height + nameHeight),
            MaskedPicture("Image_mask", "Image_current", cover).Anchored(Anchor.Top, y: -rim),
            Heading("image_name", (cover.Width, nameHeight), nameHeight * 0.56f).Anchored(Anchor.Bottom));
    }

    public static SceneObject MaskedPicture(string maskName, string pictureName, (float Width, float Height) size) =>
        Image(maskName, "mask", size).With<Mask>(mask => mask.ShowsGraphic = false)
            .Containing(Image(pictureName, "unLoading").Stretch());

    /// <summary>An illustration above a label for its amount.</summary>
    public static SceneObject Amount(string name, string sprite, string labelName, float side) => Column(name, spacing: 0,
        Image("icon", sprite, side),
        Heading(labelName, (side, side / 3), side / 3.6f).Tinted(Palette.Gold));
}
