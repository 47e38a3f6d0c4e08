using Jigsaw.Game.UI.Kit;
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Popup;

/// <summary>The contents that several message boxes share.</summary>
public static class PopupContent
{
    const string MessageGround = "well";
    const float CrossRoom = 0.05f;

    /// <summary>A panel with the text of an id in its middle.</summary>
    /// <param name="ratio">The panel's height over its width.</param>
    /// <param name="textWidth">The share of the panel's width that the longest line fills.</param>
    public static SceneObject Message(string textID, float ratio, float textWidth, float lineSpacing = 1, object?[]? textArgs = null)
    {
        SceneObject panel = PopupSystem.Instance.GeneratePanel(ratio);
        Label label = AddMessageLabel(panel);
        SetTextByIDAndWidth(label, textID, textWidth * panel.Size.X, PopupSystem.Instance.CommentaryColor, textArgs: textArgs);
        label.LineSpacing = lineSpacing;
        return panel;
    }

    /// <summary>
    /// An empty label in the middle of the panel, for a message in the commentary colour. The panel gets a sunken ground and the
    /// letters the bold face, so that the soft colour still reads clearly.
    /// </summary>
    public static Label AddMessageLabel(SceneObject panel)
    {
        Image ground = AddUIElementOnChild<Image>(panel, "Ground");
        SetSprite(ground, MessageGround);
        // The close cross reaches a little into the content of a box without a title.
        ground.Object.Stretch(left: 0, top: CrossRoom * panel.Size.X, right: 0, bottom: 0);
        Label label = AddLabel(panel, Anchor.Center);
        label.Font = Font.Bold;
        return label;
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
