namespace Jigsaw.Game.UI.Kit;

/// <summary>The colours of the interface: a calm night-time table on which the pictures are the brightest thing.</summary>
public static class Palette
{
    public static Color Ground { get; } = Color.Parse("#030915");
    public static Color Surface { get; } = Color.Parse("#111423");
    public static Color RaisedSurface { get; } = Color.Parse("#1d2340");
    public static Color Line { get; } = Color.Parse("#414769");
    public static Color Dimmer { get; } = Ground.WithAlpha(0.8f);
    public static Color Shadow { get; } = Color.Black.WithAlpha(0.6f);

    public static Color Heading { get; } = Color.Parse("#f2f4ff");

    /// <summary>The title of a panel or a message box, in bold.</summary>
    public static Color Title { get; } = new(0.588f, 0.608f, 0.686f);
    public static Color Text { get; } = Color.Parse("#c6cce4");
    public static Color SecondaryText { get; } = Color.Parse("#7690bb");
    public static Color TextOnGold { get; } = Color.Parse("#5c3404");

    public static Color Confirm { get; } = Color.Parse("#0acb77");
    public static Color Decline { get; } = Color.Parse("#4864cb");
    public static Color Warning { get; } = Color.Parse("#cb4848");
    public static Color Gold { get; } = Color.Parse("#ffc93c");

    /// <summary>For a button that should not draw the eye.</summary>
    public static Color Quiet { get; } = Color.Parse("#2b335b");
}
