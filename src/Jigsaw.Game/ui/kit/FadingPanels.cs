namespace Jigsaw.Game.UI.Kit;

/// <summary>Panels inside a screen stay in the scene, and are opened and closed through their fading group.</summary>
public static class FadingPanels
{
    public static void SetOpen(this FadeGroup group, bool isOpen) =>
        (group.Alpha, group.Interactable, group.BlocksPresses) = (isOpen ? 1 : 0, isOpen, isOpen);
}
