namespace Jigsaw.Engine.UI;

/// <summary>Toggles of which only one is on at a time. A click cannot switch that one off.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> members = [];

    public Toggle? Chosen => members.Find(member => member.IsOn);

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
            members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOthersOff(Toggle chosen)
    {
        foreach (Toggle other in members.FindAll(member => member != chosen))
            other.IsOn = false;
    }
}
