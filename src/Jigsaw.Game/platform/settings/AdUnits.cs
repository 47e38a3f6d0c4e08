namespace Jigsaw.Game.Platform;

/// <summary>The ad-unit ids of one store platform, 16 hexadecimal digits each.</summary>
public sealed record AdUnits
{
    public string Banner { get; init; } = "0000000000000001";

    public string Interstitial { get; init; } = "0000000000000002";

    public string RewardedVideo { get; init; } = "0000000000000003";
}
