namespace Jigsaw.Game.Screens.Milestone;

/// <summary>One step of a season: the stars that reach it and what it pays.</summary>
public sealed class MilestoneData(int star, int gold, int tips, string imagepackage)
{
    /// <summary>The package id of a step that gives no pictures.</summary>
    public const string NoPackage = "0";

    public int Star { get; set; } = star;

    public int Gold { get; set; } = gold;

    public int Tips { get; set; } = tips;

    public string ImagePackage { get; set; } = imagepackage;

    public RewardKind Kind => (Gold, Tips, ImagePackage) switch
    {
        (not 0, 0, NoPackage) => RewardKind.Coins,
        (0, not 0, NoPackage) => RewardKind.Hints,
        (0, 0, _) when IsPackage(ImagePackage) => RewardKind.Package,
        _ => RewardKind.GiftBag,
    };

    public static bool IsPackage(string? id) => id is not (null or "" or NoPackage);
}
