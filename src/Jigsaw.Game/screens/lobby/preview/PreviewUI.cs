/*
 * Shows one picture of a package as a grid cell that can be hidden and used again. The constructor
 * builds the objects once through Init, then UpdateUI binds a package with two indexes and
 * redraws. RefreshUI finds the finish and progress records by IndexInPackage, while SetPos places
 * the cell by IndexInUI, so a filtered or reordered grid can show any picture at any place.
 * CacheAndHide unbinds the data and parks both indexes until UpdateUI is called again.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// One picture of a package in a grid of two columns, with how far the player has come on it.
/// Its object is named "package.picture", which is how the click handler knows it.
/// </summary>
public class PreviewUI : ScrollerContentUI<ImagePackageData>
{
    public const int Columns = 2;

    /// <summary>
    /// Marks a cell that stands for no picture. SetPos ignores this value, so parking does not move
    /// the cell.
    /// </summary>
    const int Parked = -1;
    const int HighestSeal = 6;

    /// <inheritdoc cref="UpdateUI(ImagePackageData, int, SceneObject, int?)"/>
    public PreviewUI(ImagePackageData data, int index, SceneObject parent, int? picture = null)
    {
        // Init is virtual, so an override runs before the body of the derived constructor and must
        // not rely on anything set there.
        Init();
        UpdateUI(data, index, parent, picture);
    }

    /// <summary>From one cell to the next.</summary>
    public static Vector2 Step => CellSize + new Vector2(LayoutInfo.Instance.PreviewGridInterval);

    public int IndexInPackage { get; private set; } = Parked;

    /// <summary>The place in the grid.</summary>
    public int IndexInUI { get; private set; } = Parked;

    public PicIncicator MainIndicator { get; private set; } = null!;

    /// <summary>The seal of the most pieces that the picture was finished with.</summary>
    public Image Achievement { get; private set; } = null!;

    /// <summary>The plate with the shape's <see cref="Icon"/> and the count of placed pieces.</summary>
    public Image ProgressInfo { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public ButtonPro PreviewButton { get; private set; } = null!;

    public override Sprite? MainTexture
    {
        set => MainIndicator.MainTexture = value;
    }

    static Vector2 CellSize => new(LayoutInfo.Instance.PreviewGridHorizental, LayoutInfo.Instance.PreviewGridVertical);

    /// <summary>
    /// Rounds up to whole rows: 5 cells give (5 + 1) / 2 = 3 rows, and 0 cells give no height.
    /// </summary>
    public static float GridHeight(int cells) => (cells + Columns - 1) / Columns * Step.Y;

    /// <param name="picture">Its index in the package, where that differs from the place in the grid.</param>
    public void UpdateUI(ImagePackageData data, int index, SceneObject parent, int? picture = null)
    {
        (IndexInUI, IndexInPackage) = (index, picture ?? index);
        BindData(data);
        // Clears the picture of the previous use, so that a reused cell does not show it under the
        // new data.
        MainTexture = null;
        RefreshUI(parent);
    }

    public override void RefreshUI(SceneObject? parent = null)
    {
        if (Data is not { } package)
            return;
        UITransform.Name = $"{package.ID}.{IndexInPackage}";
        // A picture without a record yields null here and below, which hides the parts that belong
        // to that record.
        ShowFinish(package.ImageFinishedInfos.GetValueOrDefault(IndexInPackage));
        ShowProgress(package.ID, package.ImageProgressInfos.GetValueOrDefault(IndexInPackage));
        if (parent is not null)
            LayoutUtility.SetParentExtension(UITransform, parent);
        SetPos(IndexInUI);
    }

    public override void SetPos(int index)
    {
        // Rows run downwards from the top left, and the extra 1 is there because the pivot is the
        // cell's lower left corner. Index 3 gives (1, -2): the second column, with the lower edge
        // two steps down.
        if (index != Parked)
            AnchorPos = new Vector2(index % Columns, -(index / Columns + 1)) * Step;
    }

    /// <summary>Opens the picture in the viewer.</summary>
    public void ExhibitPreview()
    {
        // If the view does not open or has no operator yet, the chain stops and no content is set.
        if (Data is { } package)
            GameUIManager.GetInstance().OpenView<ExhibitView>()?.Ctrl.UIOperator?.RefreshContent(package.ID, IndexInPackage);
    }

    public override void CacheAndHide()
    {
        if (IsDestroyed)
            return;
        IndexInPackage = IndexInUI = Parked;
        UnbindData();
        MainTexture = null;
        // Must follow the clearing of the texture, because a cell without a picture can show its
        // loading tag.
        MainIndicator.LoadingTag.Active = false;
        base.CacheAndHide();
    }

    /// <summary>Builds the cell, from within the constructor.</summary>
    protected virtual void Init()
    {
        (float width, float height) = (CellSize.X, CellSize.Y);
        UITransform = Node(nameof(PreviewUI), (width, height)).Anchored(Anchor.TopLeft).Pivoted(Anchor.BottomLeft).CatchingPresses();
        ButtonImage = UITransform.Require<Image>();
        MainIndicator = PicIncicator.Create(UITransform, width, FrameOption.ShadowFrame);
        MainImage = MainIndicator.MainImage;
        UIButton = LayoutUtility.AddUIButton(UITransform);
        UIButton.Target = MainImage;
        ClickFunction = CacheManager.Instance.PreviewClickFunction;

        // The button's side is 0.8 of the seal's on a pad and 1.04 of it elsewhere. A cell 300
        // wide has a seal of 48 and a button of 38.4 or 49.92.
        float inset = 0.05f * height, sealSide = 0.16f * width, buttonSide = 0.8f * sealSide * (LayoutInfo.Instance.IsPad ? 1 : 1.3f);
        (float Width, float Height) plate = (0.32f * width, 0.08f * width);
        UITransform.Containing(
            Image(nameof(Achievement), "0", sealSide).Anchored(Anchor.TopRight, -inset, -inset).Keep(out Image seal),
            Strip(nameof(ProgressInfo), "infoBg", plate).Tinted(Color.White.WithAlpha(0.7f)).Anchored(Anchor.BottomLeft, inset, inset)
                .Keep(out Image progress).Containing(
                    Image(nameof(Icon), "progress_icon", 0.8f * plate.Height).Anchored(Anchor.Left, 0.05f * plate.Width)
                        .Keep(out Image icon),
                    LobbyLayout.Line("Count", 0.7f * plate.Width, 0.42f * plate.Height).At(0.115f * plate.Width, 0)
                        .Keep(out Label count)),
            Image(nameof(PreviewButton), "preview", buttonSide).Anchored(Anchor.BottomRight, -inset, inset)
                .OnClick(ExhibitPreview).Keep(out ButtonPro view));
        (Achievement, ProgressInfo, Icon, TitleText, PreviewButton) = (seal, progress, icon, count, view);
    }

    protected override void OnDispose()
    {
        UnbindData();
        MainIndicator.Dispose();
    }

    void ShowFinish(MinePuzzleData? finish)
    {
        // The seal and the button depend on the same record, so the button is offered only for
        // pictures with a finish record.
        Achievement.Object.Active = PreviewButton.Object.Active = finish is not null;
        // The sprite's name is the clamped count, so a HighCount of 9 shows "6" and a negative one
        // shows "0".
        if (finish is not null)
            LayoutUtility.SetSprite(Achievement, $"{Math.Clamp(finish.HighCount, 0, HighestSeal)}");
    }

    void ShowProgress(string packageID, MineProgressData? progress)
    {
        ProgressInfo.Object.Active = progress is not null;
        if (progress is null)
            return;
        TitleText.Text = $"  {progress.ProgressCount}/{progress.TotalCount}  ";
        // Looks up a shape that the record lacks and writes it into the record itself, so later
        // draws skip the lookup once a shape is known.
        if (progress.Shape == MineData.NotRecorded)
            (progress.Shape, _, _) = UserDataManager.GetInstance().SupplementOldData(packageID, IndexInPackage);
        LayoutUtility.SetSprite(Icon, progress.Shape == MineData.SquareShape ? "progress_square" : "progress_icon");
    }
}
