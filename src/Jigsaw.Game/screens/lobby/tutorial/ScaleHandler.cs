namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The tutorial's picture. Two fingers or the wheel zoom it in by one step, and then out again.</summary>
public sealed class ScaleHandler : Image, IPressListener, IDragListener
{
    public const float ZoomedScale = 1.5f;

    public const float ZoomSeconds = 0.5f;

    // Of the screen's width: by how much the fingers must part or close.
    const float ShortestPinch = 0.1f;

    float? FingerRawDistance;
    Tween? ScaleTween;

    public bool ControlEnabled
    {
        set
        {
            CatchesPresses = value;
            LayoutUtility.SetLayer(Object, LayerPriority.PriorityMain_10_1, 0, value);
        }
    }

    /// <summary>Shows the gesture that is awaited. Setting this runs it.</summary>
    public Action? OnIdling
    {
        get;
        set => (field = value)?.Invoke();
    }

    /// <summary>The gesture was made, and the zoom begins.</summary>
    public Action? OnSuccessTriggered { get; set; }

    /// <summary>The zoom has ended.</summary>
    public Action? OnSucceeded { get; set; }

    public void OnDrag(PointerEvent pointer)
    {
        if (ScaleTween is { IsRunning: true } || Touches.Count != 2)
            return;
        float distance = Vector2.Distance(Touches.At(0).Position, Touches.At(1).Position);
        float spread = distance - (FingerRawDistance ??= distance);
        if (MathF.Abs(spread) > ShortestPinch * LayoutInfo.Instance.ScreenWidth)
            Zoom(spread);
    }

    public void OnPointerUp(PointerEvent pointer) => FingerRawDistance = null;

    /// <summary>Zooms in for a positive direction and out for a negative one, if that is the zoom that is awaited.</summary>
    public void Zoom(float direction)
    {
        bool isZoomed = Object.LocalScale.X != 1;
        if (!CatchesPresses || (isZoomed ? direction >= 0 : direction <= 0))
            return;
        (CatchesPresses, FingerRawDistance) = (false, null);
        OnSuccessTriggered?.Invoke();
        ScaleTween = Object.TweenScale(isZoomed ? 1 : ZoomedScale, ZoomSeconds).Eased(Ease.Linear).Then(() => OnSucceeded?.Invoke());
    }
}
