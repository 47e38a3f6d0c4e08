/*
 * Builds a tile that shows one background from the atlas and carries a hidden marker for the
 * chosen one. EnhanceScrollViewPause makes a tile for each number and finds the marker by its
 * name.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Carousels;

/// <summary>The template of a sample of one of the board's backgrounds.</summary>
public static class BackgroundSwatch
{
    /// <summary>
    /// Numbers run from 1 to this one, and the sprites are looked up by them. PlayTemplate loads
    /// just as many textures.
    /// </summary>
    public const int Count = 9;
    public const string Marker = "select";

    /// <summary>A tile named after the background's number, with a hidden marker.</summary>
    public static SceneObject Template(int number, float side)
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_LAYER_2;
        Sprite? sample = AssetManager.GetInstance().LoadSpriteFromSpriteAtlas(Bundle, Bundle, "bgcolor", $"{number}");
        // The negative inset pushes the outline beyond the tile, by about 14 for a side of 170.
        return Node($"{number}", (side, side),
            FramedPicture("Sample", default).Stretch().Showing(sample),
            Image(Marker, "outline_thick").Tinted(Palette.Confirm).Stretch(-side / 12).Inactive()
                .Containing(Image("Tick", "badge_done", side * 0.4f).Anchored(Anchor.BottomRight, side / 16, -side / 16)));
    }

    static SceneObject Showing(this SceneObject frame, Sprite? sprite)
    {
        Image picture = frame["Mask/Picture"].Require<Image>();
        (picture.Sprite, picture.Mode) = (sprite, ImageMode.Simple);
        return frame;
    }
}
