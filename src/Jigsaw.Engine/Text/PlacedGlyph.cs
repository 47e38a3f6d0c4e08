namespace Jigsaw.Engine.Text;

/// <summary>One character of a laid-out text, in the label's local coordinates.</summary>
/// <param name="Index">Where it starts in the text, tags counted.</param>
/// <param name="Line">Its line, from 0 at the top.</param>
/// <param name="Box">As wide as its advance and as high as its line.</param>
/// <param name="Ink">What is drawn of it; empty for a space or a line break.</param>
public readonly record struct PlacedGlyph(int Index, int Line, Rect Box, Rect Ink);
