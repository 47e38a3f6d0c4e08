/*
 * Draws the beginner pack in its own shape while leaving placing, naming and sliding to the base
 * class. The inherited RefreshUI calls Build once, when the cell has no object yet, and Draw on
 * each refresh, so the labels that Build stores are the ones later refreshes write to.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The beginner pack's larger cell, with coins, hints and an aura.</summary>
public sealed class NewComerUI : MerchandiseUI
{
    public Label TipText { get; private set; } = null!;

    /// <summary>Says that the pack can be had only once.</summary>
    public Label Hint { get; private set; } = null!;

    public ParticleController? Aura { get; private set; }

    public override void CustomOpenAnimation(Action? onfinished = null, float delay = 0)
    {
        // The base call puts the cell beyond the right edge at once, so the aura is lit only after
        // the cell has left its resting place.
        base.CustomOpenAnimation(onfinished, delay);
        Aura?.Active = true;
    }

    public override void CustomCloseAnimation(Action? onfinished = null, float delay = 0)
    {
        Aura?.Active = false;
        base.CustomCloseAnimation(onfinished, delay);
    }

    protected override SceneObject Build(float width)
    {
        float height = 0.3894f * width, margin = 0.06f * width, headline = 0.91f * height;
        SceneObject cell = Image("pack", "salePanel", (width, height)).Containing(
            Image("Picture", "salePackage", (0.267f * width, 0.2301807f * width)).Placed(Anchor.BottomLeft, margin, margin)
                .Keep(out SceneObject picture),
            LobbyLayout.Line(nameof(Hint), TextUtility.LIMIT, 0.34f * width, 0.06f * height).Embossed()
                .Placed(Anchor.Center, 0.22f * width, headline).Keep(out Label hint),
            LobbyLayout.Line("Title", TextUtility.BEGINNER_PACKAGE, 0.45f * width, 0.075f * height).Embossed()
                .Placed(Anchor.Center, 0.72f * width, headline),
            BuyButton((0.334f * width, 0.0896f * width)).Placed(Anchor.BottomLeft, 0.62f * width, margin));
        Hint = hint;
        // RefreshUI writes the coins to TitleText as soon as Build returns, so it must be set
        // here.
        TitleText = AddAmount(cell, "coin", 0.6357f * width);
        TipText = AddAmount(cell, "hint", 0.8157f * width);

        SceneObject? aura = LayoutUtility.AddAura(picture, picture.Size.Y, LayerPriority.PriorityShop_30, ShopUIOperator.AuraOrder);
        // Without an aura this stays null, and the opening and closing skip it.
        Aura = aura?.Anchored(Anchor.Center).Require<ParticleController>();
        return cell;
    }

    /// <summary>
    /// Leaves out the base version, which writes to Discount; Build here never sets that label.
    /// </summary>
    protected override void Draw(MerchandiseData pack) => TipText.Text = $"{pack.Tip}";

    static Label AddAmount(SceneObject cell, string sprite, float x)
    {
        LayoutUtility.AddBonusInfo(cell, 0.1434f * cell.Size.X, out Image icon, out Label amount, plus: false, info: "")
            .At(x, 0.52f * cell.Size.Y);
        LayoutUtility.SetSprite(icon, sprite);
        return amount;
    }
}
