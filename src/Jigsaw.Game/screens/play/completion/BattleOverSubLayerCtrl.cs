namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>The parts of the completion screen.</summary>
public sealed class BattleOverSubLayerCtrl : UICtrlBase
{
    public SceneObject exitBtn { get; init; } = null!;
    public SceneObject showCoinBtn { get; init; } = null!;

    /// <summary>The player's coins.</summary>
    public Label coinAmountText { get; init; } = null!;

    /// <summary>The panel around the finished picture.</summary>
    public SceneObject resultPicRoot { get; init; } = null!;

    public RawImage showPic { get; init; } = null!;
    public Label useTimeText { get; init; } = null!;

    /// <summary>The seal with the piece count.</summary>
    public Image amountImg { get; init; } = null!;

    public SceneObject enlargePicBtn { get; init; } = null!;
    public RawImage enlargePic { get; init; } = null!;

    /// <summary>The whole layer of the enlarged picture.</summary>
    public Button closeEnlargePic { get; init; } = null!;

    /// <summary>The coins that the puzzle pays; its parent is the coin row.</summary>
    public Label rewardCoinText { get; init; } = null!;

    /// <summary>The stars that the puzzle pays; its parent is the star row.</summary>
    public Label starAddText { get; init; } = null!;

    /// <summary>The filling of the milestone bar; its parent is the milestone panel.</summary>
    public Image milestoneProgressImage { get; init; } = null!;

    public Label milestoneProgressText { get; init; } = null!;

    /// <summary>The gift at the end of the bar.</summary>
    public SceneObject showmilestoneBtn { get; init; } = null!;

    public Sprite? treasurySpr { get; init; }

    /// <summary>Stands in for a package's cover until that arrives.</summary>
    public Sprite? giftSprBg { get; init; }

    /// <summary>Slides in with the offers on it.</summary>
    public SceneObject nextPuzzleTitleRoot { get; init; } = null!;

    public SceneObject nextPuzzleNullRoot { get; init; } = null!;
    public OverLayerNextPuzzleSubCtrl nextPuzzleCard { get; init; } = null!;
    public OverLayerNextPuzzleSubCtrl nextPackageCard { get; init; } = null!;

    public SceneObject rewardVideoBtn { get; init; } = null!;
    public SceneObject normalRewardBtn { get; init; } = null!;

    /// <summary>Covers all controls while it is shown.</summary>
    public SceneObject lockobj { get; init; } = null!;

    /// <summary>Says that there is no video.</summary>
    public RisingNotice noticeRoot { get; init; } = null!;
}
