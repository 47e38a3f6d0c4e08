/*
 * Answers the SDK's ad calls with cards on the overlay. AddCallsTo ties the call names to two
 * kinds of ad, each of which must be initialised before it can show. Both go through Play, which
 * reports the start, pauses the game while the card is up, and reports the end. Countdown closes a
 * card when its time is up, and for a video first marks it as finished.
 */
using Jigsaw.Services.Sdk;
using static Jigsaw.Game.UI.Kit.TemplateKit;
using static Jigsaw.Services.Cards.CardParts;

namespace Jigsaw.Services.Cards;

/// <summary>Plays a card where a phone would play a rewarded video or an interstitial, with the same callbacks.</summary>
sealed class AdPlayer(Stage stage, Overlay overlay, Receivers receivers, GameSettings settings)
{
    const float VideoSeconds = 5;
    const float InterstitialSeconds = 3;

    bool videosAreInitialised, interstitialsAreInitialised;

    /// <summary>
    /// While the overlay holds a card, neither kind of ad can show.
    /// </summary>
    bool CanShowVideo => videosAreInitialised && !overlay.HasCard;

    /// <summary>
    /// The setting turns off interstitials alone; videos do not look at it.
    /// </summary>
    bool CanShowInterstitial => settings.InterstitialCards && interstitialsAreInitialised && !overlay.HasCard;

    public void AddCallsTo(ServiceClass sdk)
    {
        sdk.On(["iRVWA", "iRVG", "iRVSG"], _ => videosAreInitialised = true);
        sdk.AnswerWhether(["iCSRVWA", "iCSRVG", "iCSRVSG"], () => CanShowVideo);
        sdk.On(["shRVWA", "shRVG", "shRVSG"], call => ShowVideo(placement: call.Text(0)));

        sdk.On(["iIWA", "iIG", "iISG"], _ => interstitialsAreInitialised = true);
        sdk.AnswerWhether(["iCSIWA", "iCSIG", "iCSISG", "iCSIWAI", "iCSIGI", "iCSISGI"], () => CanShowInterstitial);
        sdk.On(["shIWA", "shIG", "shISG", "shIWAI", "shIGI", "shISGI"], _ => ShowInterstitial());
    }

    static SceneObject VideoPanel(ModalCard card, Action finished)
    {
        // Esc would give the reward away by accident.
        card.ClosesOnBack = false;
        return Panel("video", (CardWidth, 1640),
            Title("title", "service_video_title"),
            Countdown(card, "gift", VideoSeconds, finished),
            Label("body", (CardTextWidth, 160), key: "service_video_body"),
            Button("skip_btn", Palette.Quiet, "service_video_skip").OnClick(card.Close));
    }

    static SceneObject InterstitialPanel(ModalCard card) => Panel("interstitial", (CardWidth, 1560),
        Title("title", "service_break_title"),
        Countdown(card, "logo_emblem", InterstitialSeconds, finished: null),
        Label("body", (CardTextWidth, 90), key: "service_break_body"),
        Button("continue_btn", Palette.Confirm, "service_continue").OnClick(card.Close));

    /// <summary>An illustration in turning rays over a bar that fills. When the bar is full, the card closes.</summary>
    static SceneObject Countdown(ModalCard card, string illustration, float seconds, Action? finished)
    {
        const float DegreesPerSecond = -14;
        SceneObject countdown = Column(spacing: 20,
            Node("picture", (720, 720),
                Image("rays", "rays", side: 760).Tinted(Palette.Gold.WithAlpha(0.55f)).Keep(out SceneObject rays),
                Image("illustration", illustration, side: 420)),
            FillBar("countdown", (900, 84), "progress_blue").Keep(out SceneObject bar));
        // At 1.2 of 5 seconds the bar is 0.24 full and reads 4, as the remaining 3.8 is rounded
        // up.
        card.Aged.Add(age =>
        {
            rays.LocalTurn = age * DegreesPerSecond;
            bar["Fill"].Require<Image>().FillAmount = age / seconds;
            bar.Showing(GameEvent.Text((int)MathF.Ceiling(seconds - age)));
            if (age < seconds)
                return;
            // Must come before Close, since the closing of the card is what reads whether the
            // video finished.
            finished?.Invoke();
            card.Close();
        });
        return countdown;
    }

    void ShowVideo(string placement)
    {
        // Stays false when the player skips or the card cannot show, and the placement is then
        // reported as interrupted.
        bool finished = false;
        Play("VideoCard", CanShowVideo, card => VideoPanel(card, () => finished = true), ended: () => receivers.Send(
            finished ? ZKSDK.CALLBACK_TYPE_REWARDADS_FINISHED : ZKSDK.CALLBACK_TYPE_REWARDADS_INTERRUPT, placement));
    }

    void ShowInterstitial() => Play("InterstitialCard", CanShowInterstitial, InterstitialPanel, ended: null);

    // The game waits for the closing callback, so that comes even for an ad that cannot show.
    void Play(string name, bool canShow, Func<ModalCard, SceneObject> buildPanel, Action? ended)
    {
        // Kept so that closing brings back the earlier speed, which need not be 1.
        float timeScale = Clock.TimeScale;
        receivers.Send(ZKSDK.CALLBACK_TYPE_ADS_SHOW);
        if (canShow)
            overlay.Show(name, PauseAndBuild, closed: ResumeAndEnd);
        else
            End();

        SceneObject PauseAndBuild(ModalCard card)
        {
            stage.SetPaused(true);
            Clock.TimeScale = 0;
            return buildPanel(card);
        }

        void ResumeAndEnd()
        {
            // Time runs again before the closing callbacks go out, so the game handles them
            // unpaused.
            Clock.TimeScale = timeScale;
            stage.SetPaused(false);
            End();
        }

        void End()
        {
            // The result of a video goes out before the hide callback, whether the card was shown
            // or refused.
            ended?.Invoke();
            receivers.Send(ZKSDK.CALLBACK_TYPE_ADS_HIDE);
        }
    }
}
