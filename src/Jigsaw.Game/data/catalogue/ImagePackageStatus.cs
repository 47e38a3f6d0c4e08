namespace Jigsaw.Game.Data.Catalogue;

/// <summary>What a package is to the player.</summary>
public enum ImagePackageStatus
{
    locked,
    playabled,

    /// <summary>Bought, but taken off the home grid.</summary>
    removed,

    /// <summary>No package has it; it stands for "none yet".</summary>
    error,
}
