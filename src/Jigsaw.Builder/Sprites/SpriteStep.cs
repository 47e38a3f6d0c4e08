/*
 * Turns each SVG under sprites into a packed sprite. Plan registers the shared atlases, then takes
 * each file's bundle and atlas from its path, checks its name and adds it either as a resource
 * file or to a bundle. The drawing itself happens in the callback given to CachedAssets.
 */
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Sprites;

/// <summary>
/// Draws assets/sprites. A file's place says where it goes: bundle/atlas/name.svg into an atlas, bundle/name.svg
/// straight into the bundle, and Texture/name.svg among the loose resources.
/// </summary>
sealed class SpriteStep : ContentStep
{
    /// <summary>
    /// Covers the code that shapes a sprite. Plan joins it with the file's bytes, so a change to
    /// either gives a new fingerprint.
    /// </summary>
    static readonly Fingerprint Recipe = Fingerprint.OfCode("Sprites/SvgSprite.cs", "Sprites/SpriteStep.cs");

    /// <summary>The game pours these atlases and the loose sprites into one map by name.</summary>
    static readonly IReadOnlyList<(string Bundle, string Atlas)> SharedAtlases =
        [("common", "CommonUI1"), ("layer_1", "homepage"), ("layer_3", "popup")];

    public override void Plan(ContentPlan plan)
    {
        foreach (var (bundle, atlas) in SharedAtlases)
            plan.AddAssets(bundle, new AtlasEntry(atlas));

        var sharedNames = new Dictionary<string, string>();
        foreach (string file in plan.Folders.Sources("sprites", "*.svg"))
        {
            string path = plan.Folders.Describe(file), name = Path.GetFileNameWithoutExtension(file);
            var (bundle, atlas) = PlaceOf(path);
            bool isLoose = bundle == ContentFolder.LooseSprites;
            // TryAdd runs just for sprites that share the game's map. Two sprites called "play"
            // clash in CommonUI1 and popup, but may both exist in atlases outside the list.
            if ((isLoose || SharedAtlases.Contains((bundle, atlas))) && !sharedNames.TryAdd(name, path))
                throw new InvalidDataException($"{path}: {sharedNames[name]} has the same name, and the game can hold only one.");

            byte[] source = File.ReadAllBytes(file);
            var sprite = plan.CachedAssets(path, Fingerprint.Of(Recipe, source), () =>
            {
                using var drawing = SvgSprite.Draw(source, path);
                return [new SpriteEntry(name, drawing.ToPng()) { Border = drawing.Border, Atlas = atlas }];
            });
            if (isLoose)
                plan.AddFile($"{ContentFolder.Resources}/{bundle}/{name}{ContentFolder.PackedExtension}", sprite);
            else
                plan.AddAssets(bundle, sprite);
        }
    }

    /// <summary>
    /// The range drops the two leading folders and the file name:
    /// assets/sprites/common/CommonUI1/a.svg leaves common and CommonUI1. Loose sprites take no
    /// atlas, so a folder inside theirs ends in the error.
    /// </summary>
    static (string Bundle, string Atlas) PlaceOf(string path) => path.Split('/')[2..^1] switch
    {
        [var bundle] => (bundle, ""),
        [var bundle and not ContentFolder.LooseSprites, var atlas] => (bundle, atlas),
        _ => throw new InvalidDataException($"{path}: a sprite belongs in sprites/<bundle>/ or sprites/<bundle>/<atlas>/."),
    };
}
