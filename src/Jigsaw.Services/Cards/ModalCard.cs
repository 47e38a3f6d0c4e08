namespace Jigsaw.Services.Cards;

/// <summary>The root of one card. It keeps Esc from the game, and counts frames, because game time may be frozen under it.</summary>
sealed class ModalCard : Component
{
    const float FadeInSeconds = 0.15f;

    int frames;

    public Signal Closed { get; } = new();

    /// <summary>Raised in every frame with the seconds since the card opened.</summary>
    public Signal<float> Aged { get; } = new();

    public bool ClosesOnBack { get; set; } = true;

    public void Close()
    {
        if (IsDoomed)
            return;
        Object.Destroy();
        Closed.Raise();
    }

    protected override void OnCreate()
    {
        Object.Add<FadeGroup>().Alpha = 0;
        Object.Add<BackKeyCatcher>().Pressed.Add(() =>
        {
            if (ClosesOnBack)
                Close();
        });
    }

    protected override void OnFrame()
    {
        if (IsDoomed)
            return;
        float seconds = (float)++frames / Clock.FramesPerSecond;
        Object.Require<FadeGroup>().Alpha = MathF.Min(1, seconds / FadeInSeconds);
        Aged.Raise(seconds);
    }
}
