/*
 * Shows one piece as an image and, while it is dragged, puts it at the pointer's position within
 * PanelTransform. Without a panel the image stays where it is.
 */
namespace Jigsaw.Game.Puzzle.Model.Prototype;

/// <summary>The image of a piece of the grid puzzle.</summary>
public sealed class JigsawCtrl : Image, IDragListener, IPressListener, IClickListener
{
    public SceneObject? PanelTransform { get; set; }
    public JigsawData? Data { get; set; }

    /// <summary>
    /// Data must be assigned before this is read, or it throws.
    /// </summary>
    public IntCoord2D Index => Data?.Index ?? throw new InvalidOperationException("Jigsaw Data is null");

    public void Initialize(JigsawData data) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (PanelTransform is not null)
            Object.AnchoredPosition = PanelTransform.ScreenToLocal(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnPointerClick(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        LayoutUtility.GetRectTransform(Object, anchor: Vector2.Zero, pivot: new(0.5f));
        // The image starts out fully transparent, until another colour is set.
        Color = Color.Clear;
    }
}
