/*
 * Describes one guide step: its type, its index and an optional block.
 */
namespace Jigsaw.Game.Pending;

/// <summary>
/// Numbered from 0, so a new GuideData starts as EnlargeGudie.
/// </summary>
public enum GuideType { EnlargeGudie, RotationGuide, PreviewGuide, EdgeGuide, PutInGuide, PutOutGuide, NoticeGuide, PrizeGuide }

public sealed class GuideData
{
    public GuideType guideType;
    public int guideIndex;
    public BlockItem? itemTrans;
}
