/*
 * Registers the piece masks, rim relief, board backgrounds and sample cuts with the content plan,
 * each with a lambda that draws it and turns it into bundle entries. Atlases and relief go through
 * WithCuts, which yields one texture followed by its sprite areas; whole pictures go through
 * Numbered. Both helpers take ownership of the bitmap and dispose of it.
 */
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;
using SkiaSharp;

namespace Jigsaw.Builder.Pieces;

/// <summary>Puts the pieces' artwork into its bundles. The game takes masks and relief by position, so their order matters.</summary>
sealed class PieceStep : ContentStep
{
    const string PlayBundle = "layer_2";

    static readonly Fingerprint Recipe = Fingerprint.OfCode("Pieces/");

    public override void Plan(ContentPlan plan)
    {
        PlanMasks(plan, "blockbg", PieceMasks.JigsawAtlases);
        // All sixteen masks here are flat and share the name 0000, which Bundles allows for cut
        // sprites alone.
        PlanMasks(plan, "blockbgs", PieceMasks.SquareAtlases);
        foreach (int code in PieceShape.Codes)
            plan.AddAssets($"{PlayBundle}/embossment", $"piece relief {code}", Recipe, () => Relief(code));

        foreach (int number in Enumerable.Range(1, BoardBackgrounds.Count))
        {
            plan.AddAssets(PlayBundle, $"board background {number}", Recipe,
                () => Numbered(number, BoardBackgrounds.Draw(number), "bgcolor", "levelbgcolor"));
        }
        foreach (int number in CutLines.Numbers)
            plan.AddAssets(PlayBundle, $"sample cut {number}", Recipe, () => Numbered(number, CutLines.Draw(number), "levelhvlines"));
    }

    static void PlanMasks(ContentPlan plan, string bundle, IReadOnlyList<PieceShape[]> atlases)
    {
        foreach (var (index, shapes) in atlases.Index())
        {
            string name = $"{bundle}_{index}";
            plan.AddAssets($"{PlayBundle}/{bundle}", $"piece masks {name}", Recipe,
                () => WithCuts(name, PieceMasks.DrawAtlas(shapes), shapes.Select((shape, i) => (shape.Name, PieceMasks.Area(i)))));
        }
    }

    static IEnumerable<BundleEntry> Relief(int code) => WithCuts($"embossment_{code}", PieceRelief.Draw(code),
        Enumerable.Range(0, PieceShape.SideCount).Select(side => ($"embossment_{code}_{side}", PieceRelief.Quarter(side))));

    /// <summary>
    /// As an iterator this runs only while it is enumerated, and the drawing stays alive until the
    /// enumeration ends or is disposed.
    /// </summary>
    static IEnumerable<BundleEntry> WithCuts(string name, SKBitmap drawing, IEnumerable<(string Name, SKRectI Area)> cuts)
    {
        using (drawing)
        {
            yield return new TextureEntry(name, ToPng(drawing), OneChannel: drawing.ColorType == SKColorType.Alpha8);
            // Areas count from the top but the entries count from the bottom: in a mask atlas 2048
            // high, the first mask ends at 512 and gets 1536.
            foreach (var (sprite, area) in cuts)
                yield return new CutSpriteEntry(sprite, area.Left, drawing.Height - area.Bottom, area.Width, area.Height);
        }
    }

    static IEnumerable<BundleEntry> Numbered(int number, SKBitmap drawing, params string[] atlases)
    {
        using (drawing)
        {
            var sprite = new SpriteEntry($"{number}", ToPng(drawing));
            // The picture is encoded once and its entry copied for each atlas. The differing atlas
            // names let backgrounds and sample cuts with the same number share a bundle.
            return [.. atlases.Select(atlas => sprite with { Atlas = atlas })];
        }
    }

    static byte[] ToPng(SKBitmap drawing)
    {
        using var png = drawing.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
