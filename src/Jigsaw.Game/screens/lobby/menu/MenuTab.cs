namespace Jigsaw.Game.Screens.Lobby;

/// <summary>One tab of the menu bar: the screen that it opens, and how it looks when it is selected or not.</summary>
sealed class MenuTab(SceneObject button, Label label, string textKey, int clip, Type screen, string tag, int yandexEvent)
{
    const float MoveSeconds = 0.5f;
    const float SelectedScale = 1.25f;
    const float SelectedRise = 20;

    public SceneObject Button => button;

    public Type Screen => screen;

    public UIOpenViewParamsBase? Param { get; init; }

    /// <summary>Whether the upper bar shows the logo over the screen; none leaves that to the screen.</summary>
    public bool? ShowsLogo { get; init; }

    /// <summary>Where the label stands while the tab is not selected.</summary>
    public Vector2 Rest { get; set; } = label.Object.AnchoredPosition;

    /// <summary>Lifts and enlarges a text of the selected tab, or puts it back.</summary>
    public static void Raise(SceneObject moved, SceneObject scaled, Vector2 rest, bool selected)
    {
        Tween.KillAll(moved);
        Tween.KillAll(scaled);
        moved.TweenAnchoredPosition(rest + new Vector2(0, selected ? SelectedRise : 0), MoveSeconds);
        scaled.TweenScale(selected ? SelectedScale : 1, MoveSeconds);
    }

    public void SetText() => LocalizationHelper.GetInstance().SetText(label, textKey);

    public void AnimateLabel(bool selected)
    {
        Tween.KillAll(label);
        label.TweenColor(selected ? Color.White : Palette.SecondaryText, MoveSeconds);
        Raise(label.Object, label.Object, Rest, selected);
    }

    public void AnimateIcon(bool selected) =>
        button.GetInChildren<RigPlayer>()!.Play(selected ? $"animation{clip}" : $"animation{clip}_1");

    public void ReportClick()
    {
        if (AllUIOperator.Instance.IsNewClick($"{BiEvent.ClickInterface}"))
            GameEvent.GetInstance().TgaEventTrigger(BiEvent.ClickInterface, tag);
        GameEvent.GetInstance().YandexEventTrigger(yandexEvent);
    }
}
