/*
 * Builds the tutorial's screen and starts its first step. The order in Layout matters: the pieces
 * are children of the picture and sized by it, the tray and the hand take their size from a piece,
 * and the spotlight needs both the mask and the first piece's target. Pieces and hand share the
 * picture's lower left corner as their origin, so a piece's positions serve the hand unchanged.
 * The end of the spotlight makes the first call to SetTutorialStep, and from then on the player's
 * actions drive the steps.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

// Each part has a sorting layer of its own, so that the mask darkens all but the awaited piece, the skip button and the hand.
public sealed partial class TutorialOperator
{
    const float TrayFoot = 150;
    const float SpotlightSeconds = 1;
    const int FingerOrder = 999;

    ButtonPro skipButton = null!;
    TutorialReward reward = null!;

    public ScaleHandler PuzzlePanel { get; private set; } = null!;

    public DragHandler puzzle_1 { get; private set; } = null!;

    public DragHandler puzzle_2 { get; private set; } = null!;

    public MaskHander UIMask { get; private set; } = null!;

    public Label Title { get; private set; } = null!;

    /// <summary>The hand that shows the gestures.</summary>
    public RigPlayer Animation { get; private set; } = null!;

    static float Width => LayoutInfo.Instance.ScreenWidth;

    static float Height => LayoutInfo.Instance.ScreenHeight;

    static float BarHeight => 0.1585f * Width;

    protected override SceneObject CreateUIInstance() =>
        LayoutUtility.AddChild(UICtrl.Object, "Panel", Anchor.BottomLeft, Anchor.BottomLeft);

    protected override void Initialize()
    {
        ShownContentNode = CreateUIInstance();
        Layout();
    }

    protected override void Layout()
    {
        ShownContentNode.Sized(Width, Height).Containing(BuildPicture());
        puzzle_1 = AddPiece(nameof(puzzle_1), TutorialSample.FirstPiece, trayPlace: 0);
        puzzle_2 = AddPiece(nameof(puzzle_2), TutorialSample.SecondPiece, trayPlace: 1);
        // While the first piece is away, the second takes its place in the tray, and it returns if
        // the first is put back. AskFor later adds a handler to OnLeft, so this assignment has to
        // come before it.
        puzzle_1.OnLeft = () => SlideSecondPiece(puzzle_1.BasePosition);
        puzzle_1.OnBack = () => SlideSecondPiece(puzzle_2.BasePosition);

        Vector2 shownPiece = LayoutUtility.GetSize(puzzle_1);
        ShownContentNode.Containing(BuildTray(TrayFoot + shownPiece.Y), BuildTopBar(), BuildMask());
        AddFinger(shownPiece.X / TutorialHand.PieceWidth);
        NarrowSpotlight();
        // SetTutorialStep reports later steps but not this one. The start therefore counts even if
        // the player skips while the spotlight is still narrowing.
        Report(FirstPieceStep, StepEvents[FirstPieceStep]);
        // Home opens as soon as the tutorial ends, by the claim or by the skip.
        HomeGalleryOperator.PrepareFirstView();

        // A child of the control's object and not of ShownContentNode, because the reward fades
        // that node out before it fades itself in.
        reward = new(UICtrl.Object, PuzzlePanel.Object.Size, Claim);
        CustomedOpenAnimation = () => reward.Show(inPlaceOf: ShownContentNode);
    }

    /// <summary>
    /// From back to front: picture 10_1, tray and top bar 10_2, waiting pieces 10_3, mask 10_4,
    /// awaited piece 10_5, skip button 10_7, hand 20.
    /// </summary>
    static SceneObject OnLayer(SceneObject part, LayerPriority layer, bool takesPresses = false, int order = 0) =>
        LayoutUtility.SetLayer(part, layer, order, takesPresses).Object;

    static SceneObject BuildTray(float height) => OnLayer(
        Block("BottomBar", Palette.Ground).Across(Anchor.Bottom, height)
            .Containing(Image("Tray", "Settlement_down_bg").Stretch(0, -20, 0, 0)),
        LayerPriority.PriorityMain_10_2);

    SceneObject BuildPicture()
    {
        float width = Width - 12;
        PuzzlePanel = Node(nameof(PuzzlePanel), (width, 0.75f * width)).Anchored(new(0.5f, 0.52f)).Pivoted(Anchor.Center)
            .Add<ScaleHandler>();
        LayoutUtility.SetSprite(PuzzlePanel, TutorialSample.Board);
        // Setting this also puts the picture on its sorting layer, so it is needed even before the
        // first zoom.
        PuzzlePanel.ControlEnabled = false;
        return PuzzlePanel.Object;
    }

    DragHandler AddPiece(string name, TutorialSample.Piece sample, int trayPlace)
    {
        Vector2 picture = PuzzlePanel.Object.Size;
        float side = TutorialSample.PieceShare * picture.X;
        DragHandler piece = Node(name, (side, side)).Anchored(Anchor.BottomLeft).Pivoted(Anchor.Center).Scaled(DragHandler.RestScale)
            .Add<DragHandler>();
        PuzzlePanel.Object.Containing(piece.Object);
        LayoutUtility.SetSprite(piece, sample.Sprite);

        // The screen's lower left corner, seen from the picture's, less the room that a piece leaves to its tabs.
        Vector2 corner = new Vector2(0, picture.Y / 2 - 0.52f * Height) - new Vector2(0.0726f * picture.X);
        // With a picture of 1068 x 801 on a screen 1920 high, the corner is at about (-77.5,
        // -675.4). The second piece lies 1068 / 4 = 267 to the right of the first.
        piece.BasePosition = corner + new Vector2(side / 2) + new Vector2(trayPlace * picture.X / 4, TrayFoot);
        // The slot is a fraction of the picture, so this is measured from the picture's lower left
        // corner, like BasePosition.
        piece.TargetPos = sample.Slot * picture;
        piece.PanelTransform = PuzzlePanel.Object;
        // DragHandler clears this after running it, so a piece advances the tutorial once.
        piece.OnSucceeded = SetTutorialStep;
        piece.ControlEnabled = false;
        return piece;
    }

    SceneObject BuildTopBar()
    {
        // The height beyond the usable screen. The strip grows upwards by it to fill the space
        // above the bar.
        float height = BarHeight, notch = LayoutInfo.Instance.BaseHeight - Height;
        (float Width, float Height) plate = (Width - 3 * height, 0.66f * height);
        SceneObject skip = Node("Skip", (1.5f * height, height),
            LobbyKit.TextByID("Text", TextUtility.SKIP, (height, height), 0.14f * height).OnOneLine()
                .Aligned(Alignment.MiddleRight).Anchored(Anchor.Right, x: -0.38f * height),
            Icon("Icon", "icon_next", 0.22f * height).Anchored(Anchor.Right, x: -0.14f * height));
        skipButton = skip.Anchored(Anchor.TopRight).OnClick(Skip).Require<ButtonPro>();
        OnLayer(skip, LayerPriority.PriorityMain_10_7, takesPresses: true);

        SceneObject bar = Block("UpperBar", Color.Black).Across(Anchor.Top, height).Containing(
            Block("Strip", Palette.Ground).Across(Anchor.Bottom, height + notch),
            Image("titlePanel", "tutorialTitlePanel", plate).Inactive().Containing(
                Label("Title", (0.9f * plate.Width, 0.9f * plate.Height), 0.26f * plate.Height).Tinted(Color.White).Keep(out Label title)),
            skip);
        (Title, title.Wraps) = (title, false);
        return OnLayer(bar, LayerPriority.PriorityMain_10_2);
    }

    SceneObject BuildMask()
    {
        // As high as BaseHeight, not Height, so that the space above the bar is darkened too.
        UIMask = Node("Mask", (Width, LayoutInfo.Instance.BaseHeight)).Anchored(Anchor.BottomLeft).Add<MaskHander>();
        return OnLayer(UIMask.Object, LayerPriority.PriorityMain_10_4);
    }

    void AddFinger(float scale)
    {
        // The scale fits the rig to the piece as shown: a piece 150 wide gives 150 / 300 = 0.5.
        SceneObject finger = Node("Finger").Anchored(Anchor.BottomLeft).Pivoted(Anchor.Center).Scaled(scale)
            .With<FadeGroup>(group => group.Alpha = 0);
        PuzzlePanel.Object.Containing(OnLayer(finger, LayerPriority.PriorityMainForSystem_20, order: FingerOrder));
        Animation = RigPlayer.AddTo(finger, CacheManager.Instance.GetUIResource<Rig>(TutorialHand.Asset)!);
    }

    void NarrowSpotlight()
    {
        PointAt(puzzle_1);
        // On a screen of 1080 x 1920 the radius shrinks from 960 to about 140. PointAt sets only
        // the position, so the second piece's hole keeps this final radius.
        UIMask.HoleRadius = Height / 2;
        new Timeline(UIMask)
            .Next(Tween.Of(UIMask, () => UIMask.HoleRadius, radius => UIMask.HoleRadius = radius, 0.13f * Width, SpotlightSeconds)
                .Eased(Ease.InOutQuad))
            .Pause(StepPauseSeconds)
            .Then(SetTutorialStep);
    }
}
