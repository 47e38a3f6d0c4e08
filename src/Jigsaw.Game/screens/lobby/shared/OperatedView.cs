namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A screen that an operator builds in code. Its template is a bare root with the controller.</summary>
public abstract class OperatedView<TCtrl>(string name, UIOpenViewParamsBase? param) : UIViewBase(name, param)
    where TCtrl : UICtrlBase
{
    public TCtrl Ctrl => (TCtrl)CtrlBase;

    /// <summary>None before the screen is first shown.</summary>
    protected abstract Operator? Content { get; }

    public override void ViewShowCallback() => Ctrl.BindingComponent();

    public override void OnBack() => OnClose();

    public override void OnClose()
    {
        // Closing skips the hide step, which is where timers stop and a popup gives up its turn.
        if (ActiveSelf())
            ViewHideCallback();
        if (Content is { IsDisposed: false } content)
            content.Dispose();
        base.OnClose();
    }

    protected static void ShowLobbyBars()
    {
        Manager.OpenView<UpperBarLayerView>();
        Manager.OpenView<MenuLayer>();
        UpperBarOperator.UIVisibleSet(UpperBarOperator.SettingsSlot, true);
    }

    protected static void HideLobbyBars()
    {
        Manager.HideViewAndCache(typeof(UpperBarLayerView));
        Manager.HideViewAndCache(typeof(MenuLayer));
    }
}
