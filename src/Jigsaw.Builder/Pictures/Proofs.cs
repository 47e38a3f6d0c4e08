using System.Diagnostics;
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures;

/// <summary>Paints afresh, past the cache, for someone who is working on a painter.</summary>
static class Proofs
{
    /// <summary>Writes each painter's contact sheet and its pictures in full size. Without names, all painters are proofed.</summary>
    public static void Write(IReadOnlyList<string> names, string folder, TextWriter report)
    {
        foreach (var painter in names.Count == 0 ? PainterRoster.All : [.. names.Select(PainterRoster.Find)])
            Write(painter, folder, report);
    }

    static void Write(Painter painter, string folder, TextWriter report)
    {
        var featureless = new int[Painter.Repertoire];
        var milliseconds = new long[Painter.Repertoire];
        string sheet = Path.Combine(folder, $"{painter.Name}.jpg");
        ContactSheet.Write(sheet, Painter.Repertoire, index =>
        {
            var clock = Stopwatch.StartNew();
            var picture = painter.Render(index);
            milliseconds[index] = clock.ElapsedMilliseconds;
            featureless[index] = Detail.CountFeaturelessCells(picture);
            ContactSheet.SaveJpeg(picture, Path.Combine(folder, painter.Name, $"{index}.jpg"));
            return picture;
        });

        report.WriteLine($"{sheet}: {milliseconds.Average():0} ms a picture, featureless cells {string.Join(' ', featureless)}");
        foreach (var (index, cells) in featureless.Index().Where(picture => picture.Item > Detail.MostFeaturelessCells))
            report.WriteLine($"  {painter.Name} {index} falls short: {cells} featureless cells");
    }
}
