/*
 * Builds the completion screen in code, once for tablets and once for phones, and hands its parts
 * to BattleOverSubLayerCtrl. Build creates the panels through the helper methods, looks up the
 * parts by path and joins them under one root. Pick takes the tablet's value first and the phone's
 * second. Names and nesting are a contract: the screen finds "bk", "CoinSprite", "StarSprite",
 * "JDglow", "glow2", "picBgFram" and "MielstoneProgressIcon" by name and reaches rows and panels
 * as the parents of their labels, so renaming or regrouping a part breaks it at run time.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>The completion screen's layouts.</summary>
sealed class BattleOverTemplate(bool isPhone) : DeviceTemplate(isPhone)
{
    /// <summary>
    /// LoadView asks for the layout by this same path and name, so the three places have to agree.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, BattleOverSubLayer.TabletLayout)]
    static SceneObject ForTablet() => new BattleOverTemplate(isPhone: false).Make();

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_2, BattleOverSubLayer.PhoneLayout)]
    static SceneObject ForPhone() => new BattleOverTemplate(isPhone: true).Make();

    protected override SceneObject Build()
    {
        // Offers returns the holder, which goes under the root, while the controller gets the
        // sheet inside it, the part that slides.
        SceneObject picture = Below(860, 1090, PicturePanel()), milestone = Below(1835, 2440, MilestonePanel()), offers = Offers();
        SceneObject coins = Below(1545, 1970, RewardRow("CoinRow", "CoinSprite", "coin"));
        SceneObject stars = Below(1680, 2170, RewardRow("StarRow", "StarSprite", "star_gold"));
        SceneObject exit = RoundButton("exitBtn", "icon_home", 140 * Zoom).Anchored(Anchor.TopLeft, 125 * Zoom, -105 * Zoom)
            .Pivoted(Anchor.Center);
        SceneObject total = CoinTotal().Anchored(Anchor.TopRight, -60, -55 * Zoom), enlarged = EnlargedPicture();
        SceneObject video = Below(2130, 2780, Button("rewardVideoBtn", Palette.Gold, "h35", "ad", (900, 200)).Resized(Zoom));
        SceneObject plain = Below(2380, 3120, Button("normalRewardBtn", Palette.Quiet, "h36", size: (700, 160)).Resized(Zoom));
        SceneObject inputLock = InputLock("lockobj"), notice = RisingNotice.Template("noticeRoot", "w70").Resized(Zoom);

        // The exit and both claim buttons start inactive, the claim buttons also at half size,
        // which is where GrowIn picks them up. The paths below have to match the names given in
        // the helpers.
        var ctrl = new BattleOverSubLayerCtrl
        {
            LayerStyle = LayerType.PopUp,
            exitBtn = exit.Inactive(),
            showCoinBtn = total,
            coinAmountText = total["CoinText"].Require<Label>(),
            resultPicRoot = picture,
            showPic = picture["enlargePicBtn/Picture"].Require<RawImage>(),
            useTimeText = picture["Time/Text"].Require<Label>(),
            amountImg = picture["Seal"].Require<Image>(),
            enlargePicBtn = picture["enlargePicBtn"],
            enlargePic = enlarged["Picture"].Require<RawImage>(),
            closeEnlargePic = enlarged.Require<Button>(),
            rewardCoinText = coins["Text"].Require<Label>(),
            starAddText = stars["Text"].Require<Label>(),
            milestoneProgressImage = milestone["Fill"].Require<Image>(),
            milestoneProgressText = milestone["Text"].Require<Label>(),
            showmilestoneBtn = milestone["showmilestoneBtn"],
            treasurySpr = Sprites.Named("chest"),
            giftSprBg = Sprites.Named("unLoading"),
            nextPuzzleTitleRoot = offers["Sheet"],
            nextPuzzleNullRoot = offers["Sheet/NothingLeft"],
            nextPuzzleCard = offers["Sheet/Cards/nextPuzzle"].Require<OverLayerNextPuzzleSubCtrl>(),
            nextPackageCard = offers["Sheet/Cards/nextPackage"].Require<OverLayerNextPuzzleSubCtrl>(),
            rewardVideoBtn = video.Scaled(0.5f).Inactive(),
            normalRewardBtn = plain.Scaled(0.5f).Inactive(),
            lockobj = inputLock,
            noticeRoot = notice.Require<RisingNotice>(),
        };
        // The lock is listed behind the buttons, the offers and the milestone, which it has to
        // cover; the enlarged picture and the notice come after it.
        return UIRootTemplate.ScreenRoot(Pick(BattleOverSubLayer.TabletLayout, BattleOverSubLayer.PhoneLayout), ctrl,
            Backdrop(), picture, exit, total, offers, video, plain, milestone, stars, coins, Confetti(), inputLock, enlarged, notice);
    }

    /// <summary>
    /// The photo lets presses through, so that they reach the button around it: enlargePicBtn on
    /// the panel, closeEnlargePic in the large view.
    /// </summary>
    static SceneObject Photo() => Node("Picture").With<RawImage>(image => image.CatchesPresses = false);

    SceneObject PicturePanel()
    {
        // The height is three quarters of the width: 1400 by 1050 on a tablet and 1760 by 1320 on
        // a phone.
        float width = Pick(1400, 1760);
        // Glow and rays sit together in "bk", because ShowPicture turns them and AdjustToPhone
        // scales them as one. The seal starts inactive until its sprite is set and PopIn shows it;
        // its white colour leaves the sprite untinted.
        return Node("ResultPicture", (width, width * 0.75f),
            Node("bk",
                Glow("Glow", width * 2.1f, Color.Parse("#ff9d3c").WithAlpha(0.5f)),
                Image("Rays", "rays", width * 1.9f).Tinted(Palette.Gold.WithAlpha(0.4f))),
            Shadow(),
            Image("enlargePicBtn", "mask").Stretch().With<Mask>(mask => mask.ShowsGraphic = false).CatchingPresses()
                .Containing(Photo().Stretch()),
            Image("Frame", "frame_gold").Stretch(-14),
            Ribbon("Ribbon", 1040, "complete_title").Resized(Pick(1, 1.2f)).Anchored(Anchor.Top, y: 36).Pivoted(Anchor.Center),
            Image("Time", "infoBg", (340, 100))
                .Containing(
                    Icon("Icon", "icon_clock", 60).Anchored(Anchor.Left, x: 28),
                    Heading("Text", default, FontSizes.Body).Stretch(left: 96, top: 8, right: 30, bottom: 8))
                .Resized(Zoom).Anchored(Anchor.Bottom).Pivoted(Anchor.Center),
            Block("Seal", Color.White).Sized(240 * Zoom, 240 * Zoom).Anchored(Anchor.BottomRight, -70, 60).Pivoted(Anchor.Center)
                .Turned(-8).Inactive());
    }

    SceneObject Confetti() => Below(900, 1100, ParticleEffects.Confetti().Scaled(Pick(1.9f, 1.1f)));

    /// <summary>
    /// The text gives up 60 units at its right edge, times Zoom, to make room for the plus sign.
    /// The whole display is the button that opens the shop.
    /// </summary>
    SceneObject CoinTotal() => CoinDisplay("showCoinBtn", width: 400)
        .Containing(Image("Add", "add", 84).Anchored(Anchor.Right, x: -8))
        .Clickable().Resized(Zoom).With<Image>(plate => plate.Object["CoinText"].OffsetMax -= new Vector2(60 * Zoom, 0));

    /// <summary>
    /// The label has to stay a direct child of the row, since CoinRow and StarRow are found as its
    /// parent. Rows start inactive, and AllNewAnimationsStepOne shows those that have something to
    /// pay.
    /// </summary>
    SceneObject RewardRow(string name, string iconName, string sprite) =>
        Node(name, (400, 130),
                Heading("Text", (250, 120), FontSizes.Title).Tinted(Palette.Gold).Aligned(Alignment.MiddleLeft).At(105, 0),
                Image(iconName, sprite, 124).At(-105, 0))
            .Resized(Zoom).Inactive();

    SceneObject MilestonePanel()
    {
        const float GiftSide = 170;
        float width = Pick(1000, 800);
        SceneObject panel = FillBar("Milestone", (width, 76), "progress_blue");
        // The spark is anchored at the left, so its position is simply the filled length: a Fill
        // 1000 wide at 0.4 puts it at 400. Both effects wait inactive until
        // UpdateStarMileStoneProgress turns them on.
        panel["Fill"].Containing(
            AtEnd(Glow("glow2", 420, Palette.Gold).Containing(Image("Rays", "rays", 400).Tinted(Palette.Gold).With<GlowAnime>()))
                .Inactive(),
            Image("JDglow", "sparkle", 130).Anchored(Anchor.Left).Pivoted(Anchor.Center).Inactive());
        // The frame belongs to package covers alone; LoadMilestonSpr switches it with each gift.
        SceneObject coverFrame = Image("picBgFram", "frame_gold").Resized(0.4f).Stretch(-8);
        // Chest and gift share one place, and LoadMilestonSpr shows one of them. The chest is off
        // through its Image, the gift through its object. The panel itself stays inactive until
        // the claim, and without a season it does not appear.
        return panel.Containing(
                Image("Star", "star_gold", 130).Anchored(Anchor.Left, x: -10).Pivoted(Anchor.Center),
                AtEnd(Image("MielstoneProgressIcon", "chest", GiftSide).With<Image>(image => image.Enabled = false)),
                AtEnd(Image("showmilestoneBtn", "gift", GiftSide).Clickable().Containing(coverFrame)))
            .Resized(Zoom).Inactive();

        // Centres a part 30 units beyond the bar's right end, so glow, chest and gift lie on top
        // of each other.
        static SceneObject AtEnd(SceneObject part) => part.Anchored(Anchor.Right, x: 30).Pivoted(Anchor.Center);
    }

    /// <summary>A sheet that waits below the screen, and rests at its holder's origin once it has slid in.</summary>
    SceneObject Offers()
    {
        float height = Pick(770, 1010), titleHeight = 130 * Zoom;
        // The sheet hangs its full height below the holder, 770 on a tablet and 1010 on a phone,
        // and AllNewAnimationsStepTwo moves it up to local 0. A change of height has to go into
        // both size and offset, or the sheet would peep out or start too low.
        SceneObject sheet = Image("Sheet", "bar").Across(Anchor.Bottom, height, y: -height).Inactive().Containing(
            Heading("BottomTitleText", default, FontSizes.Button * Zoom, "h15").Across(Anchor.Top, titleHeight, margin: 100),
            Node("NothingLeft",
                Image("Trophy", "trophy", 260 * Zoom).At(0, 60 * Zoom),
                Label("NullText", (1700, 170 * Zoom), FontSizes.Body * Zoom, "h16").At(0, -180 * Zoom)),
            Node("Cards", (2048, height - titleHeight), OfferCard("nextPuzzle"), OfferCard("nextPackage"))
                .Anchored(Anchor.Bottom, y: 20));
        // The play button is for the single picture alone; a package opens its preview instead.
        sheet["Cards/nextPuzzle/Card"].Containing(
            Image("Play", "button_round_white", 150 * Zoom).Tinted(Palette.Confirm).At(0, 40 * Zoom)
                .Containing(Icon("Icon", "icon_play", 84 * Zoom).Tinted(Color.White).At(4, 2)));
        // This card carries a fixed caption, whereas ShowOffers writes the package's name onto the
        // other one.
        sheet["Cards/nextPuzzle/Card/Name"].Add(new KeyedText { Key = "complete_next" });
        // With no height of its own, the holder puts local 0 right at the bottom edge of the
        // screen.
        return Node("Offers", sheet).Across(Anchor.Bottom, height: 0);
    }

    SceneObject OfferCard(string name)
    {
        const float Padding = 18;
        float width = Pick(660, 910), captionHeight = 90 * Zoom;
        // Padding is taken off both sides and the rest is cut at 4 to 3: a card 660 wide holds a
        // picture of 624 by 468, one of 910 a picture of 874 by 655.5.
        var picture = new Vector2(1, 0.75f) * (width - 2 * Padding);
        SceneObject card = Card("Card", (width, picture.Y + Padding + captionHeight),
            FramedPicture("Cover", (picture.X, picture.Y)).Anchored(Anchor.Top, y: -Padding),
            Heading("Name", default, 50 * Zoom).Across(Anchor.Bottom, captionHeight, y: 2, margin: 2 * Padding),
            Counter("Price", "coin", width: 280).Resized(0.9f * Zoom).Anchored(Anchor.TopRight, -2 * Padding, -2.4f * Padding));
        // The node starts inactive until ShowCard has a sprite for it. The price text sits
        // directly in "Price", so that hiding its parent removes the coin along with the number.
        return Node(name, (width, card.Size.Y), card.CatchingPresses()).Inactive().Add(new OverLayerNextPuzzleSubCtrl
        {
            puzzleName = card["Name"].Require<Label>(),
            puzzlePay = card["Price/Text"].Require<Label>(),
            puzzleImage = card["Cover/Mask/Picture"].Require<Image>(),
            nextPuzzleBtn = card,
        }).Object;
    }

    /// <summary>
    /// The whole block is the button, so a press anywhere on it closes the view. The group starts
    /// closed, and ShowEnlarged opens and closes it.
    /// </summary>
    static SceneObject EnlargedPicture() =>
        Block("closeEnlargePic", Palette.Ground.WithAlpha(0.96f)).Stretch().Clickable()
            .Containing(Photo().Across(Anchor.Center, height: 1536), CloseIcon())
            .With<FadeGroup>(group => group.SetOpen(false));

    /// <summary>
    /// Just a picture without an action of its own; closing is the work of the block around it.
    /// </summary>
    static SceneObject CloseIcon() => Image("Close", "Popup_close", 150).Anchored(Anchor.TopRight, -50, -50);
}
