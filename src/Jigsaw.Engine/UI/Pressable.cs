namespace Jigsaw.Engine.UI;

/// <summary>The base of all controls: a press selects it, and it tints a graphic to show its state.</summary>
public abstract class Pressable : Component, IPressListener, ICrossingListener, ISelectionListener
{
    [NotCopied]
    bool held, fingerInside, selected;

    [NotCopied]
    Color fadeFrom, fadeTo;

    // Not a number until the first frame: a control appears in its state at once, without a fade.
    [NotCopied]
    float fadeProgress = float.NaN;

    // The state whose tint has been reached, or -1. Until the state or the tints change, a frame has nothing to do.
    [NotCopied]
    int restingState = -1;

    /// <summary>The graphic that is tinted: the object's own, unless another is set.</summary>
    public Graphic? Target
    {
        get => field ?? Object?.Get<Graphic>();
        set;
    }

    public PressTints Tints
    {
        get;
        set
        {
            field = value;
            restingState = -1;
        }
    } = PressTints.Default;

    /// <summary>While off, the control still catches presses but does nothing with them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Running and interactable, and in no fading group that forbids it.</summary>
    public bool AcceptsInput => IsRunning && Interactable && FadeGroup.AllowsInteraction(Object);

    int State => !Interactable ? 0 : held && fingerInside ? 1 : selected ? 2 : 3;

    Color WantedTint
    {
        get
        {
            PressTints tints = Tints;
            Color tint = State switch
            {
                0 => tints.Disabled,
                1 => tints.Pressed,
                2 => tints.Highlighted,
                _ => tints.Normal,
            };
            return tint * new Color(tints.Multiplier, tints.Multiplier, tints.Multiplier);
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!AcceptsInput)
            return;
        held = true;
        Selection.Current = Object;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => ShowReleased();

    public virtual void OnPointerEnter(PointerEvent pointer) => fingerInside = true;

    public virtual void OnPointerExit(PointerEvent pointer) => fingerInside = false;

    public virtual void OnSelect() => selected = true;

    public virtual void OnDeselect() => selected = false;

    /// <summary>Fades back from the pressed look, even if the finger is still down.</summary>
    protected void ShowReleased() => held = false;

    protected override void OnDisable()
    {
        held = fingerInside = selected = false;
        fadeProgress = float.NaN;
        restingState = -1;
        Target?.Tint = Color.White;
    }

    protected internal override void OnLateFrame()
    {
        int state = State;
        if (state == restingState)
            return;
        restingState = -1;
        Color wanted = WantedTint;
        if (float.IsNaN(fadeProgress))
            (fadeFrom, fadeTo, fadeProgress) = (wanted, wanted, 0);
        else if (wanted != fadeTo)
            (fadeFrom, fadeTo, fadeProgress) = (Color.Lerp(fadeFrom, fadeTo, fadeProgress), wanted, 0);
        else if (fadeProgress >= 1)
        {
            restingState = state;
            return;
        }

        fadeProgress = MathF.Min(1, fadeProgress + Clock.FrameSeconds / Tints.FadeSeconds);
        Target?.Tint = fadeProgress >= 1 || fadeFrom == fadeTo ? fadeTo : Color.Lerp(fadeFrom, fadeTo, fadeProgress);
    }
}
