namespace Jigsaw.Builder.Pictures;

/// <summary>A finished 2048 × 1536 picture, and how it fared in the <see cref="Detail"/> measure.</summary>
sealed record Picture(byte[] WebP, int FeaturelessCells)
{
    public bool FallsShort => FeaturelessCells > Detail.MostFeaturelessCells;
}
