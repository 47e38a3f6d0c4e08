namespace Jigsaw.Game.UI.Kit;

/// <summary>Turns a template drawn in the tablet's units into one in the phone's, for screens that have one of each.</summary>
public static class TemplateResizing
{
    /// <summary>The phone's design width over the tablet's.</summary>
    public const float PhoneShare = 1080 / 2048f;

    /// <summary>Multiplies every length in a tree. Scales stay as they are, so code can still animate them to 1.</summary>
    public static SceneObject Resized(this SceneObject root, float factor)
    {
        foreach (SceneObject node in root.SelfAndDescendants())
        {
            node.SizeDelta *= factor;
            node.AnchoredPosition *= factor;
            node.Get<Image>()?.DetailScale *= factor;
            if (node.Get<Label>() is { } label)
            {
                (label.FontSize, label.MinFontSize) = (label.FontSize * factor, label.MinFontSize * factor);
                label.Shadow = label.Shadow is { } shadow ? shadow with { Offset = shadow.Offset * factor } : null;
            }
            if (node.Get<RowLayout>() is { } row)
            {
                row.Spacing *= factor;
                (row.PaddingLeft, row.PaddingRight) = (row.PaddingLeft * factor, row.PaddingRight * factor);
            }
        }
        return root;
    }
}
