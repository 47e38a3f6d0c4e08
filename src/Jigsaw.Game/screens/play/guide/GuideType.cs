namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>
/// The steps of the guide. Their numbers are stored, as bits of <see cref="GuideState"/>; three have nothing to show.
/// </summary>
public enum GuideType
{
    EnlargeGudie,
    RotationGuide,
    PreviewGuide,
    EdgeGuide,
    PutInGuide,
    PutOutGuide,
    NoticeGuide,
    PrizeGuide,
}
