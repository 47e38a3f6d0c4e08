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
    Label[]? members;

    [NotCopied]
    int? settledFor;

    /// <summary>The names of the objects whose labels share the size; when empty, all labels under this object.</summary>
    public IReadOnlyList<string> Among { get; set; } = [];

    IEnumerable<Label> Members => Among.Count == 0
        ? Object.GetAllInChildren<Label>()
        : Object.SelfAndDescendants().Where(each => Among.Contains(each.Name)).SelectMany(each => each.GetAllInChildren<Label>());

    // Every frame, so without garbage: the labels are found once, and their texts and rectangles are compared by a hash.
    protected internal override void OnLateFrame()
    {
        if (members is null || Array.Exists(members, static label => label.IsDestroyed))
            members = [.. Members];
        var inputs = new HashCode();
        foreach (Label label in members)
        {
            if (!Shares(label))
                continue;
            inputs.Add(label.Text);
            inputs.Add(label.Object.Rect);
        }
        int hash = inputs.ToHashCode();
        if (hash == settledFor)
            return;
        settledFor = hash;
        Settle();
    }

    static bool Shares(Label label) => label.ShrinksToFit && label.Object.ActiveInScene;

    void Settle()
    {
        float smallest = float.MaxValue;
        foreach (Label label in members!)
        {
            if (!Shares(label))
                continue;
            label.FontSize = fullSizes.TryGetValue(label, out float full) ? full : fullSizes[label] = label.FontSize;
            smallest = MathF.Min(smallest, label.Layout.FontSize);
        }
        foreach (Label label in members)
        {
            if (Shares(label))
                label.FontSize = MathF.Min(label.FontSize, smallest);
        }
    }
}
