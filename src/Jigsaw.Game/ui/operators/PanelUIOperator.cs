/*
 * Builds a centred panel and a full-screen mask, and animates both as the screen opens and closes.
 * Initialize, run by the base constructor, makes the inactive BaseNode, hangs the content from
 * CreateUIInstance on it, then calls Layout and RefreshContent. OpenPanel and ClosePanel handle
 * the mask and leave the screen's fade to the base class, which calls back into OpenAnimation and
 * CloseAnimation here to scale BaseNode.
 */
namespace Jigsaw.Game.UI.Operators;

/// <summary>A modal panel in the middle of the screen, over a dark mask.</summary>
public abstract class PanelUIOperator<T, U>(T view) : UIOperator<T, U>(view) where T : UIViewBase where U : UICtrlBase
{
    const float MaskAlpha = 0.8f;
    const float ShrinkSeconds = 0.2f;

    /// <summary>Set by an operator that places its content itself; the panel then neither opens nor closes.</summary>
    public bool OverwritePos { get; protected set; }

    public Image UIMask { get; private set; } = null!;

    /// <summary>The panel's centre, active while the panel is open.</summary>
    public SceneObject BaseNode { get; private set; } = null!;

    public override void OpenPanel()
    {
        if (OverwritePos)
            return;
        // An active BaseNode means the panel is already open, so only the mask's shade is set and
        // the entrance is not replayed.
        if (BaseNode.Active)
        {
            UIMask.Color = Color.Black.WithAlpha(MaskAlpha);
            return;
        }

        BaseNode.Active = true;
        Tween.KillAll(UIMask);
        UIMask.Color = Color.Clear;
        UIMask.TweenAlpha(MaskAlpha, OpenSeconds);
        base.OpenPanel();
    }

    public override void ClosePanel()
    {
        // The base method also checks IsClosing, but only after the mask's running fade would have
        // been killed and started again.
        if (OverwritePos || IsClosing)
            return;
        Tween.KillAll(UIMask);
        UIMask.TweenAlpha(0, closeAnimationTimeLength).Eased(Ease.InCubic);
        base.ClosePanel();
    }

    public override void Dispose()
    {
        ShownContentNode.DestroyNow();
        BaseNode.DestroyNow();
        base.Dispose();
    }

    protected override SceneObject CreateUIInstance() => new("panel");

    protected override void Initialize()
    {
        BaseNode = LayoutUtility.GetRectTransform(new SceneObject("BaseNode", UICtrl.Object) { Active = false });
        BaseNode.LocalPosition = new(LayoutInfo.Instance.ScreenWidth / 2, LayoutInfo.Instance.ScreenHeight / 2, 0);
        ShownContentNode = LayoutUtility.GetRectTransform(CreateUIInstance(), anchor: Vector2.Zero, pivot: Vector2.Zero);
        LayoutUtility.SetParentExtension(ShownContentNode, BaseNode);
        UIMask = LayoutUtility.AddUIElement<Image>(UICtrl.Object, canDectected: true);
        UIMask.Color = Color.Black.WithAlpha(MaskAlpha);

        Layout();
        // The content's pivot was set to its lower left corner, so moving it by minus half its
        // size centres it: 600 by 400 goes to (-300, -200). Layout must run first, since it may
        // set that size or OverwritePos.
        if (!OverwritePos)
            ShownContentNode.LocalPosition = (-ShownContentNode.SizeDelta / 2).WithZ();
        // Without this the next OpenPanel would take the panel for open and skip its entrance.
        // Handlers added after construction run later, so they can reopen the panel at once.
        onClose += () => BaseNode.Active = false;
        RefreshContent(AllContent);
    }

    protected override void OpenAnimation()
    {
        // The last close's shrink outlasts its fade, and would fight the next popup's entrance.
        Tween.KillAll(BaseNode);
        TweenUtility.EnterScaleAnimation(BaseNode, 0.15f, 0.18f, 0.18f);
        base.OpenAnimation();
    }

    protected override void CloseAnimation()
    {
        Tween.KillAll(BaseNode);
        TweenUtility.DoScaleTween(BaseNode, new(0.5f), ShrinkSeconds, curve: Ease.Linear);
        base.CloseAnimation();
    }
}
