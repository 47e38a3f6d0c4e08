namespace Jigsaw.Game.Screens.Milestone;

/// <summary>How the season's popups come and go: the whole fades while its panel pops.</summary>
public static class PopupMotion
{
    public const float FadeSeconds = 0.2f;

    public static void Enter(SceneObject whole, SceneObject panel)
    {
        AnimatorHelper.GetInstance().PopPanelEnter(panel, panel.LocalScale);
        Fade(whole, 1);
    }

    public static void Exit(SceneObject whole, SceneObject panel, Action? then, float seconds = FadeSeconds)
    {
        // The entrance may still be running.
        Tween.CompleteAll(panel);
        AnimatorHelper.GetInstance().PopPanelExit(panel, panel.LocalScale, then, seconds);
        Fade(whole, 0);
    }

    public static void Fade(SceneObject whole, float alpha, float seconds = FadeSeconds)
    {
        FadeGroup group = whole.Require<FadeGroup>();
        Tween.KillAll(group);
        group.TweenAlpha(alpha, seconds);
    }

    /// <summary>Throws confetti from the middle of an object.</summary>
    public static void Celebrate(SceneObject from)
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_LAYER_1;
        const float ConfettiWidth = 1080;
        AssetManager.GetInstance().LoadObject<SceneObject>(Bundle, Bundle, "carnaval")?.Copy(from)
            .Scaled(GameDef.ResolutionWidth / ConfettiWidth);
    }

    /// <summary>Makes a button that acts on its first click only.</summary>
    public static void OnFirstClick(SceneObject button, Action action) => EventTriggerListener.RigisterButtonEvent(button, () =>
    {
        EventTriggerListener.Get(button).onClick = null;
        action();
    });
}
