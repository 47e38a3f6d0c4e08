/*
 * Builds the loading screen's object tree and the clip that assembles its logo. The attribute on
 * Build registers it under the bundle and layer name that GameLoadingLayer asks for. Build hands
 * the logo and the bar to the controller, which fills the bar, while the view waits for the logo's
 * clip to end before it loads anything. Parts are found by name, so the node names here must match
 * the clip's paths and the controller's lookups.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Core.Startup;

/// <summary>The loading screen's look: four pieces fly together into the emblem, and the name rises under it.</summary>
static class GameLoadingLayerTemplate
{
    const string ClipName = "assemble";
    /// <summary>
    /// Must not end before the last key, which is the word's full opacity at 0.95 s.
    /// </summary>
    const float ClipSeconds = 1.1f;
    const float PieceSide = 250;
    const float PieceStaggerSeconds = 0.1f;
    const float FlightSeconds = 0.4f;
    const float FlightDistance = 330;
    const float FlightTurn = 35;

    // Where each piece of the emblem lies, from its centre.
    static readonly IReadOnlyList<Vector2> Corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LOADING, GameDef.GameLoadingLayer)]
    static SceneObject Build()
    {
        SceneObject root = Layer("Root",
            Block("Ground", Palette.Ground).Stretch().CatchingPresses(),
            Image(GameLoadingLayerCtr.BackgroundName, "backdrop", (2048, 2732)),
            Logo().At(0, 260).Keep(out SceneObject logo),
            ProgressBar().Keep(out SceneObject bar));

        // A share of the height, which differs between tablets and phones.
        bar.AnchorMin = bar.AnchorMax = new(0.5f, 0.2f);
        var controller = new GameLoadingLayerCtr { Root = root, logo = logo, loading_pro_bg = bar, loading_pro = bar["loading_pro"] };
        return UIRootTemplate.ScreenRoot(GameDef.GameLoadingLayer, controller, root);
    }

    static SceneObject ProgressBar()
    {
        SceneObject bar = FillBar("loading_pro_bg", (860, 44), fill: "progress_gold");
        // Build looks the fill up by this name to give it to the controller.
        bar["Fill"].Name = "loading_pro";
        bar["Text"].DestroyNow();
        return bar.Containing(Label(GameLoadingLayerCtr.PercentName, (400, 80)).Showing("0%").At(0, -90));
    }

    static SceneObject Logo()
    {
        SceneObject logo = Node("logo",
            Glow("glow", side: 1500, Palette.Decline.WithAlpha(0.4f)).At(0, 170),
            Node("emblem", Corners.Select(Piece)).At(0, 170),
            Image("word", "logo_word").At(0, -330));
        // The view requires this player on the logo and listens for its completed clip, so without
        // it the bundles would not be requested.
        RigPlayer.AddTo(logo, new Rig(parts: null, Assembly()), firstClip: ClipName);
        return logo;
    }

    /// <summary>
    /// Half a side from the centre on both axes makes the four pieces meet: piece 0 rests at (-125,
    /// 125).
    /// </summary>
    static SceneObject Piece(Vector2 corner, int index) =>
        Image($"piece{index}", $"logo_piece_{index}").At(corner.X * PieceSide / 2, corner.Y * PieceSide / 2);

    static Clip Assembly()
    {
        var clip = new Clip(ClipName, ClipSeconds);
        foreach (var (index, corner) in Corners.Index())
        {
            string piece = $"emblem/piece{index}";
            // Piece 3 starts at 0.3 s, is opaque at 0.5 s and lands at 0.7 s.
            float start = index * PieceStaggerSeconds, landing = start + FlightSeconds;
            // Positions are offsets from the resting place, hence 0 on landing. The product of the
            // signs turns diagonal neighbours the same way: -35 for pieces 0 and 3, 35 for 1 and
            // 2.
            clip.Key(piece, Channel.X, (start, corner.X * FlightDistance), (landing, 0))
                .Key(piece, Channel.Y, (start, corner.Y * FlightDistance), (landing, 0))
                .Key(piece, Channel.Turn, (start, corner.X * corner.Y * FlightTurn), (landing, 0))
                .Key(piece, Channel.Alpha, (start, 0), (start + FlightSeconds / 2, 1));
        }

        // The moment the last piece lands: 3 * 0.1 + 0.4 = 0.7 s. The emblem's swell then peaks at
        // 0.82 s, together with the glow.
        float whole = (Corners.Count - 1) * PieceStaggerSeconds + FlightSeconds;
        return clip.Key("emblem", Channel.Scale, (whole, 1), (whole + 0.12f, 1.07f), (ClipSeconds, 1))
            .Key("glow", Channel.Alpha, (whole - 0.3f, 0), (whole + 0.12f, 1), (ClipSeconds, 0.7f))
            .Key("word", Channel.Y, (whole - 0.15f, -70), (ClipSeconds, 0))
            .Key("word", Channel.Alpha, (whole - 0.15f, 0), (whole + 0.25f, 1));
    }
}
