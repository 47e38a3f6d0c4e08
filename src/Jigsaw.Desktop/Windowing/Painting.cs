using SkiaSharp;

namespace Jigsaw.Desktop.Windowing;

/// <summary>Draws on a canvas of the window's size in pixels, and tells which part of it has changed.</summary>
/// <param name="holdsLastFrame">Whether the canvas still shows what was last drawn on it. If not, all of it must be filled.</param>
/// <param name="pixels">The canvas's pixels, when they are in memory and last from one painting to the next.</param>
public delegate SKRectI Painting(SKCanvas canvas, SKSizeI size, bool holdsLastFrame, SKPixmap? pixels);
