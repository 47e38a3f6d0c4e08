namespace Jigsaw.Game.UI.Widgets;

/// <summary>A label that reports clicks on one piece of its text.</summary>
public sealed class InteractableText : Label, IClickListener
{
    public string TargetText { get; set; } = "";

    /// <summary>Dropped if it fails.</summary>
    public Action? OnClicked { get; set; }

    /// <summary>Where a click counts: a rectangle for each line of the target's first occurrence, or none.</summary>
    public Rect[]? InteractableArea =>
        TargetText.Length > 0 && Text.IndexOf(TargetText, StringComparison.Ordinal) is >= 0 and int start
            ? Layout.BoxesOf(start, TargetText.Length)
            : null;

    public void OnPointerClick(PointerEvent pointer)
    {
        Vector2 point = Object.ScreenToLocal(pointer.Position);
        if (InteractableArea?.Any(box => box.Contains(point)) == true && !Attempt.Run(OnClicked))
            OnClicked = null;
    }
}
