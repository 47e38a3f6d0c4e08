using SkiaSharp;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on a canvas of the window's size in pixels, and tells which part of it has changed.</summary>
/// <param name="holdsLastFrame">
/// Whether the canvas still shows what was last drawn on it, apart from what is to be brought up to date after the painting: none of
/// it is to be read. If not, all of it must be filled.
/// </param>
/// <param name="pixels">The canvas's pixels, when they are in memory and last from one painting to the next.</param>
/// <param name="rewritten">
/// If given, gets the parts of the canvas each of whose pixels was drawn: no other pixel may change. Pixels that take turns with
/// others, as pictures that a compositor reads do, are brought up to date outside them after the painting.
/// </param>
public delegate SKRectI Painting(SKCanvas canvas, SKSizeI size, bool holdsLastFrame, SKPixmap? pixels, List<SKRectI>? rewritten);
