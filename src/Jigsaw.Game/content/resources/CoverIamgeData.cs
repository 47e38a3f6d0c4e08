namespace Jigsaw.Game.Content.Resources;

/// <summary>A cover that has been handed out.</summary>
public sealed class CoverIamgeData(int index, Sprite image)
{
    /// <summary>How many users hold it.</summary>
    public int Index { get; set; } = index;

    public Sprite Image { get; } = image;
}
