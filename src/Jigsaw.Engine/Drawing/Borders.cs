namespace Jigsaw.Engine.Drawing;

/// <summary>The widths of a rectangle's four margins.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top);
