using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

// Cutting a picture by a mask, or stacking four textures, is too slow to do for hundreds of quads in every frame. It is done once,
// at about the size on screen; what may change from frame to frame is applied to the result. A relief that lies on a picture is
// baked into it, as every pixel that is drawn twice costs a full board's frame twice.
public sealed partial class Quad
{
    /// <summary>The "_EmbossmentAlpha" from which a relief shows as strongly as its textures were drawn.</summary>
    const float FullRelief = 0.5f;

    static readonly string[] PictureTextures = [Material.MainTexture, "_Mask"];
    static readonly string[] ReliefTextures = [Material.MainTexture, "_MainTex1", "_MainTex2", "_MainTex3"];

    [NotCopied]
    readonly QuadLayer[] layers = new QuadLayer[UvSets];

    [NotCopied]
    readonly QuadLayer[] overlayLayers = new QuadLayer[UvSets];

    [NotCopied]
    (Material? Material, int MaterialVersion, int Version, Material? OverlayMaterial, int OverlayMaterialVersion, int OverlayVersion)
        layersReadAt;

    [NotCopied]
    float overlayStrength;

    Quad? overlay, underlay;

    [NotCopied]
    Baked? baked;

    /// <summary>Counts the times that its bakes were dropped, each time that what they are made from changed.</summary>
    [NotCopied]
    int bakeGeneration;

    /// <summary>The queue for which a bake is being made for it on another thread, if any.</summary>
    [NotCopied]
    internal BakeQueue? BakeOrderedBy;

    /// <summary>The side on the device at which it was last drawn, and the frame since which it has kept about that side.</summary>
    [NotCopied]
    internal (float Side, int SinceFrame) shown;

    /// <summary>The last frame in which it was among the visible quads.</summary>
    [NotCopied]
    internal int seenInFrame;

    /// <summary>Whether the bake queue watches its large bake for when it leaves the view.</summary>
    [NotCopied]
    internal bool isWatchedOutOfView;

    /// <summary>
    /// A relief quad in the same place, which is baked into this masked picture and then draws nothing by itself. It fades out with
    /// the cut line, at the strength that it had while the line was whole.
    /// </summary>
    public Quad? Overlay
    {
        get => overlay;
        set
        {
            if (overlay == value)
                return;
            overlay?.underlay = null;
            if (value is not null)
            {
                value.underlay?.Overlay = null;
                value.underlay = this;
                value.DropBakes();
            }
            Change(ref overlay, value);
        }
    }

    /// <summary>Whether it is drawn as part of the picture under it.</summary>
    bool IsBakedIn => underlay is { Material.Look: Look.MaskedPicture } && Material is { Look: Look.Relief };

    /// <summary>The side in pixels of what is baked; 0 when a bake is missing, and none when the material needs no baking.</summary>
    internal int? BakedSide
    {
        get
        {
            if (Material is not { Look: Look.MaskedPicture or Look.Relief } || IsBakedIn)
                return null;
            ReadLayers(Material);
            return baked is not { } bake || IsCutLineFading && !bake.HasWithoutCutLine ? 0 : bake.Side;
        }
    }

    /// <summary>The bytes that its bake holds.</summary>
    internal long BakedBytes => baked?.Bytes ?? 0;

    float CutLineStrength => Material!.GetFloat("_ShowRange", unset: 1);

    bool IsCutLineFading => Material is { Look: Look.MaskedPicture } && CutLineStrength < 1;

    /// <summary>Takes what a bake for that side is made from. Main thread only.</summary>
    internal BakeOrder OrderBake(int side) => new(this, bakeGeneration, side, Material!.Look == Look.Relief, layers,
        alsoWithoutLine: IsCutLineFading, overlayLayers, overlayStrength);

    /// <summary>Shows what was made for the order, unless its inputs have changed since. Main thread only.</summary>
    internal void TakeBake(BakeOrder order)
    {
        if (order.Made is not { } made || order.Generation != bakeGeneration)
        {
            order.Discard();
            return;
        }
        DropBakes();
        baked = made;
        MarkChanged();
    }

    protected override void OnDestroy() => DropBakes();

    void DrawBakes(Painter painter, Material material)
    {
        if (baked is not { } bake || IsBakedIn)
            return;
        bool isRelief = material.Look == Look.Relief;
        float opacity = isRelief ? ReliefOpacity(material) : CutLineStrength;
        float brightness = isRelief ? 0 : material.GetFloat("_Brightness");
        foreach (BakedBand band in bake.Bands)
        {
            Rect place = bake.InSquare(band.Part);
            if (opacity < 1 && band.WithoutCutLine is { } withoutCutLine)
                painter.DrawBaked(withoutCutLine, band.Source, place, 1, brightness);
            if (opacity > 0)
                painter.DrawBaked(band.Picture, band.Source, place, MathF.Min(opacity, 1), brightness);
        }
    }

    void ReadLayers(Material material)
    {
        Material? overlayMaterial = material.Look == Look.MaskedPicture ? overlay?.Material : null;
        var readAt = (material, material.Version, Version, overlayMaterial, overlayMaterial?.Version ?? 0, overlay?.Version ?? 0);
        if (layersReadAt == readAt)
            return;
        layersReadAt = readAt;
        Read(layers, material, uvs);
        if (overlayMaterial is not { Look: Look.Relief })
        {
            Read(overlayLayers, null, overlay?.uvs);
            SetOverlayStrength(0);
        }
        else
        {
            Read(overlayLayers, overlayMaterial, overlay!.uvs);
            // The strength while the line fades is kept, so that the fading needs no baking.
            if (!IsCutLineFading)
                SetOverlayStrength(ReliefOpacity(overlayMaterial));
        }
    }

    void Read(QuadLayer[] read, Material? material, QuadUv[]? coordinates)
    {
        string[] names = material?.Look == Look.Relief ? ReliefTextures : PictureTextures;
        for (int i = 0; i < UvSets; i++)
        {
            QuadLayer layer = material is not null && i < names.Length ? new(material.GetTexture(names[i]), coordinates![i]) : default;
            // A masked picture's own picture is cut out whole; masks and reliefs are cells of atlases.
            layer.Texture?.MarkBakedFrom(inParts: names == ReliefTextures || i > 0);
            if (layer != read[i])
                DropBakes();
            read[i] = layer;
        }
    }

    void SetOverlayStrength(float strength)
    {
        if (strength != overlayStrength)
            DropBakes();
        overlayStrength = strength;
    }

    static float ReliefOpacity(Material relief) => relief.GetFloat("_EmbossmentAlpha", unset: 1) / FullRelief;

    void DropBakes()
    {
        bakeGeneration++;
        baked?.Dispose();
        baked = null;
    }
}
