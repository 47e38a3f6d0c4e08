/*
 * Turns SVG bytes into a bitmap with slice margins. Draw parses the bytes twice, once as XML for
 * data-slice and once as a drawing, then checks that the margins fit the size. Bad input of the
 * expected kinds comes out as an InvalidDataException that names the file. The record owns its
 * image, so whoever calls Draw must dispose the result.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Jigsaw.Builder.Sprites;

/// <summary>
/// An SVG drawn at its own width and height. The root element may give slice margins in pixels:
/// data-slice="24" or data-slice="left top right bottom".
/// </summary>
sealed record SvgSprite(SKImage Image, Vector4 Border) : IDisposable
{
    const int LargestSide = 4096;

    /// <summary>Draws the file's bytes; <paramref name="path"/> is what an error calls it.</summary>
    public static SvgSprite Draw(byte[] source, string path)
    {
        try
        {
            var border = ReadBorder(XDocument.Load(new MemoryStream(source)).Root!);
            var image = Rasterise(source);
            // Margins may meet but not cross: 50 and 50 fit a width of 100, 51 and 50 do not.
            if (border.X + border.Z > image.Width || border.Y + border.W > image.Height)
                throw new FormatException($"The data-slice margins overlap in {image.Width} x {image.Height}.");
            return new(image, border);
        }
        catch (Exception error) when (error is XmlException or FormatException or ArgumentException or InvalidCastException)
        {
            throw new InvalidDataException($"{path}: {error.Message}");
        }
    }

    public byte[] ToPng()
    {
        using var png = Image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public void Dispose() => Image.Dispose();

    static SKImage Rasterise(byte[] source)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(new MemoryStream(source)) ?? throw new FormatException("This is not an SVG drawing.");
        var size = new SKSizeI((int)MathF.Round(picture.CullRect.Width), (int)MathF.Round(picture.CullRect.Height));
        // Checked before the surface is made, since a side that rounds to 0 cannot be drawn on and
        // the largest square already takes 64 MiB at four bytes a pixel.
        if (size.Width is < 1 or > LargestSide || size.Height is < 1 or > LargestSide)
            throw new FormatException($"Its width and height must be from 1 to {LargestSide}.");

        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    static Vector4 ReadBorder(XElement root)
    {
        // No attribute counts as "0", meaning no margins. Text that is not a number becomes -1,
        // which none of the accepting patterns below lets through.
        float[] margins =
        [
            .. (root.Attribute("data-slice")?.Value ?? "0").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.TryParse(number, CultureInfo.InvariantCulture, out float margin) ? margin : -1),
        ];
        // The attribute's order differs from the vector's: "10 20 30 40" becomes (10, 40, 30, 20),
        // that is left, bottom, right, top.
        return margins switch
        {
            [>= 0 and var all] => new(all),
            [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom] => new(left, bottom, right, top),
            _ => throw new FormatException("data-slice takes one number or four (left top right bottom)."),
        };
    }
}
