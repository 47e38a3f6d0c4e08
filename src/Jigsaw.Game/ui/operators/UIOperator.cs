namespace Jigsaw.Game.UI.Operators;

/// <summary>
/// An operator bound to a screen, which it fades in and out. <see cref="Operator.Initialize"/> runs within this
/// constructor: after a subclass's field initialisers, before its constructor's body.
/// </summary>
public abstract class UIOperator<T, U> : Operator where T : UIViewBase where U : UICtrlBase
{
    const float ClosedAlpha = 0.3f;
    protected const float OpenSeconds = 0.2f;

    U? uiCtrl;
    T? uiView;
    Tween? closing;

    protected UIOperator(T view)
    {
        uiView = view;
        LayoutUtility.UIViewRootReset(view, cullOtherLayer: true);
        AllUIOperator.Instance.RigistUIOperator(this);
        UICanvasGroup = view.ViewRoot.GetOrAdd<FadeGroup>();
        Initialize();
    }

    /// <summary>Raised when the panel has closed and its screen is parked.</summary>
    public event Action? onClose;

    public U UICtrl => uiCtrl ??= (U)UIView.CtrlBase;

    public T UIView => uiView ??= GameUIManager.GetInstance().GetUIView<T>()
        ?? throw new InvalidOperationException($"Can't UIView, Type {typeof(T).Name}");

    public FadeGroup UICanvasGroup { get; }

    public float closeAnimationTimeLength { get; set; } = 0.12f;

    public Action? CustomedOpenAnimation { get; set; }

    public Action? CustomedCloseAnimation { get; set; }

    public bool IsClosing => closing is { IsRunning: true };

    public override bool Active
    {
        get => UICtrl.IsAlive() && UICtrl.Object.ActiveInScene;
        set
        {
            if (value)
                GameUIManager.GetInstance().OpenView<T>();
            else
                GameUIManager.GetInstance().HideViewAndCache(UIView);
        }
    }

    public virtual void OpenPanel()
    {
        UICanvasGroup.Alpha = 0;
        UICanvasGroup.TweenAlpha(1, OpenSeconds);
        OpenAnimation();
    }

    public virtual void ClosePanel()
    {
        // A second close would run the handlers twice, and close whatever they opened.
        if (IsClosing)
            return;
        CloseAnimation();
        Tween.KillAll(UICanvasGroup);
        closing = UICanvasGroup.TweenAlpha(ClosedAlpha, closeAnimationTimeLength).Eased(Ease.Linear).Then(() =>
        {
            GameUIManager.GetInstance().HideViewAndCache(UIView);
            onClose?.Invoke();
        });
    }

    public override void Dispose()
    {
        AllUIOperator.Instance.UnregistUI(this);
        base.Dispose();
    }

    protected virtual void CloseAnimation() => CustomedCloseAnimation?.Invoke();

    protected virtual void OpenAnimation() => CustomedOpenAnimation?.Invoke();
}
