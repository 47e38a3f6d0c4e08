/*
 * Pairs a drawer with its previews; a key may exist with a null preview.
 */
namespace Jigsaw.Game.Pending;

public sealed class TimeDrawerInfo
{
    public UIElementBase? Instance { get; set; }

    public Dictionary<int, PreviewUI?> ShownContent { get; } = [];
}
