using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pipeline;

namespace Jigsaw.Builder.Pictures;

/// <summary>
/// Fingerprints the code that a painter runs, from the sources embedded in the builder, so that editing one painter
/// or motif repaints only the pictures that it can change.
/// </summary>
static partial class PainterSources
{
    static readonly Lazy<Source[]> Sources = new(() => [.. SourceCode.Paths.Where(path => PaintingCode().IsMatch(path)).Select(Read)]);
    static readonly ConcurrentDictionary<Painter, Fingerprint> Fingerprints = new();

    public static Fingerprint FingerprintOf(Painter painter) =>
        Fingerprints.GetOrAdd(painter, _ => Fingerprint.Of(UsedBy(painter).Select(file => file.Text)));

    /// <summary>The painter's own files, those that declare a name which they mention, and so on.</summary>
    public static IEnumerable<Source> UsedBy(Painter painter)
    {
        HashSet<string> mentioned = [.. painter.GetType().FullName!.Split('.')];
        HashSet<Source> used = [];
        while (Sources.Value.FirstOrDefault(IsNewlyReached) is { } next)
        {
            used.Add(next);
            mentioned.UnionWith(next.Mentions);
        }
        return Sources.Value.Where(used.Contains);

        // A folder is a namespace, so nothing in it can be called unless the folder is named too.
        bool IsNewlyReached(Source file) =>
            !used.Contains(file) && mentioned.Contains(file.Folder) && file.Declares.Any(mentioned.Contains);
    }

    static Source Read(string name)
    {
        string text = SourceCode.Read(name);
        HashSet<string> mentions = [];
        foreach (var word in Identifier().EnumerateMatches(text))
            mentions.Add(text.Substring(word.Index, word.Length));
        string[] declares = [.. Declaration().Matches(text).Select(match => match.Groups["name"].Value)];
        return new(name, PaintingCode().Match(name).Groups["folder"].Value, text, declares, mentions);
    }

    // Whatever paints lies in the folders below this one.
    [GeneratedRegex(@"^Pictures/(?<folder>\w+)/")]
    private static partial Regex PaintingCode();

    // Top-level types, and extension methods, which are called without naming their type.
    [GeneratedRegex(@"\n(\w+ )*(class|struct|record|enum|interface|delegate \S+) (?<name>[A-Z]\w*)| (?<name>[A-Z]\w*)\(\s*this ")]
    private static partial Regex Declaration();

    // A summary is swallowed whole, so that the names in it do not count.
    [GeneratedRegex(@"///.*|\b[A-Z]\w*")]
    private static partial Regex Identifier();

    public sealed record Source(string Name, string Folder, string Text, string[] Declares, HashSet<string> Mentions);
}
