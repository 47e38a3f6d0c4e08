/*
 * Maps this back end's four ids to their events, all of them ungated. The ids overlap those of the
 * other catalogues, so an id must be looked up in its own: 2 is BannerShould here and GameLogin in
 * BiEvent.
 */
using static Jigsaw.Game.Platform.CatalogueEntry;

namespace Jigsaw.Game.Platform;

/// <summary>The events of the Firebase back end.</summary>
public static class FirebaseEvents
{
    /// <summary>
    /// Takes no parameters here, although BiEvent's event of the same name takes version_code.
    /// </summary>
    public const int FirstLogin = 0;
    public const int GameLogin = 1;
    public const int BannerShould = 2;
    public const int Banner = 3;

    internal static readonly IReadOnlyDictionary<int, CatalogueEntry> Catalogue = new Dictionary<int, CatalogueEntry>
    {
        [FirstLogin] = Always("wyx_first_login"),
        [GameLogin] = Always("wyx_game_login", "version_code"),
        [BannerShould] = Always("wyx_banner_should"),
        [Banner] = Always("wyx_banner"),
    };
}
