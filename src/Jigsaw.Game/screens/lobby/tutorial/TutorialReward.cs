/*
 * Shows the finished picture with a title and a claim button once the puzzle is done. Show asks
 * for the big picture and starts a timer, and whichever answers first goes through Reveal, which
 * falls back to the assembled sample when there is no texture. Reveal fades the puzzle out and the
 * panel in, and Celebrate then brings in the picture, the title and the button in turn. Pressing
 * the button fades the panel out before the claim runs.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The tutorial's last page: the finished picture, and the button that claims the newcomer's coins.</summary>
sealed class TutorialReward : IDisposable
{
    // The request for a picture that the tables lack is never answered.
    const float PatienceSeconds = 3;

    readonly SceneObject panel, picture, title, button;
    /// <summary>
    /// Lets the first of three outcomes win: a loaded picture, a failed load or the end of the
    /// wait.
    /// </summary>
    bool isRevealed;

    public TutorialReward(SceneObject parent, Vector2 puzzleSize, Action claimed)
    {
        LayoutInfo layout = LayoutInfo.Instance;
        // The height of the picture's centre above the screen's bottom. At 1920 high and not on a
        // pad it is 1190.4. With a puzzle 801 high, the title is centred at about 1755, halfway
        // from the puzzle's top edge to the screen's, and the button at about 395, halfway below.
        float height = puzzleSize.Y, middle = layout.ScreenHeight * (layout.IsPad ? 0.52f : 0.62f);
        picture = Node("Picture", (0.95f * puzzleSize.X, 0.95f * height),
            Image("Seal", "0", 0.15f * height).Anchored(Anchor.TopRight, -0.05f * height, -0.05f * height));
        title = LobbyKit.TextByID("Title", TextUtility.TUTORIAL_FINISH, (0.9f * layout.ScreenWidth, 0.2f * height), 0.08f * height).Bold();
        button = ClaimButton(layout.ScreenWidth * (layout.IsPad ? 0.5097f : 0.7287f)).OnClick(() => Leave(claimed));

        panel = Backdrop("BonusPanel").Inactive().Containing(
            Image("Pattern", "settlementBG").Stretch().With<Image>(image => image.Mode = ImageMode.Tiled),
            Unseen(picture, middle),
            Unseen(title, (layout.ScreenHeight + middle + height / 2) / 2),
            Unseen(button, (middle - height / 2) / 2).Inactive());
        parent.Containing(panel.With<FadeGroup>(group => group.Alpha = 0));
    }

    public void Show(SceneObject inPlaceOf)
    {
        panel.Active = true;
        // A picture that arrives after this is ignored by Reveal, and no texture is made from it.
        Tween.After(PatienceSeconds, () => Reveal(inPlaceOf, webP: null), panel);
        ResourcesManager.GetInstance().GetBigImage(
            TutorialSample.PackageID, TutorialSample.PictureIndex, webP => Reveal(inPlaceOf, webP), (state, _) =>
            {
                if (state == LoadState.Failed)
                    Reveal(inPlaceOf, webP: null);
            });
    }

    /// <summary>
    /// The texture is created in Reveal and owned here. The assembled sample adds no RawImage, so
    /// then there is nothing to destroy.
    /// </summary>
    public void Dispose() => picture.Get<RawImage>()?.Texture?.Destroy();

    static SceneObject Unseen(SceneObject part, float height) =>
        part.Anchored(Anchor.Bottom, y: height).Pivoted(Anchor.Center).With<FadeGroup>(group => group.Alpha = 0);

    static SceneObject ClaimButton(float width)
    {
        float height = 0.222f * width, lift = 0.03f * height;
        return Strip("Claim", ButtonConfig.BUTTON_WHITE, (width, height)).Tinted(Palette.Confirm).Containing(
            Image("Coin", "coin", 0.6f * height).Anchored(Anchor.Left, 0.3f * height, lift),
            LobbyKit.TextByID("Text", TextUtility.NEWCOMER_CLAIM, (width - 1.3f * height, height), 0.3f * height, TutorialSystem.BonusGold)
                .OnOneLine().Embossed().At(0.35f * height, lift));
    }

    static void Enter(SceneObject part, float fadeSeconds, Action? then = null)
    {
        part.Active = true;
        TweenUtility.EnterScaleAnimation(part, 0.15f, 0.18f, 0.18f);
        TweenUtility.DoFadeTween(part, 1, fadeSeconds, then);
    }

    void Reveal(SceneObject puzzle, byte[]? webP)
    {
        // The load may answer after the view has closed, when the panel no longer exists.
        if (isRevealed || !panel.IsAlive())
            return;
        isRevealed = true;
        if (WebpTool.GetInstance().GetSpriteFormTextAssets(webP) is { } texture)
            picture.Add(new RawImage { Texture = texture });
        else
            ShowAssembledSample();

        AudioHelper.GetInstance().PlayEffect("clip_win");
        TweenUtility.DoFadeTween(puzzle, 0, 0.2f, () => TweenUtility.DoFadeTween(panel, 1, 0.1f, Celebrate));
    }

    // Stands in for a picture that cannot be loaded, so that the way to the reward stays open.
    void ShowAssembledSample()
    {
        SceneObject board = Image("Board", TutorialSample.Board).Stretch();
        // The same share of the width as in the puzzle, and the slots are used as anchors, so the
        // pieces land in the same relative places.
        float side = TutorialSample.PieceShare * picture.Size.X;
        foreach (TutorialSample.Piece piece in new[] { TutorialSample.FirstPiece, TutorialSample.SecondPiece })
            board.Containing(Image(piece.Sprite, piece.Sprite, side).Anchored(piece.Slot).Pivoted(Anchor.Center));
        picture.Containing(board);
        // The seal is already a child of the picture and has to stay in front.
        board.SendToBack();
    }

    void Celebrate()
    {
        const LayerPriority EffectLayer = LayerPriority.PriorityMain_10_3;
        // Each part starts when the one before has faded in. The button was built inactive, so it
        // can't be pressed until its turn, 0.7 seconds after the start.
        Enter(picture, 0.5f, () => Enter(title, 0.2f, () => Enter(button, 0.2f)));
        LayoutUtility.AddParticleSystem(picture, picture.Size.X, EffectLayer, 20, "aura_frame");
        Log.Guard(() => LayoutUtility.AddParticleSystem(picture, LayoutInfo.Instance.ScreenWidth / 1080, EffectLayer, 25, "carnaval"));
    }

    void Leave(Action then)
    {
        // Without this, a second press during the half-second fade would run the claim twice.
        button.Require<ButtonPro>().Enabled = false;
        TweenUtility.DoFadeTween(panel, 0, 0.5f, then);
    }
}
