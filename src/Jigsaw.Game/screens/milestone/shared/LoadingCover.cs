namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Works the cover of a picture that is on its way, over which the child "shinning" sweeps.</summary>
static class LoadingCover
{
    const float Reach = 200;
    const float SweepSeconds = 3;

    public static void Show(SceneObject cover)
    {
        Hide(cover);
        cover.Active = true;
        cover["shinning"].At(-Reach, Reach).TweenAnchoredPosition(new(Reach, -Reach), SweepSeconds).Looped();
    }

    public static void Hide(SceneObject cover)
    {
        cover.Active = false;
        Tween.KillAll(cover["shinning"]);
    }
}
