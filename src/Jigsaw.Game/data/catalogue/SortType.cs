namespace Jigsaw.Game.Data.Catalogue;

/// <summary>The orders in which a <see cref="DataContainer"/> lists packages.</summary>
public enum SortType
{
    ByType = 1,
    ByPrice,
    ByReleaseDate,
    ByAlpha,
    comprehensive,
    unsorted,
}
