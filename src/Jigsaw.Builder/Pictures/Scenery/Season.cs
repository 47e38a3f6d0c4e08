/*
 * Supplies the plant colours for each time of year, from which Scene picks leaves, which it also
 * varies, and flowers, which it uses as they are. Choosing Winter does more than change colours,
 * since Scene.Snowy compares against it and roofs then turn white.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>The colours of what grows.</summary>
sealed record Season(Colour[] Leaves, Colour[] Grass, Colour[] Crops, Colour[] Flowers)
{
    public static readonly Season Spring = new(
        Leaves: [0x6DB644, 0xF4A3C0, 0x3F9A52, 0x9CCB4A, 0xFBD0DC],
        Grass: [0x93CC52, 0x62B24E, 0xB3D85E],
        Crops: [0x8CCB4E, 0xF6DC3E, 0x4FA653, 0xC5E070, 0xE98AA8, 0xB98658],
        Flowers: [0xF2668E, 0xFFD83E, 0xFFFFFF, 0xA27BE0, 0xFF9A62]);

    public static readonly Season Summer = new(
        Leaves: [0x3C9444, 0x69AE3A, 0x23795A, 0x8FBB38],
        Grass: [0x7DBB42, 0x4FA048, 0xA7C748],
        Crops: [0xF0C244, 0x6FB443, 0x3E9450, 0xE6A53A, 0xB9CF4E, 0x9878D0],
        Flowers: [0xE8392F, 0xFFFFFF, 0xFFC928, 0x5A7FE8, 0xEE6FB0]);

    public static readonly Season Autumn = new(
        Leaves: [0xE8792A, 0xF2B52E, 0xC9402C, 0x9CA238, 0xDE5A28],
        Grass: [0xC7B248, 0x9CA544, 0xDDAA48],
        Crops: [0xE8B040, 0xC9702E, 0x9AA542, 0xA65A38, 0xF0D078, 0xBE4432],
        Flowers: [0xFF9420, 0xFFD24A, 0xC93A52, 0xFFF0D8, 0x9A62C4]);

    /// <summary>
    /// Recognised by equality, and a record compares its arrays by reference. A new Season with the
    /// same colours in new arrays would therefore not count as snowy.
    /// </summary>
    public static readonly Season Winter = new(
        Leaves: [0xDDEAF8, 0xC4D8F2],
        Grass: [0xEDF4FC, 0xD9E7F8, 0xE4ECFA],
        Crops: [0xF2F7FD, 0xD3E2F6, 0xE2E6F8, 0xC6DAF0],
        Flowers: [0xD8343A, 0xFFFFFF]);

    /// <summary>
    /// Only the ground is parched: the grass is sandy while the leaves stay green.
    /// </summary>
    public static readonly Season Dry = new(
        Leaves: [0x3F9150, 0x6BA43E, 0x2A7D5E],
        Grass: [0xEFB868, 0xE29A54, 0xF4CD88],
        Crops: [0xE8B860, 0x8FAE48, 0xD58A4A, 0x5E9A50],
        Flowers: [0xE8408A, 0xFF8A30, 0xFFE060, 0xFFFFFF]);
}
