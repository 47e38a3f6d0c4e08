namespace Jigsaw.Engine.UI;

/// <summary>A number that is chosen by pressing or dragging along the object's width.</summary>
public class Slider : Pressable, IDragListener
{
    public Signal<float> Changed { get; } = new();

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>A child that is stretched from the left end to the value.</summary>
    public SceneObject? Fill { get; set; }

    /// <summary>A child that is anchored at the value.</summary>
    public SceneObject? Handle { get; set; }

    public float Value
    {
        get => Math.Clamp(field, Min, Max);
        set
        {
            float before = Value;
            field = value;
            if (Value != before)
                Changed.Raise(Value);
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
            Value = float.Lerp(Min, Max, (Object.ScreenToLocal(pointer.Position).X - track.X) / track.Width);
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        float share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        AnchorBetween(Fill, 0, share);
        AnchorBetween(Handle, share, share);
    }

    static void AnchorBetween(SceneObject? part, float left, float right)
    {
        part?.AnchorMin = part.AnchorMin with { X = left };
        part?.AnchorMax = part.AnchorMax with { X = right };
    }
}
