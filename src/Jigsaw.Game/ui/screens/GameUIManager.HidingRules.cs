/*
 * Decides which screens appear or disappear when one of them arrives or leaves. Each rule works on
 * a list taken from the registered screens and sorted front to back. An arriving screen with a
 * hide flag has the frontmost hider shown and active screens behind it hidden; a leaving one can
 * bring others back. The force flag is tested first and also overrides AlwaysShow.
 */
namespace Jigsaw.Game.UI.Screens;

public sealed partial class GameUIManager
{
    /// <summary>The screens that the rules of <paramref name="view"/> act on, from front to back.</summary>
    public List<UIViewBase> GetSortViewBase(UIViewBase view)
    {
        LayerType style = view.CtrlBase.LayerStyle;
        // Parked screens are left out, so these rules never bring them back. A PopUp screen meets
        // only PopUp screens, a Def screen every style.
        return FrontToBack(ctrl =>
            ctrl.LayerState is LayerState.Show or LayerState.Hide && (style == LayerType.Def || ctrl.LayerStyle == style));
    }

    /// <summary>The screens that the back key can reach, from front to back.</summary>
    public List<UIViewBase> GetSortViewBaseBack() => FrontToBack(ctrl => ctrl.LayerState == LayerState.Show);

    /// <summary>The rule after a screen is shown again.</summary>
    internal void CheckCurBaseProcessLayerOnTop(UIViewBase view) => ApplyArrivalRule(view, tellAlwaysShown: false);

    /// <summary>The rule after a screen is hidden or closed.</summary>
    internal void CheckCurBaseProcessLayerOnTopExclude(UIViewBase view)
    {
        List<UIViewBase> others = GetSortViewBase(view);
        // A screen that was only hidden is still registered, so it could otherwise be picked and
        // shown again at once.
        others.Remove(view);
        if (view.CtrlBase.HideOtherLayerWhenThisOnTopByForce)
        {
            // With any screen in front of this one, nothing changes.
            IEnumerable<UIViewBase> behind = others.TakeWhile(other => Rank(other).CompareTo(Rank(view)) < 0);
            foreach (UIViewBase below in behind.Where(other => !other.ActiveSelf()))
                Show(below);
        }
        else if (view.CtrlBase.HideOtherLayerWhenThisOnTop)
        {
            ShowFrontmostHider(others, byForce: false, tellAlwaysShown: true);
        }
    }

    /// <summary>
    /// The layer counts before the order: (2, 5) lies in front of (1, 9).
    /// </summary>
    static (int Layer, int Order) Rank(UIViewBase view) => (view.SortingLayer, view.OrderInLayer);

    static void Show(UIViewBase view, bool tell = true)
    {
        // The lists are taken beforehand, so a callback may have closed this screen since.
        if (view.IsClosed || !view.CtrlBase.IsAlive())
            return;
        view.SetState(LayerState.Show);
        if (tell)
            view.ViewShowCallback();
    }

    static void ShowFrontmostHider(List<UIViewBase> views, bool byForce, bool tellAlwaysShown)
    {
        // No hider gives -1, so Skip(1) spares the frontmost screen; a hider at 2 gives Skip(3),
        // and the two in front of it stay untouched.
        int hider = views.FindIndex(view =>
            byForce ? view.CtrlBase.HideOtherLayerWhenThisOnTopByForce : view.CtrlBase.HideOtherLayerWhenThisOnTop);
        if (hider >= 0)
            Show(views[hider], tell: tellAlwaysShown || !views[hider].CtrlBase.AlwaysShow);

        // Without a hider, the frontmost screen takes its place.
        IEnumerable<UIViewBase> behind = views.Skip(Math.Max(hider, 0) + 1);
        foreach (UIViewBase view in behind.Where(view => view.ActiveSelf() && (byForce || !view.CtrlBase.AlwaysShow)))
        {
            view.SetState(LayerState.Hide);
            view.ViewHideCallback();
        }
    }

    void OpenViewCheckCurBaseProcessLayerOnTop(UIViewBase view) => ApplyArrivalRule(view, tellAlwaysShown: true);

    /// <summary>
    /// The arriving screen can itself be the hider found, and then Show runs its callback; behind
    /// another hider it may be hidden instead.
    /// </summary>
    void ApplyArrivalRule(UIViewBase view, bool tellAlwaysShown)
    {
        UICtrlBase ctrl = view.CtrlBase;
        if (ctrl.HideOtherLayerWhenThisOnTopByForce || ctrl.HideOtherLayerWhenThisOnTop)
            ShowFrontmostHider(GetSortViewBase(view), ctrl.HideOtherLayerWhenThisOnTopByForce, tellAlwaysShown);
        else if (ctrl.LayerState == LayerState.Show)
            view.ViewShowCallback();
    }

    List<UIViewBase> FrontToBack(Func<UICtrlBase, bool> admits) =>
    [
        .. _allViewDic.Values
            .Where(view => admits(view.CtrlBase) && (!view.CtrlBase.IsFixed || view.CtrlBase.LayerStyle == LayerType.Fixed))
            .OrderByDescending(Rank),
    ];
}
