namespace Jigsaw.Engine.Drawing;

/// <summary>One texture of a quad, with the part of it that the quad shows.</summary>
readonly record struct QuadLayer(Texture? Texture, QuadUv Uv);
