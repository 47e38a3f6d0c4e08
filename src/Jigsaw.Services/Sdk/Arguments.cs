namespace Jigsaw.Services.Sdk;

/// <summary>The arguments of one platform call.</summary>
readonly struct Arguments(IReadOnlyList<object?> values)
{
    /// <summary>The text at a position; empty where the short form of a call leaves it out.</summary>
    public string Text(int position) => values.ElementAtOrDefault(position) as string ?? "";

    public int Number(int position) => (int)values[position]!;
}
