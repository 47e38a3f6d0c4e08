namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The look of one step: its card with the reward, and its marker on the path.</summary>
public sealed class StepCell : Component
{
    public const string BodyName = "item_scale";
    public const float PhoneScale = 0.61f;

    RewardKind kind;
    string? shownPackage;

    /// <summary>What a tap on the card does.</summary>
    public Action? Tapped { get; set; }

    public SceneObject Body => Object[BodyName];

    /// <summary>The bubble that is open on this card.</summary>
    public MilestoneBubbleCtr? Bubble => Body.GetInChildren<MilestoneBubbleCtr>();

    SceneObject Marker => Object["progress_line"];

    /// <summary>Where the marker's label lies, in the world.</summary>
    public Rect MarkerBox => Marker["ahead"].WorldRect;

    /// <summary>Hides the marker, label and tip, while something in front of the path covers it.</summary>
    public bool IsMarkerCovered { set => Marker.Require<FadeGroup>().Alpha = value ? 0 : 1; }

    public void ShowReward(MilestoneData step, bool isLast)
    {
        FitDevice();
        kind = step.Kind;
        shownPackage = kind == RewardKind.Package ? step.ImagePackage : null;
        Marker["star_text"].Showing($"{step.Star}");
        Marker.Require<Image>().Enabled = Marker["progress_line_gre"].Require<Image>().Enabled = !isLast;
        Body["gift/gift_cion"].Active = kind == RewardKind.Coins;
        Body["gift/gift_tips"].Active = kind == RewardKind.Hints;
        Body["gift/gift_atlas_mask"].Active = kind == RewardKind.Package;
        Body["gift/gift_bag"].Active = Body["gift_bag_bg"].Active = kind == RewardKind.GiftBag;

        LocalizationHelper texts = LocalizationHelper.GetInstance();
        texts.SetText(Body, "claim_text", "w10");
        _ = kind switch
        {
            RewardKind.Coins => texts.SetText(Body, "gift_text", "w8", step.Gold),
            RewardKind.Hints => texts.SetText(Body, "gift_text", "w9", step.Tips),
            RewardKind.Package => LocalizationAtlasHelper.GetInstance().SetText(Body, "gift_text", "mile_" + shownPackage),
            _ => texts.SetText(Body, "gift_text", "w6"),
        };
        if (shownPackage is { } id)
            ShowCover(id);
    }

    /// <param name="state">One of the step states of <see cref="SeasonStore"/>.</param>
    public void ShowState(char state)
    {
        bool isClaimable = state == SeasonStore.Claimable, isLocked = state == SeasonStore.Locked;
        foreach (string part in (string[])["gift_bg_current", "btn_claim", "gift/gift_cion/gw", "gift/gift_bag/gy"])
            Body[part].Active = isClaimable;
        Body["texture_animation/material_tex"].Require<MilestoneMaterial>().isAction = isClaimable;
        Body["gift/glow"].Active = isClaimable && kind == RewardKind.Coins;
        Body["gift/get"].Active = state == SeasonStore.Claimed;
        Body["gift_mask"].Active = isLocked;
        Marker["progress_line_gre"].Active = Marker["reached"].Active = !isLocked;
    }

    protected override void OnCreate() => Body["gift_btn"].Require<Button>().Clicked.Add(() => Tapped?.Invoke());

    void ShowCover(string packageId)
    {
        Image picture = Body["gift/gift_atlas_mask/gift_mask/gift_atlas"].Require<Image>();
        MilestoneImageCache.GetInstance().WithCover(packageId, cover =>
        {
            // By now the cell may show another step.
            if (picture.IsAlive() && shownPackage == packageId)
                picture.Sprite = cover;
        });
    }

    // The card shrinks on phones, while the marker keeps the size of the path.
    void FitDevice()
    {
        float scale = DeviceFit.Factor(PhoneScale);
        Object.Scaled(scale);
        Body["gift_text"].Scaled(DeviceFit.IsPad ? 1 : 1.2f);
        Marker.Scaled(1 / scale).At(-Object.LocalPosition.X / scale, 0);
        Marker["star_text"].Require<Label>().FontSize = DeviceFit.IsTall ? 42 : 48;
    }
}
