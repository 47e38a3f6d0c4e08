/*
 * Holds what PopupSystem needs to build one button: caption id, tint, sprite and the function to
 * run. Colour and sprite are resolved on construction.
 */
namespace Jigsaw.Game.UI.Popup;

/// <summary>One button of a popup. Pressing it runs its function and then closes the popup.</summary>
public sealed class ButtonConfig(string textID, string htmlColor, Action? function = null, string? textureID = null)
{
    public const string CONFIRM_COLOR = "#0acb77";
    public const string RESIST_COLOR = "#4864cb";
    public const string WARNING_COLOR = "#cb4848";
    public const string DISABLED_COLOR = "#555555";

    public ButtonConfig(string textID, int textParams, string htmlColor, Action? function = null, string? textureID = null)
        : this(TextUtility.KeyFormat(textID, textParams), htmlColor, function, textureID) { }

    public static string BUTTON_WHITE => LayoutInfo.Instance.IsPad ? "button_white_1" : "button_white";

    public string TextID { get; set; } = textID;

    /// <summary>
    /// Read when the button is pressed, so a replacement also works on a popup already shown; a new
    /// TextID waits for the next layout.
    /// </summary>
    public Action? Function { get; set; } = function;

    public Color Color { get; set; } = StringUtility.ConvertFromHtmlColor(htmlColor);

    /// <summary>
    /// An empty id counts as none and gives the white button, which Color then tints.
    /// </summary>
    public Sprite? Texture { get; private set; } =
        CacheManager.Instance.GetUITexture(string.IsNullOrEmpty(textureID) ? BUTTON_WHITE : textureID);

    public void Dispose() => Texture = null;
}
