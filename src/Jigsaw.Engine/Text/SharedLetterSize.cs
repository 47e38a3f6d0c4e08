namespace Jigsaw.Engine.Text;

/// <summary>
/// Gives the labels under its object that shrink to fit one size: the smallest that any of them needs. Buttons that stand
/// side by side then read as one row, whatever the length of each word.
/// </summary>
public sealed class SharedLetterSize : Component
{
    [NotCopied]
    readonly Dictionary<Label, float> fullSizes = [];

    [NotCopied]
    string settledFor = "";

    /// <summary>The names of the objects whose labels share the size; when empty, all labels under this object.</summary>
    public IReadOnlyList<string> Among { get; set; } = [];

    IEnumerable<Label> Members => Among.Count == 0
        ? Object.GetAllInChildren<Label>()
        : Object.SelfAndDescendants().Where(each => Among.Contains(each.Name)).SelectMany(each => each.GetAllInChildren<Label>());

    protected internal override void OnLateFrame()
    {
        Label[] labels = [.. Members.Where(label => label.ShrinksToFit && label.Object.ActiveInScene)];
        string inputs = string.Join('\n', labels.Select(label => $"{label.Text}\t{label.Object.Rect}"));
        if (inputs == settledFor)
            return;
        settledFor = inputs;

        foreach (Label label in labels)
            label.FontSize = fullSizes.TryGetValue(label, out float full) ? full : fullSizes[label] = label.FontSize;
        if (labels.Length == 0)
            return;
        float smallest = labels.Min(label => label.Layout.FontSize);
        foreach (Label label in labels)
            label.FontSize = MathF.Min(label.FontSize, smallest);
    }
}
