namespace Jigsaw.Game.Screens.Milestone;

/// <summary>A band of light that sweeps over its image while <see cref="isAction"/> is on.</summary>
public sealed class MilestoneMaterial : Component
{
    // The offsets are what the pattern moves by in this time.
    const float TickSeconds = 0.06f;

    Vector2 offset;

    public float offsetX { get; set; } = 0.02f;

    public float offsetY { get; set; } = 0.02f;

    public bool isAction
    {
        get;
        set => Object.Require<Image>().Enabled = field = value;
    } = true;

    /// <summary>The material of which each image gets a copy.</summary>
    public required Material m { get; init; }

    protected override void OnCreate() => Object.Require<Image>().Material = m.Copy();

    protected override void OnEnable() => offset = Vector2.Zero;

    protected override void OnFrame()
    {
        if (!isAction)
            return;
        offset += new Vector2(-offsetX, offsetY) * Clock.Delta / TickSeconds;
        Object.Require<Image>().Material?.SetTextureOffset(Material.MainTexture, offset);
    }
}
