using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Popup;

/// <summary>The contents that several message boxes share.</summary>
public static class PopupContent
{
    /// <summary>A panel with the text of an id in its middle.</summary>
    /// <param name="ratio">The panel's height over its width.</param>
    /// <param name="textWidth">The share of the panel's width that the longest line fills.</param>
    public static SceneObject Message(string textID, float ratio, float textWidth, float lineSpacing = 1, object?[]? textArgs = null)
    {
        SceneObject panel = PopupSystem.Instance.GeneratePanel(ratio);
        Label label = AddLabel(panel, Anchor.Center);
        SetTextByIDAndWidth(label, textID, textWidth * panel.Size.X, PopupSystem.Instance.CommentaryColor, textArgs: textArgs);
        label.LineSpacing = lineSpacing;
        return panel;
    }

    /// <summary>An empty label with its pivot on the same point of itself as its anchor is of the panel.</summary>
    public static Label AddLabel(SceneObject panel, Vector2 anchor) => AddAt<Label>(panel, anchor, pivot: anchor, "Text");

    /// <summary>An empty label that hangs from the middle of the picture's lower edge.</summary>
    public static Label AddLabelBelow(Image picture) => AddAt<Label>(picture.Object, Anchor.Bottom, pivot: Anchor.Top, "Amount");

    /// <summary>A picture of coins, which keeps its shape at whatever size the caller gives it.</summary>
    public static Image AddCoins(SceneObject panel, string sprite, Vector2 anchor)
    {
        Image coins = AddAt<Image>(panel, anchor, pivot: Anchor.Center, "Coins");
        SetSprite(coins, sprite);
        (coins.Mode, coins.PreserveAspect) = (ImageMode.Simple, true);
        return coins;
    }

    static T AddAt<T>(SceneObject parent, Vector2 anchor, Vector2 pivot, string name) where T : Graphic, new()
    {
        T graphic = AddUIElementOnChild<T>(parent, anchor, pivot, name);
        SetAnchorPos(graphic);
        return graphic;
    }
}
