namespace Jigsaw.Engine.Text;

/// <summary>The settings of a label that decide where its characters go.</summary>
readonly record struct TextStyle(
    Font Font, float Size, Alignment Alignment, bool Wraps, float LineSpacing, bool RichText, IReadOnlyList<Sprite?> Sprites);
