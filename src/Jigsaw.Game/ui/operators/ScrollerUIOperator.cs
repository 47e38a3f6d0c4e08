/*
 * Loads a scroller, puts it under the screen's root and limits it to one axis. Initialize, run by
 * the base constructor, does this before Layout and RefreshContent, so both can use ScrollerCtrl
 * and ShownContentNode.
 */
namespace Jigsaw.Game.UI.Operators;

public enum Orientation
{
    /// <summary>
    /// The default value, so an operator that sets no orientation scrolls vertically.
    /// </summary>
    Vertical,
    Horizental,
}

/// <summary>A scrolling list.</summary>
public abstract class ScrollerUIOperator<T, U>(T view) : UIOperator<T, U>(view) where T : UIViewBase where U : UICtrlBase
{
    /// <summary>Set before <see cref="Initialize"/> of this class runs.</summary>
    public Orientation orientation { get; protected set; }

    public SceneObject ScrollerUI { get; private set; } = null!;

    public Scroller ScrollerCtrl { get; private set; } = null!;

    public override void Dispose()
    {
        ScrollerUI.DestroyNow();
        base.Dispose();
    }

    /// <summary>Makes the items that are in view.</summary>
    public abstract void SetShownContent();

    protected override SceneObject CreateUIInstance() => Scroller.LoadScrollerInstance().Object;

    protected override void Initialize()
    {
        ScrollerUI = CreateUIInstance();
        if (ScrollerUI.Get<Scroller>() is not { } scroller)
        {
            Log.Error($"Prefab Error Type {GetType().Name}");
            // The operator still exists after this, but ScrollerCtrl and ShownContentNode stay
            // null, and neither Layout nor RefreshContent has run.
            return;
        }

        ScrollerCtrl = scroller;
        if (scroller.Content is { } content)
        {
            ShownContentNode = content;
            LayoutUtility.SetAnchor(content, Anchor.TopLeft);
            scroller.Vertical = orientation == Orientation.Vertical;
            scroller.Horizontal = orientation == Orientation.Horizental;
        }
        LayoutUtility.SetParentExtension(ScrollerUI, UIView.ViewRoot);
        Layout();
        RefreshContent(AllContent);
    }
}
