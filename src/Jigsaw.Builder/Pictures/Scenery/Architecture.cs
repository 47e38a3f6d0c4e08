/*
 * Describes regional building styles as records of palettes, candidate rooflines, a range of floor
 * counts and construction flags. The presets are static fields, and Chalet and Indigo are copies
 * of another preset with a few properties replaced. Static initialisers run in textual order, so
 * Cottage must stay above Chalet and Adobe above Indigo, or the copy would start from null and the
 * type would fail to initialise.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

enum Roofline { Hipped, Gabled, Stepped, Bell, Flat, Domed }

/// <summary>How the houses of a region are built and painted.</summary>
sealed record Architecture(Colour[] Walls, Colour[] Roofs, Colour[] Shutters, Roofline[] Rooflines, int FewestFloors,
    int MostFloors)
{
    public static readonly Architecture Riviera = new(
        Walls: [0xF6C453, 0xF08A5D, 0xF4A6A0, 0xFBE8C4, 0xE2604A, 0x8FCFC8, 0xF7B878, 0xA8C4EC],
        Roofs: [0xC9532F, 0xD96C3A, 0xB04430],
        Shutters: [0x2A7F62, 0x2B6CA8, 0x1F6B70],
        [Roofline.Hipped, Roofline.Hipped, Roofline.Gabled], 2, 4);

    /// <summary>
    /// Repeated entries act as weights when one is drawn evenly: the same near-white fills three of
    /// the six wall slots, and Flat two of the three rooflines.
    /// </summary>
    public static readonly Architecture Island = new(
        Walls: [0xFFFDF6, 0xFFFDF6, 0xF6F0E4, 0xFFFDF6, 0xFBD9B0, 0xF6BDB4],
        Roofs: [0x1F63C8, 0x2A7FD8],
        Shutters: [0x1F63C8, 0x2AA0C0],
        [Roofline.Flat, Roofline.Flat, Roofline.Domed], 1, 2)
    { Arched = true };

    public static readonly Architecture Nordic = new(
        Walls: [0xC93A32, 0xF2B63A, 0xF7EEDC, 0x3A7CB8, 0xC93A32, 0x3F9484, 0xE8803A],
        Roofs: [0x45486A, 0x6A4048, 0x39586A],
        Shutters: [],
        [Roofline.Gabled], 1, 3)
    { Boarded = true };

    public static readonly Architecture Merchant = new(
        Walls: [0xB8483A, 0xE9A83C, 0x2F6C8C, 0x7C3F4A, 0xF0DDB8, 0x3F8672, 0xDC7446, 0x4B4A7C, 0xE59A9A],
        Roofs: [0x4A4560, 0xA8442F],
        Shutters: [],
        [Roofline.Stepped, Roofline.Bell, Roofline.Gabled, Roofline.Bell], 3, 5)
    { Terraced = true };

    public static readonly Architecture Timbered = new(
        Walls: [0xFBEED2, 0xF6CE72, 0xF2AE9C, 0xB4D4E4, 0xFBEED2, 0xBFD9A4],
        Roofs: [0xB4452F, 0x8A4034, 0x5A5270],
        Shutters: [],
        [Roofline.Gabled], 2, 3)
    { Framed = true };

    public static readonly Architecture Cottage = new(
        Walls: [0xFFF4DC, 0xF9E0B0, 0xFFF4DC, 0xF2C2A0],
        Roofs: [0xC9502F, 0xB04430, 0x5E5878],
        Shutters: [0x2A7F62, 0xB83A32, 0x2B6CA8],
        [Roofline.Hipped, Roofline.Gabled], 1, 2);

    /// <summary>
    /// MostFloors is carried over from Cottage as 2, so raising FewestFloors to 2 leaves exactly
    /// two floors. The roof and shutter arrays are shared with Cottage by reference, not
    /// duplicated.
    /// </summary>
    public static readonly Architecture Chalet =
        Cottage with { Walls = [0xB0703E, 0x9A5A34, 0xF4E4C4], Rooflines = [Roofline.Gabled], FewestFloors = 2, Boarded = true };

    public static readonly Architecture Adobe = new(
        Walls: [0xEDB878, 0xE2955C, 0xF7DDB0, 0xD9784E, 0xF2C8A0, 0xEBA48C],
        Roofs: [0x1FA5A8, 0xF2B838, 0x2A6FC0],
        Shutters: [],
        [Roofline.Flat, Roofline.Flat, Roofline.Flat, Roofline.Domed], 1, 3)
    { Arched = true };

    public static readonly Architecture Indigo =
        Adobe with { Walls = [0x6FA4E8, 0x9CC4F2, 0x4A7FD4, 0xF4F0EA, 0x82C4E4, 0xEDB878] };

    /// <summary>
    /// The flags default to false, so a preset names only those it needs, and a copy keeps its
    /// base's: Indigo is Arched through Adobe.
    /// </summary>
    public bool Arched { get; init; }

    public bool Boarded { get; init; }

    public bool Framed { get; init; }

    /// <summary>Built wall to wall, so that only the fronts show.</summary>
    public bool Terraced { get; init; }
}
