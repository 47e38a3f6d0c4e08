namespace Jigsaw.Game.UI.Popup;

/// <summary>The screen that shows the message boxes. It is built once and parked between them.</summary>
public sealed class PopupView(UIOpenViewParamsBase? param) : UIViewBase(Layout, param)
{
    const string Layout = "Popup";

    public override void ViewShowCallback() => LayoutUtility.UIViewRootReset(this, cullOtherLayer: true);

    public override void OnClose()
    {
        base.OnClose();
        PopupSystem.Instance.UnloadView();
    }

    /// <summary>The back key is the close button, where there is one. It never reaches the screens below.</summary>
    public override void OnBack()
    {
        if (PopupSystem.Instance.CurrentPopUpData is { ExitEnabled: true })
            PopupSystem.Instance.Close();
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, Layout)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(Layout, new PopupCtrl());
}

/// <summary>The layer policy of the message boxes.</summary>
public sealed class PopupCtrl : UICtrlBase
{
    public PopupCtrl()
    {
        CLayerPriority = LayerPriority.PriorityCommonMessageBoxTips_50;
        IsCanKeyBack = true;
        IsFixed = true;
        LayerStyle = LayerType.Fixed;
    }
}

/// <summary>The panel of the message boxes; <see cref="PopupSystem"/> fills it.</summary>
public sealed class PopupUIOperator(PopupView view) : PanelUIOperator<PopupView, PopupCtrl>(view)
{
    public Action? OnClose
    {
        set => onClose += value;
    }

    public void Open() => OpenPanel();

    public void Close() => ClosePanel();

    protected override void Layout() { }
}
