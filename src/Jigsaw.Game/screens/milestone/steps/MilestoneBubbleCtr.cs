/*
 * Opens one of four mirrored bubble drawings with a gift bag's amounts, then removes itself.
 * PopInfo collapses the variants, grows the chosen one and schedules DestroyGo, which a direct
 * call or the DEL_MILE_BUBBLE message can bring forward. DestroyGo shrinks the variants before
 * destroying the object, and isClosing lets only its first call count.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The bubble that shows for a moment what a locked gift bag holds. It opens towards any corner.</summary>
public sealed class MilestoneBubbleCtr : MsgBaseMonoBehaviour
{
    const float OpenSeconds = 0.5f;
    const float ShownSeconds = 3;
    const float CloseSeconds = 0.2f;

    bool isClosing;

    public required SceneObject l_d { get; init; }
    public required SceneObject l_u { get; init; }
    public required SceneObject r_d { get; init; }
    public required SceneObject r_u { get; init; }

    /// <param name="pos">1: right and upwards, 2: left and downwards, 3: right and downwards, otherwise left and upwards.</param>
    public void PopInfo(int pos, int gold, int tips)
    {
        if (IsDoomed)
            return;
        ForEachVariant(variant => variant.Scaled(0));
        (SceneObject shown, Vector3 scale) = pos switch
        {
            1 => (r_u, new Vector3(1, -1, 1)),
            2 => (l_d, new Vector3(-1, 1, 1)),
            3 => (r_d, new Vector3(1, 1, 1)),
            _ => (l_u, new Vector3(-1, -1, 1)),
        };
        shown["contents/gold"].Showing($"x {gold}");
        shown["contents/tips"].Showing($"x {tips}");
        // The negative signs flip the drawing, and the template flips the contents the same way,
        // so the text reads normally.
        shown.TweenScale(scale, OpenSeconds).Eased(Ease.OutBack);
        // Counted from the start of the opening, so the bubble stands fully open for about 2.5
        // seconds.
        Tween.After(ShownSeconds, DestroyGo, Object);
    }

    public void DestroyGo()
    {
        if (isClosing || IsDoomed)
            return;
        isClosing = true;
        ForEachVariant(variant => variant.TweenScale(0, CloseSeconds));
        Tween.After(CloseSeconds, Object.Destroy, Object);
    }

    protected override void OnCreate() => AddListener(MessageName.DEL_MILE_BUBBLE, DestroyGo);

    void ForEachVariant(Action<SceneObject> change)
    {
        foreach (SceneObject variant in (SceneObject[])[l_d, l_u, r_d, r_u])
        {
            // A closing can interrupt the opening; without this, both tweens would pull at the
            // same scale.
            Tween.KillAll(variant);
            change(variant);
        }
    }
}
