using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The templates of a step's cell and of the bubble that tells what a gift bag holds.</summary>
static class StepCellTemplate
{
    public const float CardWidth = 660;

    /// <summary>The list puts a cell's origin this far to the right of the path.</summary>
    public const float OffsetFromPath = 177;

    const float CardHeight = 540;
    const float CardDistance = 510;

    /// <param name="side">-1 for a card to the left of the path, 1 for one to the right.</param>
    public static SceneObject Build(int side) => Node(side < 0 ? "item_left" : "item_right",
        Block("link", Palette.Line).Sized(CardDistance, 6).At(side * CardDistance / 2 - OffsetFromPath, 0),
        Marker(),
        Node(StepCell.BodyName, (CardWidth, CardHeight),
            Shadow(),
            Image("gift_bg", "card").Stretch(),
            Image("gift_bag_bg", "mile_card_gift").Stretch(),
            Image("gift_bg_current", "mile_card_gold").Stretch(),
            Layer("texture_animation", Shine()),
            Gift().At(0, 66),
            Heading("gift_text", (500, 84), FontSizes.Body).At(0, -162),
            Image("gift_mask", "mile_locked").Stretch().Containing(
                Icon("lock", "icon_lock", 64).Tinted(Palette.SecondaryText).Anchored(Anchor.TopRight, -22, -24)),
            LabelledButton("btn_claim", "claim_text", Palette.Confirm, (400, 124))
                .At(0, -CardHeight / 2 - 14).With<MilestoneClaimAnim>(),
            Layer("gift_btn").Stretch(left: 0, top: 0, right: 0, bottom: -80).Clickable())
            .At(side * CardDistance - OffsetFromPath, 0))
        .With<StepCell>();

    public static SceneObject Bubble()
    {
        SceneObject bubble = Node("mileBubblePop",
            BubbleVariant("l_d", new(-1, 1)).Keep(out SceneObject leftDown),
            BubbleVariant("l_u", new(-1, -1)).Keep(out SceneObject leftUp),
            BubbleVariant("r_d", new(1, 1)).Keep(out SceneObject rightDown),
            BubbleVariant("r_u", new(1, -1)).Keep(out SceneObject rightUp));
        return bubble.Add(new MilestoneBubbleCtr { l_d = leftDown, l_u = leftUp, r_d = rightDown, r_u = rightUp }).Object;
    }

    // The line is the marker's tip, which points to the next step. The group lets the star counter hide the marker it covers.
    static SceneObject Marker() => Image("progress_line", "mile_tip").Tinted(Palette.Line).Containing(
        Image("progress_line_gre", "mile_tip").Tinted(Palette.Confirm),
        Image("ahead", "mile_marker"),
        Image("reached", "mile_marker_reached"),
        Heading("star_text", (124, 64))).With<FadeGroup>();

    static SceneObject Shine()
    {
        SceneObject shine = Image("material_tex", "rounded").Stretch(6);
        var material = new Material(Look.Shine);
        material.SetTexture(Material.MainTexture, Sprites.Named("mile_shine")?.Texture);
        return shine.Add(new MilestoneMaterial { m = material }).Object;
    }

    static SceneObject Gift() => Node("gift",
        Image("glow", "rays", 480).Tinted(Palette.Gold.WithAlpha(0.4f)).With<GlowAnime>(),
        Image("gift_cion", "gold_3", 330).Containing(Sparks("gw", 380)),
        Image("gift_tips", "tips", 310),
        Node("gift_atlas_mask", (450, 322),
            MaskedPicture("gift_mask", "gift_atlas", (450, 322)), Image("Frame", "frameNoShadow").Stretch()),
        Image("gift_bag", "gift", 330).Containing(Sparks("gy", 380)),
        Image("get", "badge_done", 140).At(190, -96));

    // The controller mirrors a variant as a whole to aim its tail, so the contents are mirrored in advance.
    static SceneObject BubbleVariant(string name, Vector2 mirror)
    {
        SceneObject contents = Row("contents", spacing: 6,
            Image("coin", "coin", 100), Heading("gold", (170, 90), FontSizes.Body).Tinted(Palette.Surface),
            Image("hint", "tips", 110), Heading("tips", (120, 90), FontSizes.Body).Tinted(Palette.Surface));
        contents.At(0, -18).LocalScale = mirror.WithZ(1);
        return Image(name, "mile_bubble").Pivoted(new(0.62f, 1)).At(0, mirror.Y > 0 ? -70 : 190).Scaled(0).Containing(contents);
    }
}
