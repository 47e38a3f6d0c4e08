namespace Jigsaw.Engine.Drawing;

/// <summary>The ways in which a material can draw. The names in quotes are the properties that each one reads.</summary>
public enum Look
{
    /// <summary>The sprite as it is; on a quad, "_MainTex" at the first set of coordinates.</summary>
    Plain,

    /// <summary>
    /// For quads: "_MainTex" at the first set of coordinates, cut out by "_Mask" at the second. "_Brightness" is added to the
    /// colours, and "_ShowRange" (1 unless set) is the strength of the dark line along the cut.
    /// </summary>
    MaskedPicture,

    /// <summary>
    /// For quads: "_MainTex" to "_MainTex3" over one another, each at its own coordinates. They fade out as "_EmbossmentAlpha"
    /// goes from 0.5 to 0.
    /// </summary>
    Relief,

    /// <summary>For world sprites: the sprite's outline as a soft shadow that falls down the screen, however it is turned.</summary>
    Shadow,

    /// <summary>
    /// For images: "_MainTex", repeating and moved by its offset, within the outline of the image's sprite. Without that texture
    /// the sprite itself moves.
    /// </summary>
    Shine,

    /// <summary>
    /// For images: darkness of opacity "_MainAlpha" around a hole at ("_Pos_x", "_Pos_y"), in shares of the rectangle, whose radii
    /// are the width over "_SizeX" and the height over "_SizeY". The hole breathes while "_Animation" is 1.
    /// </summary>
    Spotlight,

    /// <summary>The sprite, for particles.</summary>
    Particle,
}
