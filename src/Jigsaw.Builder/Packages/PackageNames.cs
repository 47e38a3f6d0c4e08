/*
 * Matches each package with its row of translated names and repeats that wording under each key
 * the package needs. The list is built in full before it is returned, so a missing or mismatched
 * row throws here.
 */
using Jigsaw.Builder.Tables;

namespace Jigsaw.Builder.Packages;

/// <summary>The packages' names in every language, from <c>assets/texts/names.csv</c>, under the keys that the game asks for.</summary>
static class PackageNames
{
    public static IReadOnlyList<TranslatedText> Of(IEnumerable<ShippedPackage> packages, string table, string path)
    {
        // ToDictionary throws if a key is listed twice.
        var written = TranslatedText.Read(table, path).ToDictionary(text => text.Key, text => text.Wording);
        return [.. packages.SelectMany(package => KeysOf(package).Select(key => new TranslatedText(key, NameOf(package))))];

        IReadOnlyDictionary<string, string> NameOf(ShippedPackage package)
        {
            // Daily months of different years share a row: January 2026 and January 2027 both use
            // month_1, and the year replaces {0} in each language.
            string key = package.IsDaily ? $"month_{package.Released.Month}" : $"package_{package.Id}";
            if (!written.TryGetValue(key, out var name))
                throw new InvalidDataException($"{path}: {package} needs the row \"{key}\".");
            if (package.IsDaily)
                return name.ToDictionary(text => text.Key, text => text.Value.Replace("{0}", $"{package.Released.Year}"));
            // The English wording must equal the catalogue's title exactly, so a package renamed
            // in only one of the two places stops the build.
            return name[TranslatedText.English] == package.Title
                ? name
                : throw new InvalidDataException($"{path}: the row \"{key}\" is not the name of {package}.");
        }
    }

    // The milestone screens have keys of their own.
    static string[] KeysOf(ShippedPackage package) => package.IsDaily
        ? [$"z_packageName_{package.Id}"]
        : [$"z_packageName_{package.Id}", $"mile_{package.Id}", $"mile_pop_{package.Id}"];
}
