/*
 * Maps this back end's two ids to events without parameters or a sending limit.
 */
using static Jigsaw.Game.Platform.CatalogueEntry;

namespace Jigsaw.Game.Platform;

/// <summary>The events of the Amazon KDS back end.</summary>
public static class AmazonEvents
{
    public const int BannerShould = 0;
    /// <summary>
    /// Ids are separate for each back end: 1 is Banner here but GameLogin in FirebaseEvents.
    /// </summary>
    public const int Banner = 1;

    internal static readonly IReadOnlyDictionary<int, CatalogueEntry> Catalogue = new Dictionary<int, CatalogueEntry>
    {
        [BannerShould] = Always("wyx_banner_should"),
        [Banner] = Always("wyx_banner"),
    };
}
