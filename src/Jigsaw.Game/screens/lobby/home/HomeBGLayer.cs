using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The table that all the lobby's screens lie on.</summary>
public sealed class HomeBGLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.HomeBGLayer, param)
{
    HomeBGLayerCtr ctr => (HomeBGLayerCtr)CtrlBase;

    protected override void LoadSuccess()
    {
        GameDef screen = GameDef.GetInstance();
        if (screen.DeviceScreen == GameDef.ScreenType.PAD)
            ctr.bg.Object.SizeDelta *= screen.FullScreenScaleW + 0.1f;
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.HomeBGLayer)]
    static SceneObject Template()
    {
        SceneObject root = Layer("Root", Image("bg", "backdrop", (2048, 2732)).Anchored(Anchor.Top).Keep(out Image background));
        return UIRootTemplate.ScreenRoot(GameDef.HomeBGLayer, new HomeBGLayerCtr { Root = root, bg = background }, root);
    }
}

/// <summary>The background's parts. It lies behind everything and hides nothing.</summary>
public sealed class HomeBGLayerCtr : UICtrlBase
{
    public SceneObject Root { get; init; } = null!;

    public Image bg { get; init; } = null!;
}

/// <summary>The background needs nothing to open.</summary>
public sealed class HomeBGLayerParam : UIOpenViewParamsBase;
