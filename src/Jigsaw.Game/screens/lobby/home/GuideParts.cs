using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>What the home screen's two guides have in common.</summary>
static class GuideParts
{
    /// <summary>A box with the explanation of a guide at "Text".</summary>
    public static SceneObject TipBox(int guideID)
    {
        float width = LayoutInfo.Instance.BillBoardGridWidth, height = 0.7f * LayoutInfo.Instance.BillBoardGridHeight;
        string textID = TextUtility.KeyFormat(TextUtility.TUTORIAL_TEXT, guideID);
        return Image("TipBox", "Popup_Btn", (width, height)).With<Mask>(mask => mask.ShowsGraphic = true).Containing(
            Image("Arrow", "activityTexture", height).Anchored(Anchor.Right, x: -5).Pivoted(Anchor.Left).Turned(180),
            LobbyKit.TextByID("Text", textID, (0.65f * width, 0.85f * height), 0.032f * width)
                .With<Label>(label => label.LineSpacing = 1.15f));
    }

    /// <summary>
    /// Lays an overlay over the whole screen, where it takes every press and keeps the back key from the screens behind it.
    /// A screen that opens in front of it, such as a message box, still gets the key.
    /// </summary>
    public static SceneObject Cover(SceneObject overlay, SceneObject parent, LayerPriority layer, int order)
    {
        LayoutUtility.SetParentExtension(overlay, parent);
        overlay.Anchored(Anchor.BottomLeft).Sized(LayoutInfo.Instance.ScreenWidth, LayoutInfo.Instance.BaseHeight);
        LayoutUtility.SetLayer(overlay, layer, order, clickedEnabled: true);
        return overlay.CatchingPresses().With<BackKeyCatcher>(catcher =>
            catcher.Pressed.Add(() => GameUIManager.GetInstance().PassBackInFrontOf(layer, order)));
    }

    public static void Report(string step, int yandexEvent)
    {
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Tutorial1, step);
        GameEvent.GetInstance().YandexEventTrigger(yandexEvent);
    }
}
