namespace Jigsaw.Engine.Text;

/// <summary>A second copy of a text's letters, in one colour, behind it.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);
