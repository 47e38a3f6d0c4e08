using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play;

/// <summary>A short message that rises from the middle of the screen and fades.</summary>
public sealed class RisingNotice : Component
{
    const float StartScale = 0.7f, Rise = 100;
    const float AppearSeconds = 0.1f, RiseSeconds = 0.3f, StaySeconds = 1, FadeSeconds = 0.3f;

    bool inwaitnotice;

    /// <summary>An invisible card with the label "NoticeText".</summary>
    public static SceneObject Template(string name, string key) =>
        Image(name, "card_selected", (1200, 220)).Containing(Heading("NoticeText", default, FontSizes.Body, key).Stretch(28))
            .With<FadeGroup>(group => (group.Alpha, group.BlocksPresses) = (0, false))
            .With<RisingNotice>();

    /// <param name="restSeconds">For how long further calls are ignored.</param>
    public void Show(float restSeconds = 2)
    {
        if (inwaitnotice)
            return;
        inwaitnotice = true;

        FadeGroup group = Object.Scaled(StartScale).At(0, 0).Require<FadeGroup>();
        group.TweenAlpha(1, AppearSeconds);
        Object.TweenLocalY(Rise, RiseSeconds);
        new Timeline(Object).Next(Object.TweenScale(1, AppearSeconds)).Pause(StaySeconds).Next(group.TweenAlpha(0, FadeSeconds));
        Tween.After(restSeconds, () => inwaitnotice = false, this);
    }
}
