/*
 * Holds what one billboard shows, apart from the element that shows it. The constructor picks
 * panel, icon and extras by ID, and the texts are looked up by the same ID. The icon is a live
 * object owned here: BillBoardUI borrows it while the billboard is in view and hands it back to
 * the CollectiveNode.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>One of the home screen's billboards: its texts, its panel and its picture.</summary>
public sealed class BillBoardData : DataProto<BillBoardData>
{
    public const int BillBoardCount = 4;

    public const int MilestoneID = 0;
    public const int SocialID = 1;
    public const int BeginnerPackID = 2;
    public const int DailyPuzzleID = 3;

    const int AuraOrder = 2;

    /// <summary>
    /// Indexed by DataID, so the order must match the ID constants. An ID outside the list gets an
    /// empty Name.
    /// </summary>
    static readonly IReadOnlyList<string> Names = ["milestone", "facebook", "beginnerPackage", "dailypuzzle"];

    public BillBoardData(int id)
    {
        DataID = id;
        // Panel textures count from 1 and icon textures from 0: ID 2 uses billboard_3 and
        // billBoard_Icon_2.
        PanelTexture = CacheManager.Instance.GetUITexture($"billboard_{id + 1}");
        float width = 1.05f * LayoutInfo.Instance.BillBoardGridHeight;
        Icon = PicIncicator.Create(CacheManager.Instance.CollectiveNode, width, Anchor.BottomLeft, Anchor.Right, FrameOption.NoFrame);
        if (id == DailyPuzzleID)
            ShowTodaysPicture();
        else
            Icon.MainTexture = CacheManager.Instance.GetUITexture($"billBoard_Icon_{id}");
        if (id == BeginnerPackID)
            AddAura();
    }

    public int DataID { get; }

    /// <summary>The name for analytics.</summary>
    public string Name => Names.ElementAtOrDefault(DataID) ?? "";

    public string Title => TextUtility.KeyFormat(TextUtility.BILLBOARD_TITLE, DataID);

    public string CommentaryInfo => TextUtility.KeyFormat(TextUtility.BILLBOARD_COMMENTARY, DataID);

    public string ClickInfo => TextUtility.KeyFormat(TextUtility.BILLBOARD_CLICKEDINFO, DataID);

    public Sprite? PanelTexture { get; private set; }

    public PicIncicator Icon { get; }

    /// <summary>The pictures that its panel and icon show now.</summary>
    public IEnumerable<Texture> Pictures => new[] { PanelTexture, Icon.MainImage.Sprite }.OfType<Sprite>().Select(sprite => sprite.Texture);

    /// <summary>The element that shows this billboard, while it is in view.</summary>
    public BillBoardUI? Instance { get; set; }

    public override void Dispose()
    {
        PanelTexture = null;
        Instance = null;
        Icon.Dispose();
        base.Dispose();
    }

    void ShowTodaysPicture()
    {
        ActivitiesManager.Instance.SetActivitiesIconTexture(ImagePackageData.DailyActivity, Icon);
        // Replaces the NoFrame option that the icon was created with.
        Icon.Option = FrameOption.ShadowFrame;
        ActivityData.AddFreeTag(Icon);
    }

    /// <summary>
    /// Moves the glow left by half the icon's width, so -105 for an icon 210 wide. Nothing is moved
    /// if AddAura returns null.
    /// </summary>
    void AddAura() => LayoutUtility.AddAura(Icon.UITransform, Icon.Size.Y, LayerPriority.Default_1, AuraOrder, Icon.MainImage.Object)
        ?.LocalPosition = new(-Icon.Size.X / 2, 0, 0);
}
