namespace Jigsaw.Engine.Assets;

/// <summary>A named collection of sprites. Its copies are named "…(Clone)", and free their pixels when destroyed.</summary>
public sealed class SpriteAtlas : Asset
{
    const string CopySuffix = "(Clone)";

    IReadOnlyList<SpriteEntry> sprites;

    internal SpriteAtlas(IReadOnlyList<SpriteEntry> sprites) => this.sprites = sprites;

    public Sprite? CopySprite(string name) => sprites.FirstOrDefault(sprite => sprite.Name == name) is { } found ? Copy(found) : null;

    /// <summary>Copies of all the sprites, in the bundle's order.</summary>
    public Sprite[] CopySprites() => [.. sprites.Select(Copy)];

    internal static Sprite MakeSprite(SpriteEntry entry) => new(Texture.FromEncoded(entry.Image, entry.Name))
    {
        Name = entry.Name,
        Borders = new(entry.Border.X, entry.Border.Y, entry.Border.Z, entry.Border.W),
        OwnsTexture = true,
    };

    protected override void Release() => sprites = [];

    static Sprite Copy(SpriteEntry entry) => MakeSprite(entry with { Name = entry.Name + CopySuffix });
}
