namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The parts of the puzzle settings screen.</summary>
public sealed class LevelLayerCtrl : UICtrlBase
{
    public SceneObject startBtn { get; init; } = null!;
    public SceneObject backBtn { get; init; } = null!;
    public SceneObject GMBtn { get; init; } = null!;

    /// <summary>Covers the screen from the start of the puzzle until its board is ready.</summary>
    public SceneObject inputLock { get; init; } = null!;

    /// <summary>Says that the picture is still loading.</summary>
    public RisingNotice loadingNotice { get; init; } = null!;

    /// <summary>The spinner.</summary>
    public FadeGroup loadingBigPic { get; init; } = null!;

    public SceneObject titleTextRoot { get; init; } = null!;
    public SceneObject imageRoot { get; init; } = null!;
    public Image imageBig { get; init; } = null!;

    /// <summary>The cut, drawn over the picture.</summary>
    public Image levelLineImg { get; init; } = null!;

    /// <summary>The chosen background, as a mat under the picture.</summary>
    public Image levelBgImg { get; init; } = null!;

    /// <summary>The row of rewards, with its caption.</summary>
    public FadeGroup prizeTextRoot { get; init; } = null!;

    public Label imageStarAmount { get; init; } = null!;
    public Label imageCoinAmount { get; init; } = null!;

    /// <summary>On while large puzzles are played in parts.</summary>
    public Toggle segmentedToggle { get; init; } = null!;

    public BlockSettingLevelSubLayerCtrl blockSettingListCtrl { get; init; } = null!;
    public LevelLayerOtherSettingViewCtrl otherSettingCtrl { get; init; } = null!;
    public LevelLayerBackgroundSettingViewCtrl backgrounSettingCtrl { get; init; } = null!;
    public LevelLayerRotationSettingViewCtrl rotationSettingCtrl { get; init; } = null!;
    public LevelLayerShapSettingViewCtrl shapSettingCtrl { get; init; } = null!;
    public LevelDownloadFaillSubLayerCtrl levelDownloadCtrl { get; init; } = null!;
    public ToggleBtnCommonCtrl toggleCtrl { get; init; } = null!;
}
