namespace Jigsaw.Builder.Pipeline;

/// <summary>
/// One kind of content. Adding a subclass is all it takes to join the build. A bad source is reported by throwing
/// <see cref="InvalidDataException"/> with one line that names it.
/// </summary>
abstract class ContentStep
{
    public static IReadOnlyList<ContentStep> All =>
    [
        .. typeof(ContentStep).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (ContentStep)Activator.CreateInstance(type)!),
    ];

    /// <summary>Says what there is to make. This runs at every build, so slow work goes into the plan's callbacks.</summary>
    public abstract void Plan(ContentPlan plan);
}
