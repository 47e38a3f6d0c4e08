namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>The two offers after a puzzle: a picture to play and a package to buy. The play screen adds their sprites.</summary>
public record struct NextPuzzleSearchResult
{
    public int nextSinglePuzzleIndex { get; set; }
    public string nextSinglePuzzlePackageID { get; set; }
    public int nextSinglePuzzlePayAmount { get; set; }
    public Sprite? nextSingleSprite { get; set; }
    public string nextPackageID { get; set; }
    public int nextPackagePayAmount { get; set; }
    public string nextPackageName { get; set; }
    public Sprite? nextPackageSprite { get; set; }
}
