/*
 * Builds the reward popup and two reward cards, each tied by BundledAsset to a path and a name.
 * Build puts the single reward, the gift bag and the picture under one dimmed root and hands that
 * root to MilestonePopupLayerCtr, which finds objects by the names given here. The closed and
 * opened bags share one node layout, so their clips can address box and lid by the same paths.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The reward popup in its three forms, and the cards that come out of a gift bag.</summary>
static class MilestonePopupTemplate
{
    public const string CoinCard = "gold";
    public const string HintCard = "tips";
    public const string BagIdleClip = "daiji";

    const float BagSide = 760;

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MilestonePopupLayer)]
    static SceneObject Build()
    {
        SceneObject root = FadingDimmer("Root",
            SingleReward(), GiftBag(), InputLock("atlas_claim_full").Inactive(), Picture(), Node("confetti"));
        return PopupRoot(GameDef.MilestonePopupLayer, new MilestonePopupLayerCtr { Root = root }, root);
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, CoinCard)]
    static SceneObject CoinCardTemplate() => RewardCard(CoinCard, "gold_3");

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, HintCard)]
    static SceneObject HintCardTemplate() => RewardCard(HintCard, "tips");

    /// <summary>
    /// The count's name follows from the card's: "gold" gives "gold_count", and "tips" gives
    /// "tips_count".
    /// </summary>
    static SceneObject RewardCard(string name, string sprite) =>
        Image(name, "mile_card_gold", (440, 560)).Containing(Amount("amount", sprite, $"{name}_count", side: 340));

    /// <summary>
    /// Coins and hints share the place (0, 90), so with both active one would cover the other.
    /// </summary>
    static SceneObject SingleReward() => Layer("gold_tips",
        Panel("gold_tips_k", (1120, 1240)).Containing(
            Halo("halo", 960).At(0, 150),
            Banner("gold_tips_text"),
            Amount("gold", "gold_4", "gold_count", side: 500).At(0, 90),
            Amount("tips", "tips", "tips_count", side: 500).At(0, 90),
            Button("gold_claim", Palette.Confirm).Anchored(Anchor.Bottom, y: 100)));

    static SceneObject Picture() => Node("atlas", (1200, 1500),
        Halo("glow1", 1900).At(0, 20),
        Banner("atlas_text"),
        PictureCard("atlas_pop", 1100).At(0, 60).Containing(Image("Frame", "frame_gold").Stretch()),
        Button("atlas_claim", Palette.Confirm).Anchored(Anchor.Bottom));

    /// <summary>
    /// Starts with the closed bag showing; the opened bag, break_btn, the input lock and the claim
    /// button are built inactive and have to be activated as the opening proceeds.
    /// </summary>
    static SceneObject GiftBag() => Layer("gift_bag",
        Node("gift_bag_k", (1200, 1200),
            Halo("glow1", 1600),
            Banner("gift_bag_text", key: "w29"),
            ClosedBag(),
            OpenedBag().Inactive(),
            Node("break_btn", (1200, 1500), Heading("break_text", (1100, 120), 72, key: "season_open_gift").At(0, -560))
                .CatchingPresses().Inactive()),
        InputLock("bag_claim_full").Inactive(),
        Button("bag_claim", Palette.Confirm).At(0, -560).Inactive());

    /// <summary>
    /// The clips reach these nodes by path, such as "bag/lid", so renaming or regrouping them means
    /// changing the clips too.
    /// </summary>
    static SceneObject Bag(string name) =>
        Node(name, Node("bag", Image("box", "gift_box", BagSide), Image("lid", "gift_lid", BagSide)));

    static SceneObject ClosedBag()
    {
        // The bag drops from 700 to 0 in 0.3 s, squashes to 0.84 of its height just after landing
        // at 0.34 s, hops to 50 and is at rest by 0.6 s.
        Clip arrival = new Clip("arrive", 0.7f)
            .Key("bag", Channel.Y, new CurveKey(0, 700), new CurveKey(0.3f, 0, SlopeIn: -4000), (0.45f, 50), (0.6f, 0))
            .Key("bag", Channel.Scale, (0, 0.3f), (0.3f, 1))
            .Key("bag", Channel.ScaleY, (0.26f, 1.08f), (0.34f, 0.84f), (0.5f, 1.05f), (0.7f, 1));
        // Turn, scale and lid all return to their resting values by 1 s, so the rest of the 1.6 s
        // is a pause and a repeat starts without a jump.
        Clip idle = new Clip(BagIdleClip, 1.6f)
            .Key("bag", Channel.Turn, (0.3f, 0), (0.4f, 6), (0.55f, -6), (0.7f, 4), (0.85f, -2), (1, 0))
            .Key("bag", Channel.Scale, (0.2f, 1), (0.55f, 1.06f), (1, 1))
            .Key("bag/lid", Channel.Y, (0.35f, 0), (0.55f, 34), (0.8f, 0));
        RigPlayer player = RigPlayer.AddTo(Bag("spineAnime"), new Rig(null, arrival, idle), arrival.Name);
        // Holds the arrival until Frozen is cleared, so the drop does not play merely because the
        // object exists.
        player.Frozen = true;
        return player.Object;
    }

    // The lid flies off and the box sinks away, leaving the middle to the two cards.
    static SceneObject OpenedBag()
    {
        // Alpha is keyed on "bag", the parent of both box and lid, so they fade together and are
        // gone at 0.55 s, just before their movement ends at 0.6 s.
        Clip burst = new Clip("burst", 0.6f)
            .Key("bag/lid", Channel.Y, new CurveKey(0, 0, SlopeOut: 2400), (0.6f, 620))
            .Key("bag/lid", Channel.X, (0, 0), (0.6f, 260))
            .Key("bag/lid", Channel.Turn, (0, 0), (0.6f, -50))
            .Key("bag/box", Channel.Y, (0, 0), (0.6f, -260))
            .Key("bag", Channel.Alpha, (0.2f, 1), (0.55f, 0));
        return RigPlayer.AddTo(Bag("h"), new Rig(null, burst), burst.Name).Object;
    }
}
