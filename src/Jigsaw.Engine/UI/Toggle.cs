namespace Jigsaw.Engine.UI;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Pressable, IClickListener
{
    bool isOn;

    /// <summary>Raised for changes by the player, by code and by the group.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>The object that is shown only while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    public bool IsOn { get => isOn; set => Switch(value, notify: true); }

    /// <summary>Sets the state without raising <see cref="Changed"/> here or in the group.</summary>
    public void SetSilently(bool on) => Switch(on, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }

    // A copy of a single toggle knows its group, but the group has not heard of it.
    protected override void OnCreate() => Group?.Join(this);

    protected override void OnDestroy() => Group = null;

    internal void Switch(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        Mark?.Active = on;
        if (on)
            Group?.SwitchOthersOff(this, notify);
        if (notify)
            Changed.Raise(on);
    }
}
