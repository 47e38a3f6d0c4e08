using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

// Cutting a picture by a mask, or stacking four textures, is too slow to do for hundreds of quads in every frame. It is done once,
// at about the size on screen; what may change from frame to frame is applied to the result.
public sealed partial class Quad
{
    /// <summary>The "_EmbossmentAlpha" from which a relief shows as strongly as its textures were drawn.</summary>
    const float FullRelief = 0.5f;

    static readonly string[] PictureTextures = [Material.MainTexture, "_Mask"];
    static readonly string[] ReliefTextures = [Material.MainTexture, "_MainTex1", "_MainTex2", "_MainTex3"];

    [NotCopied]
    readonly QuadLayer[] layers = new QuadLayer[UvSets];

    [NotCopied]
    (Material? Material, int MaterialVersion, int Version) layersReadAt;

    [NotCopied]
    SKImage? baked, bakedWithoutCutLine;

    /// <summary>The side in pixels of what is baked; 0 when a bake is missing, and none when the material needs no baking.</summary>
    internal int? BakedSide
    {
        get
        {
            if (Material is not { Look: Look.MaskedPicture or Look.Relief })
                return null;
            ReadLayers(Material);
            return baked is null || IsCutLineFading && bakedWithoutCutLine is null ? 0 : baked.Width;
        }
    }

    float CutLineStrength => Material!.GetFloat("_ShowRange", unset: 1);

    bool IsCutLineFading => Material is { Look: Look.MaskedPicture } && CutLineStrength < 1;

    /// <summary>Different quads may bake at the same time, while the main thread waits.</summary>
    internal void Bake(int side)
    {
        DropBakes();
        if (Material!.Look == Look.Relief)
            baked = QuadBaker.Stack(layers, side);
        else
            (baked, bakedWithoutCutLine) = QuadBaker.Cut(layers[0], layers[1], side, alsoWithoutLine: IsCutLineFading);
        MarkChanged();
    }

    protected override void OnDestroy() => DropBakes();

    void DrawBakes(Painter painter, Material material)
    {
        if (baked is null)
            return;
        bool isRelief = material.Look == Look.Relief;
        float opacity = isRelief ? material.GetFloat("_EmbossmentAlpha", unset: 1) / FullRelief : CutLineStrength;
        float brightness = isRelief ? 0 : material.GetFloat("_Brightness");
        if (opacity < 1 && bakedWithoutCutLine is not null)
            painter.DrawBaked(bakedWithoutCutLine, Square, 1, brightness);
        if (opacity > 0)
            painter.DrawBaked(baked, Square, MathF.Min(opacity, 1), brightness);
    }

    void ReadLayers(Material material)
    {
        if (layersReadAt == (material, material.Version, Version))
            return;
        layersReadAt = (material, material.Version, Version);
        string[] names = material.Look == Look.Relief ? ReliefTextures : PictureTextures;
        for (int i = 0; i < UvSets; i++)
        {
            QuadLayer layer = i < names.Length ? new(material.GetTexture(names[i]), uvs[i]) : default;
            if (layer != layers[i])
                DropBakes();
            layers[i] = layer;
        }
    }

    void DropBakes()
    {
        baked?.Dispose();
        bakedWithoutCutLine?.Dispose();
        baked = bakedWithoutCutLine = null;
    }
}
