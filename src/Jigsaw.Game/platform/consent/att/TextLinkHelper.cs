namespace Jigsaw.Game.Platform;

/// <summary>
/// A label in which one phrase is a link. The phrase's place comes from the laid-out glyphs, so it holds in any font.
/// </summary>
public class TextLinkHelper : Label, IClickListener
{
    Action<string>? action;
    string eStr = "";

    /// <summary>Raised with the phrase when it is tapped.</summary>
    public Signal<string> onHrefClick { get; } = new();

    /// <summary>The content in which the phrase is searched.</summary>
    public string GetHyperlinkInfo { get => Text; set => Text = value; }

    /// <summary>One box, in local coordinates, per line that the phrase spans; none when it is empty or not in the text.</summary>
    public IReadOnlyList<Rect> Boxes =>
        eStr != "" && Text.IndexOf(eStr, StringComparison.Ordinal) is >= 0 and int start ? Layout.BoxesOf(start, eStr.Length) : [];

    public void SetText(string content, string eventStr, Action<string>? act) => (Text, eStr, action) = (content, eventStr, act);

    public void OnPointerClick(PointerEvent pointer)
    {
        Vector2 point = Object.ScreenToLocal(pointer.Position);
        if (Boxes.Any(box => box.Contains(point)))
            onHrefClick.Raise(eStr);
    }

    public void OnHyperlinkTextInfo(string info) => action?.Invoke(info);

    protected override void OnEnable()
    {
        base.OnEnable();
        onHrefClick.Add(OnHyperlinkTextInfo);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onHrefClick.Remove(OnHyperlinkTextInfo);
    }
}
