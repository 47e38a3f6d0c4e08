namespace Jigsaw.Game.Screens.Milestone;

/// <summary>An entry of the start-popup queue. The lower index opens first.</summary>
public sealed class PopupAttribute(int index, string name, Type type, bool isActive)
{
    public int Index { get; set; } = index;

    public string Name { get; set; } = name;

    /// <summary>The screen to open.</summary>
    public Type Type { get; set; } = type;

    /// <summary>Registered and not closed yet.</summary>
    public bool IsActive { get; set; } = isActive;
}
