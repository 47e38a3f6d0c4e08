namespace Jigsaw.Builder.Pipeline;

/// <summary>
/// The builder's own source, which is the recipe of whatever it paints or synthesises. It is embedded at compile time,
/// so that a file edited during a build cannot file old results under a new fingerprint.
/// </summary>
static class SourceCode
{
    const string Prefix = "source/";

    static readonly Dictionary<string, string> ResourceByPath = typeof(SourceCode).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(name => name[Prefix.Length..].Replace('\\', '/'));

    /// <summary>Every file, as "Pipeline/SourceCode.cs".</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. ResourceByPath.Keys.Order(StringComparer.Ordinal)];

    public static string Read(string path)
    {
        using var reader = new StreamReader(typeof(SourceCode).Assembly.GetManifestResourceStream(ResourceByPath[path])!);
        return reader.ReadToEnd();
    }
}
