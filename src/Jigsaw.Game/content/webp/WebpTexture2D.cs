namespace Jigsaw.Game.Content.Webp;

/// <summary>Carries the template texture of <see cref="WebpTool"/>.</summary>
public sealed class WebpTexture2D : Component
{
    public Texture? textrue;

    [BundledAsset("common", WebpTool.TemplateName)]
    static SceneObject Build() => new SceneObject().Add(new WebpTexture2D { textrue = Texture.Filled(1, 1, Color.White) }).Object;
}
