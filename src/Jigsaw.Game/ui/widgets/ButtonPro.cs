namespace Jigsaw.Game.UI.Widgets;

/// <summary>The button of the code-built screens. Holding it still for a second is a long press, which cancels the click.</summary>
public sealed class ButtonPro : Button
{
    const float LongPressSeconds = 1;

    // Of a gallery cell's height.
    const float MoveTolerance = 0.2f;

    /// <summary>From the press until its click or its long press.</summary>
    public bool IsTouching { get; set; }

    public bool LongPressEnabled { get; set; } = true;

    public Action? LongPressEvent { get; set; }

    public Action? OnSelectTask { get; set; }

    public Action? OnDeselectTask { get; set; }

    /// <summary>Whether a screen point is too far from the press for a long press.</summary>
    public Predicate<Vector2>? DragedConfirmor { get; set; }

    public FrameTask? LongPressTaskHandler { get; set; }

    public SceneObject? rectTransform => Target?.Object;

    public void RegistPressingEvent(Action? mission, bool appending = false, bool audioEnabled = true)
    {
        if (appending && LongPressEvent is not null)
        {
            LongPressEvent += () => Log.Guard(mission);
            return;
        }

        LongPressEvent = () =>
        {
            Log.Guard(mission);
            if (audioEnabled)
                AudioHelper.GetInstance().NormalClick();
        };
    }

    public void OnSeleteRegist(Action? mission, bool appending = false) => OnSelectTask = appending ? OnSelectTask + mission : mission;

    public void OnDeSelectRegist(Action? mission, bool appending = false) =>
        OnDeselectTask = appending ? OnDeselectTask + mission : mission;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        IsTouching = true;
        if (!LongPressEnabled)
            return;
        EndLongPressWatch();
        Vector2 pressPoint = pointer.Position;
        DragedConfirmor = point => Vector2.Distance(pressPoint, point) > MoveTolerance * LayoutInfo.Instance.GalleryGridHeight;
        LongPressTaskHandler = ThreadTool.Instance.DelayCoroutine(LongPressSeconds, LongPressInvoke);
    }

    // A release ends the watch, and so does a list that takes the finger: a later press elsewhere is no long press here.
    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        EndLongPressWatch();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsTouching)
            return;
        base.OnPointerClick(pointer);
        IsTouching = false;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        OnSelectTask?.Invoke();
    }

    public override void OnDeselect()
    {
        if (!IsRunning)
            return;
        base.OnDeselect();
        OnDeselectTask?.Invoke();
    }

    public void LongPressInvoke()
    {
        if (!LongPressEnabled)
            return;
        if (IsTouching && IsRunning && Touches.Count > 0)
            FireUnlessMoved(Touches.Position);
        EndLongPressWatch();
    }

    void FireUnlessMoved(Vector2 finger)
    {
        if (DragedConfirmor is null)
            Log.Error("Drag Verification error");
        if (DragedConfirmor?.Invoke(finger) != false)
            return;
        if (rectTransform?.ContainsScreenPoint(finger) == true)
            Log.Guard(LongPressEvent);
        IsTouching = false;
        ShowReleased();
    }

    void EndLongPressWatch()
    {
        LongPressTaskHandler?.Stop();
        (LongPressTaskHandler, DragedConfirmor) = (null, null);
    }
}
