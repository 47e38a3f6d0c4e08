using System.Text;
using System.Text.RegularExpressions;

namespace Jigsaw.Game.UI.Widgets;

/// <summary>A label whose links are coloured, underlined and opened by a tap. It shows plain text until <see cref="Init"/>.</summary>
public sealed partial class UIHyperlinkText : Label, IPressListener, IClickListener
{
    const float UnderlineOverhang = 8, UnderlineThickness = 4;

    static readonly Color innerTextColor = new(0.588f, 0.607f, 0.686f, 1);
    static readonly Color curClickColor = new(1, 0, 0, 1);

    [NotCopied]
    List<HyperlinkInfo>? hyperlinkInfoList;

    string orgStr = "";
    string fixValue = "";
    int curClickIndex = -1;

    protected override Rect? Bounds => Layout.Bounds.Grown(UnderlineOverhang);

    List<HyperlinkInfo> Links => hyperlinkInfoList ??= [];

    /// <summary>Sets the words that are shown, without any markup.</summary>
    public void SetText(string txtvalue)
    {
        orgStr = txtvalue;
        Rebuild();
    }

    /// <summary>
    /// Takes the same words with links, each written as &lt;a href=address&gt;words&lt;/a&gt;. Blanks need not match.
    /// </summary>
    public void Init(string txtvalue)
    {
        fixValue = txtvalue;
        Rebuild();
    }

    /// <summary>The area of a link in local coordinates: one box per line that it spans.</summary>
    public Rect[] BoxList(int link) => Layout.BoxesOf(Links[link].StartIndex, Links[link].EndIndex - Links[link].StartIndex);

    public void OnPointerDown(PointerEvent pointer) => MarkPressed(LinkAt(pointer));

    public void OnPointerUp(PointerEvent pointer) => MarkPressed(-1);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (LinkAt(pointer) is not (>= 0 and int link))
            return;
        string address = Links[link].RefValue;
        if (Addresses.IsLink(address))
            PlatformBridge.OpenAddress(address);
        else
            Log.Warning($"The link \"{address}\" is neither a web address nor one of the game's pages.");
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        for (int link = 0; link < Links.Count; link++)
        {
            foreach (Rect box in BoxList(link))
            {
                Vector2 size = new(box.Width + 2 * UnderlineOverhang, UnderlineThickness);
                painter.DrawSprite(null, new(box.Center.X, box.Y + UnderlineThickness / 2), size, degrees: 0, ColorOf(link));
            }
        }
    }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex hrefRegex();

    [GeneratedRegex(@"<color=([^>\n\s]+)>(.*?)(</color>)", RegexOptions.Singleline)]
    private static partial Regex colorRegex();

    static int CountVisible(string markup) =>
        colorRegex().Replace(hrefRegex().Replace(markup, "$2"), "$2").Count(each => !char.IsWhiteSpace(each));

    Color ColorOf(int link) => link == curClickIndex ? curClickColor : innerTextColor;

    int LinkAt(PointerEvent pointer)
    {
        Vector2 point = Object.ScreenToLocal(pointer.Position);
        return Enumerable.Range(0, Links.Count).FirstOrDefault(link => BoxList(link).Any(box => box.Contains(point)), -1);
    }

    void MarkPressed(int link)
    {
        curClickIndex = link;
        Rebuild();
    }

    void Rebuild() => Text = GetOutputText(fixValue);

    /// <summary>
    /// The shown words with each link wrapped in its colour, and notes where each link lies. A link is found in the words by
    /// counting visible characters.
    /// </summary>
    string GetOutputText(string fixValue)
    {
        int[] visible = [.. Enumerable.Range(0, orgStr.Length).Where(index => !char.IsWhiteSpace(orgStr[index]))];
        var shown = new StringBuilder();
        int copied = 0;
        Links.Clear();
        foreach (Match match in hrefRegex().Matches(fixValue))
        {
            int[] letters = [.. visible.Skip(CountVisible(fixValue[..match.Index])).Take(CountVisible(match.Value))];
            if (letters is [])
                continue;
            string words = orgStr[letters[0]..(letters[^1] + 1)];
            shown.Append(orgStr[copied..letters[0]]).Append($"<color={ColorOf(Links.Count).ToHex()}>");
            Links.Add(new(shown.Length, shown.Length + words.Length, match.Groups[1].Value));
            shown.Append(words).Append("</color>");
            copied = letters[^1] + 1;
        }

        return shown.Append(orgStr[copied..]).ToString();
    }

    /// <summary>A link's stretch of the label's text, and its address.</summary>
    sealed record HyperlinkInfo(int StartIndex, int EndIndex, string RefValue);
}
