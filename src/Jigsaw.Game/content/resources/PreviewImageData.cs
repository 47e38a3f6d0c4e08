namespace Jigsaw.Game.Content.Resources;

/// <summary>A package's previews that have been handed out, in the order of its pictures.</summary>
public sealed class PreviewImageData(int index, List<Sprite> listSprite)
{
    /// <summary>How many users hold them.</summary>
    public int Index { get; set; } = index;

    public List<Sprite> ListSprite { get; } = listSprite;
}
