namespace Jigsaw.Engine.UI;

/// <summary>Fades, disables or lets presses through all the interface on and below its object.</summary>
public sealed class FadeGroup : Component
{
    /// <summary>Even at 0 the group's graphics catch presses.</summary>
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Whether the controls in the group react. Those that don't still keep a press from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, presses pass through the group.</summary>
    public bool BlocksPresses { get; set => NoteChange(ref field, value); } = true;

    /// <summary>Whether every group on and above an object is interactable.</summary>
    public static bool AllowsInteraction(SceneObject? node) =>
        node is null || node.Get<FadeGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent);
}
