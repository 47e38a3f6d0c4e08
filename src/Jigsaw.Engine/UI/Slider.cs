namespace Jigsaw.Engine.UI;

/// <summary>A number from 0 to 1 that is chosen by pressing or dragging along the object's width.</summary>
public class Slider : Pressable, IDragListener
{
    public Signal<float> Changed { get; } = new();

    /// <summary>A child that is anchored at the value.</summary>
    public SceneObject? Handle { get; set; }

    public float Value
    {
        get;
        private set
        {
            float before = field;
            field = Math.Clamp(value, 0, 1);
            if (field != before)
                Changed.Raise(field);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Rect track = Object.Rect;
        if (AcceptsInput && track.Width > 0)
            Value = (Object.ScreenToLocal(pointer.Position).X - track.X) / track.Width;
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
