/*
 * Stores the finished steps as bits of one saved integer, which UpdateStateData adds to and Reset
 * clears.
 */
namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>Which steps of the guide the player has finished.</summary>
public static class GuideState
{
    static int Bits
    {
        get => UserFileData.GetInstance().GetIntForKey(UserFileKey.guide_state);
        set => UserFileData.GetInstance().SetIntForKey(UserFileKey.guide_state, value);
    }

    public static bool IsDone(GuideType step) => (Bits & BitOf(step)) != 0;

    public static void UpdateStateData(GuideType step)
    {
        // A step already recorded causes no further write.
        if (!IsDone(step))
            Bits |= BitOf(step);
    }

    public static void Reset() => Bits = 0;

    /// <summary>
    /// RotationGuide is 1 and gives 2, EdgeGuide is 3 and gives 8; both finished make 10.
    /// </summary>
    static int BitOf(GuideType step) => 1 << (int)step;
}
