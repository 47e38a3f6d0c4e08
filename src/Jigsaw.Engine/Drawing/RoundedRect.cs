namespace Jigsaw.Engine.Drawing;

/// <summary>A rectangle whose four corners are rounded alike.</summary>
readonly record struct RoundedRect(Rect Rect, Vector2 Radii);
