namespace Jigsaw.Engine.UI;

/// <summary>Toggles of which only one is on at a time.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> members = [];

    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => members.Find(member => member.IsOn);

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
            members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        foreach (Toggle other in members.FindAll(member => member != chosen))
            other.Switch(false, notify);
    }
}
