namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Placement as the code-built screens measure it.</summary>
public static class LobbyLayout
{
    extension(SceneObject node)
    {
        /// <summary>Puts a point of the object this far from its parent's lower left corner.</summary>
        public SceneObject Placed(Vector2 pivot, float x, float y) => node.Anchored(Anchor.BottomLeft, x, y).Pivoted(pivot);

        /// <summary>Makes a label shrink rather than break.</summary>
        public SceneObject OnOneLine() => node.With<Label>(label => label.Wraps = false);
    }

    /// <summary>One line of white text with letters of that height, or smaller ones where it would be wider than given.</summary>
    public static SceneObject Line(string name, float width, float letterHeight) =>
        TemplateKit.Label(name, (width, 2.2f * letterHeight), LobbyKit.FontFor(letterHeight)).Tinted(Color.White).OnOneLine();

    /// <summary>A line that shows the text of an id, and follows changes of language.</summary>
    public static SceneObject Line(string name, string textID, float width, float letterHeight, params object?[] arguments) =>
        Line(name, width, letterHeight).With<Label>(label => LayoutUtility.SetTextByID(label, textID, arguments));

    /// <summary>A line on a bright face.</summary>
    public static SceneObject Embossed(this SceneObject line) => line.Bold().With<Label>(LayoutUtility.AddShadow);
}
