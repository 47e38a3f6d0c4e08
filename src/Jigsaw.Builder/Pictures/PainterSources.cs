using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures;

/// <summary>
/// Fingerprints the code that a painter runs, from the sources embedded in the builder, so that editing one painter
/// or motif repaints only the pictures that it can change.
/// </summary>
static partial class PainterSources
{
    static readonly Lazy<Source[]> Sources = new(ReadSources);
    static readonly ConcurrentDictionary<Painter, string> Fingerprints = new();

    public static string Fingerprint(Painter painter) => Fingerprints.GetOrAdd(painter, _ =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(UsedBy(painter).Select(file =>
            file.Text))))));

    /// <summary>The painter's own files, those that declare a name which they mention, and so on.</summary>
    public static IEnumerable<Source> UsedBy(Painter painter)
    {
        HashSet<string> mentioned = [painter.GetType().Name];
        HashSet<Source> used = [];
        while (Sources.Value.FirstOrDefault(file => !used.Contains(file) && file.Declares.Overlaps(mentioned)) is { } next)
        {
            used.Add(next);
            mentioned.UnionWith(next.Mentions);
        }
        return Sources.Value.Where(used.Contains);
    }

    static Source[] ReadSources()
    {
        var assembly = typeof(Painter).Assembly;
        var names = assembly.GetManifestResourceNames().Where(name => PaintingCode().IsMatch(name));
        return [.. names.Order(StringComparer.Ordinal).Select(Read)];

        Source Read(string name)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            string text = reader.ReadToEnd(), code = Comment().Replace(text, "");
            return new(name, text, Names(Declaration(), code), Names(Identifier(), code));
        }

        static HashSet<string> Names(Regex pattern, string code) =>
            [.. pattern.Matches(code).Select(match => match.Groups["name"].Value)];
    }

    // Whatever paints lies in the folders below this one.
    [GeneratedRegex(@"^source/Pictures[/\\]\w+[/\\]")]
    private static partial Regex PaintingCode();

    [GeneratedRegex(@"^\s*//.*", RegexOptions.Multiline)]
    private static partial Regex Comment();

    // Top-level types, and extension methods, which are called without naming their type.
    [GeneratedRegex(@"^(\w+ )*(class|struct|record|enum|interface|delegate \S+) (?<name>[A-Z]\w*)|(?<name>\w+)\(this ",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b(?<name>[A-Z]\w*)")]
    private static partial Regex Identifier();

    public sealed record Source(string Name, string Text, HashSet<string> Declares, HashSet<string> Mentions);
}
