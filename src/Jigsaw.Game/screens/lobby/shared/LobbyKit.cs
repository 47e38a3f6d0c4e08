using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Small parts that the lobby's code-built screens share.</summary>
public static class LobbyKit
{
    /// <summary>The font size at which a capital letter has that height.</summary>
    public static float FontFor(float letterHeight) => LayoutUtility.GetTextTextureLayoutInfoByHeight("A", letterHeight).FontSize;

    /// <summary>A white text that follows changes of language. Its letters have that height, or less where it would not fit.</summary>
    public static SceneObject TextByID(
        string name, string textID, (float Width, float Height) size, float letterHeight, params object?[] arguments) =>
        Label(name, size, FontFor(letterHeight)).Tinted(Color.White)
            .With<Label>(label => LayoutUtility.SetTextByID(label, textID, arguments));

    /// <summary>A flag for the right edge of a picture, with letters a share of its height.</summary>
    public static SceneObject Tag(string name, string textID, (float Width, float Height) size, float letterShare) =>
        Image(name, "completeTag", size).Containing(
            TextByID("Text", textID, (0.76f * size.Width, size.Height), letterShare * size.Height).Bold()
                .OnOneLine().At(0.05f * size.Width, 0));

    /// <summary>Makes the object's graphic a button with the click lock and the click sound.</summary>
    public static SceneObject OnClick(this SceneObject node, Action? action)
    {
        LayoutUtility.RegistEvent(LayoutUtility.AddUIButton(node.CatchingPresses()), action);
        return node;
    }
}
