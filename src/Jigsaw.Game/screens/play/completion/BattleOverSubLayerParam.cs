namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>What the play screen tells the completion screen about the finished puzzle.</summary>
public sealed class BattleOverSubLayerParam : UIOpenViewParamsBase
{
    public NextPuzzleSearchResult searchResult { get; set; }

    /// <summary>Not a piece count, but its place in <see cref="CustomParam.BlockCounts"/>.</summary>
    public int hardLevelCount { get; set; }

    public ImageGameType gameType { get; set; }

    /// <summary>The stars that the puzzle pays.</summary>
    public int startGift { get; set; }

    public int coinGift { get; set; }

    /// <summary>The finished picture, which the completion screen destroys.</summary>
    public Texture? bigmap { get; set; }

    public string timeText { get; set; } = "";
    public string PackageId { get; set; } = "";
    public int picIndex { get; set; }
    public int timeCount { get; set; }

    /// <summary>True for jigsaw pieces, false for square ones.</summary>
    public bool shapType { get; set; }

    public bool isRotation { get; set; }
    public string? packageType { get; set; }

    /// <summary>Whether the picture of at least one of the two offers has arrived.</summary>
    public bool isShowNextPuzzle { get; set; }
}
