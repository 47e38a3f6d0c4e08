namespace Jigsaw.Engine.UI;

/// <summary>Lines up the active children from left to right, at their own sizes.</summary>
public sealed class RowLayout : Component
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    /// <summary>Where the children go when there is room to spare: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Alignment { get; set; } = new(0, 0.5f);

    /// <summary>Shares spare width out among the children, each aligned within its share.</summary>
    public bool Spreads { get; set; }

    /// <summary>Happens by itself at the end of every frame; call it to read the result sooner.</summary>
    public void Arrange()
    {
        SceneObject[] items = [.. Object.Children.Where(child => child is { Active: true, HasRect: true })];
        float needed = PaddingLeft + items.Sum(item => item.Size.X) + Spacing * Math.Max(0, items.Length - 1) + PaddingRight;

        Rect row = Object.Rect;
        float spare = MathF.Max(0, row.Width - needed);
        float share = Spreads && items.Length > 0 ? spare / items.Length : 0;
        float x = row.X + PaddingLeft + (Spreads ? share : spare) * Alignment.X;
        foreach (SceneObject item in items)
        {
            var corner = new Vector2(x, row.Y + (row.Height - item.Size.Y) * Alignment.Y);
            item.LocalPosition = (corner + item.Size * item.Pivot).WithZ(item.LocalPosition.Z);
            x += item.Size.X + Spacing + share;
        }
    }

    protected override void OnEnable() => Arrange();

    protected internal override void OnLateFrame() => Arrange();
}
