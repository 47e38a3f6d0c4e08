namespace Jigsaw.Game.UI.Kit;

public static partial class TemplateKit
{
    // A button's face stands on a darker lip, which is no part of the area that its content is centred in.
    const float ButtonLipShare = 1 / 16f;

    /// <summary>These keep their own colours on a button, where a line icon takes that of the text.</summary>
    static readonly IReadOnlyList<string> RewardIllustrations = ["coin", "star_gold", "tips", "hint", "gift"];

    static readonly IReadOnlyDictionary<Color, string> ButtonFaces = new Dictionary<Color, string>
    {
        [Palette.Confirm] = "button_confirm",
        [Palette.Decline] = "button_decline",
        [Palette.Warning] = "button_warning",
        [Palette.Gold] = "button_gold",
        [Palette.Quiet] = "button_quiet",
    };

    /// <summary>A button with its label at "Text" and, if it is given a sprite, an "Icon" before that.</summary>
    public static SceneObject Button(
        string name, Color color, string? key = null, string? icon = null, (float Width, float Height)? size = null)
    {
        (float width, float height) = size ?? (720, 170);
        bool hasOwnFace = ButtonFaces.TryGetValue(color, out string? face);
        SceneObject button = Strip(name, face ?? "button_white_1", (width, height)).Tinted(hasOwnFace ? Color.White : color);

        Color ink = color == Palette.Gold ? Palette.TextOnGold : Color.White;
        SceneObject text = Lettering(MathF.Min(FontSizes.Button, height * 0.42f), key).Tinted(ink);
        if (ink != Color.White)
            text.With<Label>(label => label.Shadow = null);

        float padding = height / 4, lip = height * ButtonLipShare, iconSide = icon is null ? 0 : height * 0.56f;
        button.Containing(text.Stretch(left: padding + iconSide * 1.15f, top: 2 * lip, right: padding, bottom: 3 * lip));
        if (icon is not null)
        {
            Color tint = RewardIllustrations.Contains(icon) ? Color.White : ink;
            button.Containing(Image("Icon", icon, iconSide).Tinted(tint).Anchored(Anchor.Left, padding, lip / 2));
        }
        return button.Clickable();
    }

    /// <summary>A line icon, at "Icon", on a disc; a quiet one unless it is given a colour.</summary>
    public static SceneObject RoundButton(string name, string icon, float side = 160, Color? color = null) =>
        Image(name, color is null ? "button_round" : "button_round_white", side).Tinted(color ?? Color.White)
            .Containing(Icon("Icon", icon, side * 0.54f).Tinted(color is null ? Palette.Text : Color.White).At(0, side / 64))
            .Clickable();

    /// <summary>A bare line icon, at "Icon", in a square that is large enough to hit.</summary>
    public static SceneObject IconButton(string name, string icon, float side = 160) =>
        Node(name, (side, side), Icon("Icon", icon, side * 0.62f)).Clickable();

    /// <summary>
    /// A switch that shows off: "offImage/OffText", the filled "onImage/OnText", the "Frame" and the knob "cricleImage". It looks
    /// like the code-built <see cref="Switcher"/>. The switch and its knob have their pivots on the left, because the knob's
    /// travel is measured from there.
    /// </summary>
    public static SceneObject Switch(string name)
    {
        const float Width = 240, Height = Width * Switcher.HeightOverWidth, Knob = Switcher.KnobShare * Height;
        const float TextInset = 20, TextSize = 0.48f * Height;
        SceneObject on = Track("onImage", Switcher.OnColor)
            .With<Image>(image => (image.Mode, image.FillAmount) = (ImageMode.Filled, 0))
            .Containing(SwitchText("OnText").Tinted(Color.White.WithAlpha(0)).Stretch(TextInset, 0, Height, 0));
        SceneObject off = Track("offImage", Switcher.OffColor).Containing(SwitchText("OffText").Stretch(Height, 0, TextInset, 0));
        SceneObject frame = Strip("Frame", Switcher.FrameSprite, (Width, Height)).Stretch();
        SceneObject knob = Image("cricleImage", Switcher.KnobSprite, Knob).Anchored(Anchor.Left);
        return Node(name, (Width, Height), off, on, frame, knob).Pivoted(Anchor.Left).Clickable()
            .With<Button>(button => button.Target = knob.Get<Image>())
            .Add(new ToggleCommonItem { onImage = on.Require<Image>(), offImage = off.Require<Image>(), cricleImage = knob }).Object;

        static SceneObject Track(string part, string color) =>
            Strip(part, Switcher.TrackSprite, (Width, Height)).Stretch().Tinted(Color.Parse(color));

        static SceneObject SwitchText(string part) =>
            Heading(part, default, TextSize).Tinted(Color.White).With<Label>(label =>
            {
                LayoutUtility.AddShadow(label);
                (label.Wraps, label.ShrinksToFit) = (false, true);
            });
    }

    /// <summary>A row named name + "_row" with an "Icon", a "Text" and the switch, which bears the name itself.</summary>
    public static SceneObject SwitchRow(string name, string? icon = null, string? key = null, float width = 1000)
    {
        const float Height = 140, TextIndent = 130, Gap = 24;
        SceneObject control = Switch(name);
        return Node($"{name}_row", (width, Height),
            Icon("Icon", icon ?? name).Anchored(Anchor.Left),
            Label("Text", default, key: key).Aligned(Alignment.MiddleLeft).Stretch(TextIndent, 0, control.Size.X + Gap, 0),
            control.Anchored(Anchor.Right, x: -control.Size.X).Pivoted(Anchor.Left));
    }
}
