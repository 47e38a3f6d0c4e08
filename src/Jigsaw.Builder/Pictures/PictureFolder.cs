using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures;

/// <summary>Takes a package's pictures from a folder of photographs or drawings.</summary>
static class PictureFolder
{
    static readonly string[] Extensions = [".jpg", ".jpeg", ".png", ".webp"];

    /// <summary>The first ten pictures by name. Each other file is named to <paramref name="report"/>, as left out.</summary>
    public static string[] List(string folder, Action<string> report)
    {
        if (!Directory.Exists(folder))
            throw new InvalidDataException($"The picture folder {folder} does not exist.");

        string[] all = [.. Directory.EnumerateFiles(folder).Where(file => !IsHidden(file)).Order(StringComparer.OrdinalIgnoreCase)];
        string[] files = [.. all.Where(IsPicture)];
        foreach (string file in all.Except(files))
            report($"{file} is left out: only JPEG, PNG and WebP files are taken{AdviceFor(file)}.");
        if (files.Length < Painter.PackageSize)
        {
            throw new InvalidDataException(
                $"The picture folder {folder} holds {files.Length} JPEG, PNG or WebP files; it needs {Painter.PackageSize}.");
        }
        foreach (string file in files[Painter.PackageSize..])
            report($"{file} is left out: a package takes the first {Painter.PackageSize} pictures by name.");
        return files[..Painter.PackageSize];
    }

    /// <summary>The picture turned upright and cropped around its middle to the size of a puzzle.</summary>
    public static SKBitmap Load(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw Broken(file);
        using var decoded = new SKBitmap(new SKImageInfo(
            codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul, SKColorSpace.CreateSrgb()));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
            throw Broken(file);

        var (degrees, mirrored) = Uprighting(codec.EncodedOrigin);
        var (width, height) = degrees % 180 == 0 ? (decoded.Width, decoded.Height) : (decoded.Height, decoded.Width);
        float scale = Math.Max((float)Easel.Width / width, (float)Easel.Height / height);

        // Below a pixel of its own for each piece of the finest cut, neighbouring pieces show the same smear. The crop's width
        // times the easel's height equals its height times the easel's width, and integers keep it exact.
        long crop = Math.Min((long)width * Easel.Height, (long)height * Easel.Width);
        if (crop < (long)Detail.Columns * Easel.Height || crop < (long)Detail.Rows * Easel.Width)
        {
            throw new InvalidDataException($"The picture {file} is {width} × {height} pixels, too small to cut: it needs at least "
                + $"{Detail.Columns} × {Detail.Rows}, a pixel for each piece of the finest cut, after cropping to 4:3.");
        }

        var picture = new SKBitmap(Easel.Width, Easel.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        using var image = SKImage.FromBitmap(decoded);
        canvas.Clear(SKColors.White);
        canvas.Translate(Easel.Width / 2f, Easel.Height / 2f);
        canvas.Scale(mirrored ? -scale : scale, scale);
        canvas.RotateDegrees(degrees);
        canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return picture;
    }

    // Some systems leave hidden companions such as "._beach.jpg" beside the pictures; they are nobody's pictures.
    static bool IsHidden(string file) => Path.GetFileName(file).StartsWith('.');

    static bool IsPicture(string file) => Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase);

    static string AdviceFor(string file) =>
        Path.GetExtension(file).Equals(".svg", StringComparison.OrdinalIgnoreCase) ? "; export the drawing as PNG to use it" : "";

    /// <summary>The clockwise turn, and the mirroring after it, that undo how the camera was held.</summary>
    static (int Degrees, bool Mirrored) Uprighting(SKEncodedOrigin origin) => origin switch
    {
        SKEncodedOrigin.TopRight => (0, true),
        SKEncodedOrigin.BottomRight => (180, false),
        SKEncodedOrigin.BottomLeft => (180, true),
        SKEncodedOrigin.LeftTop => (90, true),
        SKEncodedOrigin.RightTop => (90, false),
        SKEncodedOrigin.RightBottom => (270, true),
        SKEncodedOrigin.LeftBottom => (270, false),
        _ => (0, false),
    };

    static InvalidDataException Broken(string file) => new($"The picture {file} is broken, or is not a JPEG, PNG or WebP file.");
}
