/*
 * Draws images in their various modes and checks colours at chosen points. The boxes are 200 units
 * wide unless a test says otherwise, with the origin at the centre of the screen, so the edges of
 * what should show can be worked out by hand. What is not covered shows the backdrop.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class ImageTests : DrawingStage
{
    [Fact]
    public void Nested_masks_cut_out_by_their_sprites_alpha()
    {
        Image outer = Box(Root, Red), inner = Box(outer.Object, Blue, x: 100);
        outer.Sprite = inner.Sprite = Disc();
        outer.Object.Add<Mask>();
        inner.Object.Add(new Mask { ShowsGraphic = false });
        Box(inner.Object, Green, size: 120, x: -90);
        Box(Root, Color.White, size: 20, x: 300);

        // The discs have radius 100 around x = 0 and x = 100, and green spans x from -50 to 70. At
        // (5, 55) green is cut away, being 110 from the inner centre; at (85, 0) the inner blue is
        // hidden, so the outer red shows; (150, 0) is outside the outer disc. The last box has no
        // mask above it.
        AssertShows((50, 0, Green), (5, 55, Red), (85, 0, Red), (150, 0, Color.Black), (90, 90, Color.Black), (300, 0, Color.White));
    }

    [Fact]
    public void Colour_tint_and_nested_fades_multiply()
    {
        SceneObject group = new("group", Root);
        group.Add(new FadeGroup { Alpha = 0.5f });
        Image image = Box(group, new(1, 0.5f, 1));
        (image.Sprite, image.Tint) = (Disc(), new(1, 1, 0));
        image.Object.Add(new FadeGroup { Alpha = 0.8f });

        // Alpha is 0.5 * 0.8 = 0.4, and the colour times the tint is (1, 0.5, 0), over black.
        AssertShows((0, 0, new(0.4f, 0.2f, 0)));
    }

    [Fact]
    public void A_filled_image_grows_from_the_left()
    {
        Image image = Box(Root, Red);
        (image.Mode, image.FillAmount) = (ImageMode.Filled, 0.25f);

        // A quarter of 200 units reaches from -100 to -50.
        AssertShows((-80, 10, Red), (-20, 10, Color.Black));
    }

    [Fact]
    public void A_sprite_from_an_atlas_is_upright_keeps_its_borders_and_repeats_without_its_neighbours()
    {
        // Red around a sprite that is blue in its lowest 10 rows and green above.
        var atlas = Texture.FromPixels(80, 80, (x, y) => x < 40 || y >= 40 ? Red : y < 10 ? Blue : Green);
        Image image = Box(Root, Color.White, size: 400);
        image.Sprite = new(atlas, new(40, 0, 40, 40)) { Borders = new(12, 12, 12, 12) };
        // Stretched tenfold, the 10 blue rows take up the lowest 100 units. Both points lie 2
        // units from an edge, where a neighbour's red would bleed in.
        AssertShows((-198, -120, Blue), (-198, 198, Green));

        image.Mode = ImageMode.Sliced;
        // Borders keep their size, so blue is now only 10 units high, from -200 to -190.
        AssertShows((0, -195, Blue), (0, -185, Green), (0, 0, Green));
        image.Color = new(1, 0.5f, 1, 0.5f);
        // Green 1 * 0.5 at half alpha over black gives 0.25.
        AssertShows((0, -185, new(0, 0.25f, 0)), (0, 0, new(0, 0.25f, 0)));
        image.Color = Color.White;

        image.Mode = ImageMode.Tiled;
        // The whole sprite repeats every 40 units, borders included: -155 is 5 units into the
        // second tile and blue again.
        AssertShows((0, -195, Blue), (0, -180, Green), (0, -155, Blue));
    }

    [Fact]
    public void The_spotlight_darkens_all_but_its_hole()
    {
        Backdrop.Color = Color.White;
        Box(Root, Color.White, size: 800).Material = new Material(Look.Spotlight).SetFloat("_MainAlpha", 0.8f)
            .SetFloat("_Pos_x", 0.25f).SetFloat("_Pos_y", 0.75f).SetFloat("_SizeX", 8).SetFloat("_SizeY", 16);

        Color dark = new(0.2f, 0.2f, 0.2f);
        // The hole's centre is at -400 + 0.25 * 800 = -200 and -400 + 0.75 * 800 = 200. It reaches
        // 70 units sideways but not 70 up, so the larger size value gives the smaller extent.
        AssertShows((-130, 200, Color.White), (-200, 270, dark), (200, -200, dark));
    }

    [Fact]
    public void A_copy_can_change_its_material_without_changing_the_original()
    {
        Backdrop.Color = Color.White;
        Image original = Box(Root, Color.White);
        original.Material = new Material(Look.Spotlight);
        original.OwnMaterial.SetFloat("_MainAlpha", 1);
        SceneObject copy = original.Object.Copy(Root);
        copy.AnchoredPosition = new(300, 0);

        // If the two shared one material, this would clear the original's darkness as well.
        copy.Require<Image>().OwnMaterial.SetFloat("_MainAlpha", 0);

        AssertShows((0, 0, Color.Black), (300, 0, Color.White));
    }

    [Fact]
    public void A_texture_is_decoded_when_first_drawn_and_a_damaged_one_is_reported_once()
    {
        using var bitmap = new SKBitmap(30, 20);
        bitmap.Erase(SKColors.Red);
        byte[] file = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // Without its last 30 bytes the file still has its header, so it is accepted here and
        // fails only when drawn.
        Texture sound = Texture.FromEncoded(file), cutShort = Texture.FromEncoded(file[..^30], "cut short");
        Assert.Equal((30, 20, false), (sound.Width, sound.Height, sound.IsDecoded));
        Assert.Throws<InvalidDataException>(() => Texture.FromEncoded((byte[])[1, 2, 3]));

        Box(Root, Color.White).Sprite = new(sound);
        Box(Root, Color.White).Sprite = new(cutShort);
        // The damaged one lies on top but draws nothing, so the sound one shows through.
        AssertShows((0, 0, Red));

        sound.Destroy();
        AssertShows((0, 0, Color.Black));
        // It was drawn for both snapshots, yet there is a single error.
        Assert.Contains("cut short", Assert.Single(TakeErrors()));
    }
}
