using System.Text;
using System.Text.RegularExpressions;

namespace Jigsaw.Lobby.Tests.Looks;

/// <summary>Finds what can be found wrong with the texts on the screen without an eye for it.</summary>
static partial class Proofreader
{
    // A share of the screen's height: 8 pixels in a window 900 high.
    const float SmallestFont = 0.009f;

    // In font sizes: accents and descenders may reach a little beyond a tight rectangle.
    const float Overhang = 0.3f;

    const int MostPixelsOff = 2;

    public static IEnumerable<string> FaultsOf(Player player)
    {
        Label[] labels = [.. player.VisibleLabels];
        IEnumerable<string> blanks = player.Game.Stage.FindAll<KeyedText>()
            .Where(keyed => keyed.IsRunning && keyed.Object.Require<Label>().Text == "")
            .Select(keyed => $"{keyed.Object.FullPath} has no text");

        // The packages' names are asked for before their table has arrived, at the very first start.
        IEnumerable<string> unknownKeys = player.Game.Log.Entries.Select(entry => entry.Text)
            .Where(text => text.Contains("Text Config Error") && !text.Contains(TextUtility.PACKAGE_NAME));
        return labels
            .SelectMany(label => FaultsOf(label, labels).Select(fault => $"{Quote(label)} in {label.Object.FullPath} {fault}"))
            .Concat(blanks).Concat(unknownKeys);
    }

    static IEnumerable<string> FaultsOf(Label label, Label[] all)
    {
        TextLayout layout = label.Layout;
        string shown = string.Concat(layout.Glyphs.Select(glyph => label.Text[glyph.Index]));
        if (Unfinished().IsMatch(shown))
            yield return "shows a key, a tag or a placeholder";
        foreach (Rune missing in shown.EnumerateRunes().Where(character => !label.Font.CanDraw(character.Value)))
            yield return $"has no glyph for U+{missing.Value:X4}";
        if (layout.InkBounds.IsEmpty)
            yield break;

        Rect ink = InkOf(label);
        float fontPixels = layout.FontSize * ink.Height / layout.InkBounds.Height;
        if (fontPixels < SmallestFont * Screen.Height)
            yield return $"is only {fontPixels:0} pixels high";
        if (!label.Object.Rect.IsEmpty && !Holds(label.Object.Rect.Grown(Overhang * layout.FontSize), layout.InkBounds))
            yield return "runs out of its rectangle";
        if (label.Object.Parent is { } parent && parent.Get<IClickListener>() is not null && Straddles(ink, Player.ScreenRectOf(parent)))
            yield return "runs over the edge of its button";
        if (label.Object.GetInParents<ScrollView>() is null && !Holds(new Rect(Vector2.Zero, Screen.Size).Grown(MostPixelsOff), ink))
            yield return "runs off the screen";
        if (label.Alignment == Alignment.MiddleCenter && shown.Contains('\n') && layout.LineCount > shown.Count('\n') + 1)
            yield return "was broken by hand, and wraps besides";
        foreach (Label other in all.TakeWhile(each => each != label).Where(each => AreKin(each, label) && InkOf(each).Overlaps(ink)))
            yield return $"overlaps {Quote(other)}";
    }

    // Labels further apart in the tree may well lie on top of each other, with a panel between them.
    static bool AreKin(Label one, Label other) => one.Object.Parent == other.Object.Parent;

    static Rect InkOf(Label label)
    {
        Rect world = label.Layout.InkBounds.Transformed(label.Object.LocalToWorld);
        return Rect.Between(Camera.WorldToScreen(world.Min), Camera.WorldToScreen(world.Max));
    }

    static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    static bool Straddles(Rect ink, Rect box) => ink.Overlaps(box) && !Holds(box.Grown(MostPixelsOff), ink);

    static string Quote(Label label) => $"\"{label.Text.ReplaceLineEndings(" ")}\"";

    [GeneratedRegex(@"\{\d|\\n|</?[a-z]+[=>]|^z_|^[hw]\d+$|^[a-z]+_[a-z_]+$|^null$")]
    private static partial Regex Unfinished();
}
