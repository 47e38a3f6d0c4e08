namespace Jigsaw.Game.UI.Kit;

/// <summary>Keeps an icon just before the words of the label that holds it, however long they are in the current language.</summary>
public sealed class LeadingIcon : Component
{
    /// <summary>The width that the icon takes together with its gap, in widths of the icon.</summary>
    public const float Room = 1.3f;

    protected override void OnLateFrame()
    {
        Rect words = Object.Parent!.Require<Label>().Layout.Bounds;
        Object.LocalPosition = Object.LocalPosition with { X = words.X - (Room - 0.5f) * Object.Size.X };
    }
}
