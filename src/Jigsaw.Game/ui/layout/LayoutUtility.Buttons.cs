namespace Jigsaw.Game.UI.Layout;

public static partial class LayoutUtility
{
    public const string BUTTON = "Button";

    // Keeps a double click from opening a screen twice.
    const float ClickLockSeconds = 0.2f;

    /// <summary>Makes the graphic a button that darkens while it is pressed.</summary>
    public static ButtonPro AddUIButton(Graphic graphic)
    {
        ButtonPro button = AddUIButtonPro(graphic);
        button.Tints = LayoutInfo.Instance.ButtonSolution;
        return button;
    }

    public static ButtonPro AddUIButton(SceneObject element) => AddUIButton(GraphicOf(element));

    /// <summary>Makes the graphic a button with the engine's own tints.</summary>
    public static ButtonPro AddUIButtonPro(Graphic graphic)
    {
        graphic.CatchesPresses = true;
        ButtonPro button = graphic.Object.GetOrAdd<ButtonPro>();
        button.Target = graphic;
        return button;
    }

    public static ButtonPro AddUIButtonPro(SceneObject element) => AddUIButtonPro(GraphicOf(element));

    public static SceneObject AddUIButtonOnChild(
        SceneObject parent, out ButtonPro button, Vector2? pivot = null, Vector2 anchor = default) =>
        (button = AddUIButton(AddChild(parent, BUTTON, anchor, pivot ?? Anchor.Center))).Object;

    public static SceneObject AddUIButtonProOnChild(
        SceneObject parent, out ButtonPro button, Vector2? pivot = null, Vector2 anchor = default) =>
        (button = AddUIButtonPro(AddChild(parent, BUTTON, anchor, pivot ?? Anchor.Center))).Object;

    public static void SetInteractable(Pressable? selectable, bool flag) => selectable?.Interactable = flag;

    public static void SetSprite(Button button, string spriteName) => SetSprite(button, CacheManager.Instance.GetUITexture(spriteName));

    public static void SetSprite(Button button, Sprite? sprite) => (button.Target as Image)?.Sprite = sprite;

    public static void SetColor(Button button, Color color) => button.Target?.Color = color;

    public static void SetColor(Button button, string htmlColor) => SetColor(button, StringUtility.ConvertFromHtmlColor(htmlColor));

    /// <summary>Sets what a click does, followed by a short lock of the button and the click sound.</summary>
    /// <param name="appending">Adds the bare action to those already there instead.</param>
    public static void RegistEvent(Button? button, Action? action, bool appending = false, bool audioEnabled = true)
    {
        if (!button.IsAlive())
            return;
        if (appending)
        {
            button.Clicked.Add(() => action?.Invoke());
            return;
        }

        button.Clicked.Clear();
        button.Clicked.Add(() =>
        {
            Log.Guard(action);
            button.Interactable = false;
            ThreadTool.Instance.DelayTask(ClickLockSeconds, () => SetInteractable(button, true));
            if (audioEnabled)
                AudioHelper.GetInstance().NormalClick();
        });
    }

    static Graphic GraphicOf(SceneObject element) => element.Get<Graphic>() ?? AddUIElement<Image>(element);
}
