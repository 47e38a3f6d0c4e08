/*
 * Names the flying rewards and builds their templates, which are registered in the common bundle
 * and fetched through Load. RewardFlight compares a template's name with these constants to choose
 * its path, scale and fade, so a template's root node must keep its constant as its name.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.UI.Animation;

/// <summary>The templates of the rewards that fly. A flight tells them apart by name.</summary>
public static class RewardTokens
{
    public const string Coin = "CoinPref";
    public const string SpinningCoin = "CoinPref_1";
    public const string Hint = "TipsPref";
    public const string Picture = "AtlasPref";
    public const string SeasonPicture = "MileOverAtlas";

    const string Bundle = GameDef.ASSET_PATH_ROOT_COMMON;
    const float CoinSide = 110;

    public static SceneObject Load(string name) => AssetManager.GetInstance().LoadObject<SceneObject>(Bundle, Bundle, name)!;

    [BundledAsset(Bundle, Coin)]
    static SceneObject CoinTemplate() => Image(Coin, "coin", CoinSide);

    [BundledAsset(Bundle, SpinningCoin)]
    static SceneObject SpinningCoinTemplate()
    {
        const float HalfTurnSeconds = 0.5f;
        // The width shrinks from 1 to 0.2 at 0.25 s and is back at 1 at 0.5 s. The slope flips
        // from -6 to 6 at the narrowest point, so the coin turns sharply there, and looping makes
        // it seem to spin.
        var spin = new Clip("spin", HalfTurnSeconds).Key("", Channel.ScaleX,
            new CurveKey(0, 1), new CurveKey(HalfTurnSeconds / 2, 0.2f, SlopeIn: -6, SlopeOut: 6), new CurveKey(HalfTurnSeconds, 1));
        // The clip scales the inner image, which leaves the outer node's scale free for the tweens
        // of the hop and the drop.
        return Node(SpinningCoin, RigPlayer.AddTo(Image("coin", "coin", CoinSide), new Rig(null, spin), spin.Name, loop: true).Object);
    }

    /// <summary>
    /// The fade at the end of a flight uses this group.
    /// </summary>
    [BundledAsset(Bundle, Hint)]
    static SceneObject HintTemplate() => Image(Hint, "tips", 200).With<FadeGroup>();

    [BundledAsset(Bundle, Picture)]
    [BundledAsset(Bundle, SeasonPicture)]
    static SceneObject PictureTemplate() =>
        Card(Picture, (560, 500),
                Image("Image_mask", "mask", (520, 372)).Anchored(Anchor.Top, y: -20).With<Mask>()
                    .Containing(Block("Image_current", Color.White).Stretch()),
                Heading("image_name", (520, 84), FontSizes.Body).Anchored(Anchor.Bottom, y: 12))
            .With<FadeGroup>(group => group.BlocksPresses = false);
}
