namespace Jigsaw.Game.UI.Screens;

/// <summary>The canvas that all screens stand on, and the bare root that every screen's template starts from.</summary>
public static class UIRootTemplate
{
    public const string Name = "UIRoot";
    public const string ViewRoot = "ViewRoot";
    public const string FontName = "Alibaba-PuHuiTi-Medium1";

    /// <summary>A root that covers the screen, with its canvas and its controller.</summary>
    public static SceneObject ScreenRoot(string name, UICtrlBase controller, params IEnumerable<SceneObject> children)
    {
        SceneObject root = Covering(new SceneObject(name));
        root.Add<Canvas>();
        root.Add(controller);
        foreach (SceneObject child in children)
            child.SetParent(root);
        return root;
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_FRAMEWORK, Name)]
    static SceneObject Build()
    {
        SceneObject root = new SceneObject(Name).Add<Canvas>().Object;
        Covering(new SceneObject(ViewRoot, root));
        return root;
    }

    // The name stands for whichever font the engine finds.
    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, FontName)]
    static Font InterfaceFont() => new();

    static SceneObject Covering(SceneObject node)
    {
        (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return node;
    }
}
