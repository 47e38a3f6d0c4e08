namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>
/// The table with the board on it, in world units: frames the picture, and shows its preview and the tray's ground.
/// </summary>
public sealed partial class BattleBgLayerCtrl : Component
{
    /// <summary>The scale of the picture when the board is not zoomed. The pieces' parent makes up for it.</summary>
    public const float RestScale = 0.5f;

    const float PhoneStripScale = 0.52f;

    [field: NotCopied]
    public BattleLayer? battleLayer { get; set; }

    /// <summary>The place of the whole picture. It carries the pieces, and its scale is the zoom.</summary>
    public SceneObject bgJigsaw { get; init; } = null!;

    public RawImage bgBattle { get; init; } = null!;

    /// <summary>The shade over the tray's strip; its height in the world is the tray's centre line.</summary>
    public SceneObject scorllBg { get; init; } = null!;

    /// <summary>The covering under the tray, which hides the pieces of a zoomed board there.</summary>
    public RawImage scorllColorBg { get; init; } = null!;

    /// <summary>The parent of the pieces in play. Without zoom it lies at the world's origin.</summary>
    public SceneObject blockParent { get; init; } = null!;

    /// <summary>The preview of the finished picture.</summary>
    public RawImage sucSpr { get; init; } = null!;

    /// <summary>The window that shows the current part of the preview.</summary>
    public SceneObject bigPicMask { get; init; } = null!;

    public SceneObject sucSprBg { get; init; } = null!;
    public SceneObject targetPos { get; init; } = null!;
    public SceneObject centerPos { get; init; } = null!;
    public SceneObject staticCenterPos { get; init; } = null!;
    public Image edgeLineRow { get; init; } = null!;
    public Image edgeLineCol { get; init; } = null!;

    /// <summary>The current part, in shares of the picture from its centre.</summary>
    public static Rect PartArea
    {
        get
        {
            Vector2 grid = new(CustomParam.worldCol, CustomParam.worldRow), part = new(CustomParam.MaxCol, CustomParam.MaxRow);
            IntCoord2D origin = CustomParam.GetPartToOrignlVector(CustomParam.partIndex);
            return new(new Vector2(origin.x, origin.y) / grid - new Vector2(0.5f), part / grid);
        }
    }

    public FadeGroup PreviewFade => bigPicMask.Require<FadeGroup>();

    public bool ShowsPreview
    {
        get => sucSpr.Object.Active;
        set
        {
            sucSpr.Object.Active = sucSprBg.Active = value;
            if (value)
                ShowOutLineInPreview();
            else
                HideOutLineInPreview();
        }
    }

    Image[] Lines => [edgeLineRow, edgeLineCol];

    /// <summary>A phone's tray is as high as a tablet's in design units, and so higher in the world.</summary>
    public void InitUI()
    {
        SceneObject below = scorllBg["BattleBottomBg"];
        below.LocalScale *= new Vector3(1, scorllBg.LocalScale.Y / PhoneStripScale, 1);
        scorllBg.LocalScale = scorllBg.LocalScale with { Y = PhoneStripScale };
    }

    public void ResetBottomPosByBannerHeight(Vector3 worldpos)
    {
        scorllBg.WorldPosition = worldpos with { Z = scorllBg.WorldPosition.Z };
        scorllColorBg.Object.WorldPosition = worldpos with { Z = scorllColorBg.Object.WorldPosition.Z };
        scorllColorBg.Object.Size = scorllBg.WorldRect.Size;
    }

    /// <summary>Covers the table, and the tray's strip at the same scale.</summary>
    public void Cover(Texture? covering, Vector2 repeats)
    {
        bgBattle.Texture = scorllColorBg.Texture = covering;
        bgBattle.UvRect = new(Vector2.Zero, repeats);
        scorllColorBg.UvRect = new(Vector2.Zero, repeats * scorllColorBg.Object.Size / bgBattle.Object.Size);
    }

    /// <summary>
    /// Places the unzoomed picture, with the pieces' parent at the origin and the preview's window in the board's middle.
    /// </summary>
    public void Frame(Vector3 position, Vector2 size, Vector2 window)
    {
        bgJigsaw.Scaled(RestScale).LocalPosition = position;
        bgJigsaw.Size = sucSpr.Object.Size = sucSprBg.Size = size / RestScale;
        blockParent.WorldPosition = staticCenterPos.WorldPosition = Vector3.Zero;
        bigPicMask.Size = window / RestScale;
        bigPicMask.WorldPosition = CustomParam.BoardCentre;
        sucSpr.Object.WorldPosition = sucSprBg.WorldPosition = bgJigsaw.WorldPosition;
    }

    /// <summary>Moves and resizes the picture with everything on it.</summary>
    public Tween TweenPicture(Vector3 position, Vector2 size, float seconds) => new Timeline(bgJigsaw)
        .Next(bgJigsaw.TweenLocalPosition(position, seconds).Eased(Ease.InOutQuad))
        .Alongside(bgJigsaw.TweenSizeDelta(size / RestScale, seconds).Eased(Ease.InOutQuad));

    /// <summary>Fades in the lines between the current part and the parts that are still to be played.</summary>
    public void SetOutLineSprite(float seconds)
    {
        if (!CustomParam.IsPlayedInParts)
            return;

        // The upper band is played from the left, then the lower one from the right.
        int perBand = CustomParam.PartCountOf(CustomParam.WholeBlockCount) / 2, part = CustomParam.partIndex;
        bool isUpper = part < perBand, endsItsBand = part == perBand - 1 || part == perBand;
        Rect area = new(PartArea.Min * bgJigsaw.Size, PartArea.Size * bgJigsaw.Size);
        if (!endsItsBand)
            FadeIn(edgeLineCol, new(isUpper ? area.Max.X : area.Min.X, area.Center.Y), area.Height, seconds);
        if (isUpper)
            FadeIn(edgeLineRow, new(area.Center.X, area.Min.Y), area.Width, seconds);
    }

    public void HideOutLineSprite()
    {
        const float FadeSeconds = 1;
        foreach (Image line in Lines)
        {
            Tween.KillAll(line);
            line.TweenAlpha(0, FadeSeconds).Then(() => line.Object.Active = false);
        }
    }

    public void ShowOutLineInPreview() => edgeLineRow.Object.Parent!.BringToFront();

    public void HideOutLineInPreview() => edgeLineRow.Object.Parent!.SendToBack();

    static void FadeIn(Image line, Vector2 centre, float length, float seconds)
    {
        Tween.CompleteAll(line);
        line.Object.At(centre.X, centre.Y).Sized(length, line.Object.Size.Y).Active = true;
        line.Alpha = 0;
        line.TweenAlpha(1, seconds);
    }
}
