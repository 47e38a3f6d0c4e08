namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>A request for one step of the guide.</summary>
public sealed class GuideData
{
    public GuideType guideType { get; set; }

    /// <summary>How many clips the step has played.</summary>
    public byte guideIndex { get; set; }

    /// <summary>The piece that the rotation step points at, until it is turned.</summary>
    public BlockItem? itemTrans { get; set; }
}
