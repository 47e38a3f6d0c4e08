/*
 * Pointer and selection callbacks are passed on to one delegate per kind of event, while the press
 * animation runs beside them. RigisterButtonEvent finds or adds the component, puts the handler in
 * the slot for its type and lets SetBtObj record the animated object, animation mode, sound flag
 * and resting scale. _btTpye holds the last press, release or exit: OnPointerExit reads it to
 * decide whether to grow back, and OnFrame to restore the scale half a second after an exit.
 */
namespace Jigsaw.Game.UI.Widgets;

public enum EventTriggerType : byte
{
    OnNormal,
    OnClick,
    OnDown,
    OnEnter,
    OnExit,
    OnUp,
    OnSelect,
    OnUpdateSelect,
}

/// <summary>Makes an object of a template a button: one handler per kind of event, a shrink while pressed, and the click sound.</summary>
public sealed class EventTriggerListener : Component, IPressListener, IClickListener, ICrossingListener, ISelectionListener
{
    const float PressShrink = 0.05f;
    const float PressSeconds = 0.1f;
    const float ReleaseSeconds = 0.05f;
    const float ResetAfterExitSeconds = 0.5f;

    SceneObject? btObj;
    int ifHaveBtAnim;
    bool ifPlayClickClip = true;
    Vector3 curSc = Vector3.One;
    EventTriggerType _btTpye;
    /// <summary>
    /// Seconds counted since the pointer left. A press or a finished reset sets it to zero; leaving
    /// a second time does not, so the count then goes on.
    /// </summary>
    float _resetTime;

    public delegate void eventFunc(SceneObject sender);

    public eventFunc? onClick { get; set; }
    public eventFunc? onDown { get; set; }
    public eventFunc? onEnter { get; set; }
    public eventFunc? onExit { get; set; }
    public eventFunc? onUp { get; set; }
    public eventFunc? onSelect { get; set; }
    public eventFunc? onUpdateSelect { get; set; }
    public eventFunc? onCancel { get; set; }

    /// <summary>The object to animate, when the animation is on.</summary>
    SceneObject? Animated => ifHaveBtAnim != 0 ? btObj : null;

    public static EventTriggerListener Get(SceneObject go) => go.GetOrAdd<EventTriggerListener>();

    /// <param name="ifHaveBtAnimTmp">
    /// 0: no animation. 1: shrinks and grows back. Otherwise it grows back only once the finger leaves.
    /// </param>
    /// <param name="btSc">The scale at rest; zero takes the object's present scale.</param>
    public static void RigisterButtonEvent(SceneObject? bt, eventFunc? delHandle, int ifHaveBtAnimTmp = 1, bool ifPlayClickClip = true,
        Vector3 btSc = default, EventTriggerType type = EventTriggerType.OnClick)
    {
        if (bt is null)
            return;
        EventTriggerListener listener = Get(bt);
        // Used for its assignments, not its result. A handler replaces the one of the same type,
        // null clears it, and the other slots stay. OnNormal has no slot, so its handler is
        // dropped.
        _ = type switch
        {
            EventTriggerType.OnClick => listener.onClick = delHandle,
            EventTriggerType.OnDown => listener.onDown = delHandle,
            EventTriggerType.OnEnter => listener.onEnter = delHandle,
            EventTriggerType.OnExit => listener.onExit = delHandle,
            EventTriggerType.OnUp => listener.onUp = delHandle,
            EventTriggerType.OnSelect => listener.onSelect = delHandle,
            EventTriggerType.OnUpdateSelect => listener.onUpdateSelect = delHandle,
            _ => null,
        };
        // Runs for each registration, so the latest one decides animation, sound and resting scale
        // for the handlers registered before it as well.
        listener.SetBtObj(bt, ifHaveBtAnimTmp, ifPlayClickClip, btSc);
    }

    /// <summary>For a click handler that does not need to know the button.</summary>
    public static void RigisterButtonEvent(SceneObject? bt, Action onClick, int ifHaveBtAnimTmp = 1, bool ifPlayClickClip = true) =>
        RigisterButtonEvent(bt, _ => onClick(), ifHaveBtAnimTmp, ifPlayClickClip);

    public void SetBtObj(SceneObject obj, int ifHaveBtAnimTmp, bool ifPlayClickClipTmp, Vector3 btSctmp)
    {
        (btObj, ifHaveBtAnim, ifPlayClickClip) = (obj, ifHaveBtAnimTmp, ifPlayClickClipTmp);
        // The scale read here becomes the one to grow back to, so without an explicit scale,
        // register while the object is at rest and not shrunk by a press.
        curSc = btSctmp.Length() < 1e-5f ? obj.LocalScale : btSctmp;
    }

    public void SetBtClickClip(bool play) => ifPlayClickClip = play;

    public void ResetBtScale() => Animated?.LocalScale = curSc;

    public void OnPointerDown(PointerEvent pointer)
    {
        _btTpye = EventTriggerType.OnDown;
        _resetTime = 0;
        // A tween still running would fight the new one, and starting from a half-shrunk scale
        // would shift the animation; hence stop, restore, then shrink.
        Tween.KillAll(Animated);
        ResetBtScale();
        // The shrink is subtracted, not multiplied: a resting scale of 1 goes to 0.95, and one of
        // 0.5 to 0.45.
        Animated?.TweenScale(curSc - new Vector3(PressShrink), PressSeconds);
        onDown?.Invoke(Object);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        onUp?.Invoke(Object);
        _btTpye = EventTriggerType.OnUp;
        if (ifHaveBtAnim == 1)
            GrowBack();
    }

    public void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(Object);

    public void OnPointerExit(PointerEvent pointer)
    {
        // Leaving while pressed grows the button back. After a release this is skipped: in mode 1
        // OnPointerUp has done it, and in the other animated modes OnFrame restores the scale once
        // the delay has passed.
        if (_btTpye != EventTriggerType.OnUp)
            GrowBack();
        _btTpye = EventTriggerType.OnExit;
        onExit?.Invoke(Object);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (onClick is not null && ifPlayClickClip)
            AudioHelper.GetInstance().NormalBtClickClip();
        onClick?.Invoke(Object);
    }

    public void OnSelect() => onSelect?.Invoke(Object);

    public void OnUpdateSelected() => onUpdateSelect?.Invoke(Object);

    public void OnCancel()
    {
        ResetBtScale();
        onCancel?.Invoke(Object);
    }

    protected override void OnFrame()
    {
        // The time is added in the last operand, so it counts only after an exit and with an
        // object to animate. The scale is then set in one step, without a tween.
        if (_btTpye != EventTriggerType.OnExit || Animated is null || (_resetTime += Clock.Delta) <= ResetAfterExitSeconds)
            return;
        (_resetTime, _btTpye) = (0, EventTriggerType.OnNormal);
        ResetBtScale();
    }

    void GrowBack()
    {
        Tween.KillAll(Animated);
        Animated?.TweenScale(curSc, ReleaseSeconds);
    }
}
