namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>Takes every touch while a step shows, and recognises the tap on a piece that ends the rotation step.</summary>
public sealed class GuideTouchController : Component, IPressListener
{
    /// <summary>Where a loose piece was last pressed.</summary>
    Vector2? pointerPos;

    public enum ListenType
    {
        None = 1,
        ZoomIn,
        ZoomOut,
        RotationGuide,
    }

    public ListenType listenType { get; private set; } = ListenType.None;

    public GuideLayer? guideLayer { get; set; }

    public void ListenRotation() => listenType = ListenType.RotationGuide;

    public void ListenZoom(int type) => listenType = (ListenType)type;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (listenType != ListenType.RotationGuide)
            return;
        Vector3 onBoard = (Camera.ScreenToWorld(pointer.Position).WithZ() - CustomParam.CameraOffset) / CustomParam.CameraScale;
        if (GameControl.GetInstance().IsSelect(onBoard, out _))
            pointerPos = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        GameControl.GetInstance().AllItemSetLayerToNoSelect();
        if (CustomParam.OpenRotate && pointerPos is { } press && Vector2.Distance(press, pointer.Position) < Touches.DragThreshold)
            guideLayer?.PushRotationGuide();
    }
}
