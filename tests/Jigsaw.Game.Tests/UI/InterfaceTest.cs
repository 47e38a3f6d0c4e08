namespace Jigsaw.Game.Tests.UI;

/// <summary>The base of tests that need the screen manager and the shared sprites and texts, but no lobby.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest(HeadlessOptions? options = null)
    {
        Player = new(HeadlessGame.Empty(options));
        LoadInterface();
    }

    protected Player Player { get; }

    protected static GameUIManager Screens => GameUIManager.GetInstance();

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An empty rectangle in the middle of the screen.</summary>
    protected static SceneObject Place(string name, float width = 400, float height = 200) =>
        new(name, Screens.GetUIViewRoot()) { SizeDelta = new(width, height) };

    protected void LoadInterface()
    {
        string[] bundles = ["frameworkdependencies", "csvconfig", "common", "layer_1", "layer_2", "layer_3", "clip", "music"];
        int loaded = 0;
        foreach (string bundle in bundles)
            AssetManager.GetInstance().LoadAssetBundle(bundle is "clip" or "music" ? "audio" : bundle, bundle, _ => loaded++);
        Player.Game.RunUntil(() => loaded == bundles.Length);
        if (GameDef.GetInstance().DeviceScreen == GameDef.ScreenType.PAD)
            GameUIManager.SetScreenResolution(new(2048, 2732));
    }
}
