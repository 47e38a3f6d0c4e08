namespace Jigsaw.Engine.UI;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Pressable, IClickListener
{
    /// <summary>Raised for changes by the player, by code and by the group.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>The object that is shown only while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = IsOn;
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

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Mark?.Active = value;
            if (value)
                Group?.SwitchOthersOff(this);
            Changed.Raise(value);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput && (Group is null || !IsOn))
            IsOn = !IsOn;
    }

    // A copy of a single toggle knows its group, but the group has not heard of it.
    protected override void OnCreate() => Group?.Join(this);

    protected override void OnDestroy() => Group = null;
}
