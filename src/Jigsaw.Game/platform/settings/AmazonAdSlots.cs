namespace Jigsaw.Game.Platform;

/// <summary>The extra ids that the "Amazon" store platform initialises its ads with, each a UUID.</summary>
public sealed record AmazonAdSlots
{
    public string AppKey { get; init; } = Guid.Empty.ToString();

    public string Banner { get; init; } = Guid.Empty.ToString();

    public string Interstitial { get; init; } = Guid.Empty.ToString();
}
