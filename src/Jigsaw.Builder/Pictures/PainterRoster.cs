using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures;

/// <summary>Every painter in the builder. Adding a subclass of <see cref="Painter"/> is all it takes to join.</summary>
static class PainterRoster
{
    public static IReadOnlyList<Painter> All { get; } =
    [
        .. typeof(Painter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Painter)) && !type.IsAbstract)
            .Select(type => (Painter)Activator.CreateInstance(type)!)
            .OrderBy(painter => painter.Name, StringComparer.Ordinal),
    ];

    public static Painter Find(string name) =>
        All.FirstOrDefault(painter => painter.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw new InvalidDataException(
            $"There is no painter \"{name}\". The painters are: {string.Join(", ", All.Select(painter => painter.Name))}.");
}
