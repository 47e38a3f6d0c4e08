/*
 * Shows and removes a strip on the SDK's banner calls and reports to the receivers. Showing and
 * hiding are posted to the stage, while initialising and the questions are handled in the call
 * itself.
 */
using Jigsaw.Services.Sdk;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Services.Cards;

/// <summary>The strip at the bottom of the screen that stands for a banner, when the settings turn it on.</summary>
sealed class BannerStrip(Stage stage, Receivers receivers, GameSettings settings)
{
    const int HeightPixels = 125;

    bool isInitialised;
    SceneObject? strip;

    bool CanShow => settings.BannerCard && isInitialised;

    public void AddCallsTo(ServiceClass sdk)
    {
        sdk.On(["iB", "iBNav"], _ => isInitialised = true);
        sdk.AnswerWhether(["iSFB"], () => CanShow);
        // Depends on the setting alone, so the height is 125 even before the banner is initialised
        // or shown.
        sdk.Answer("gBHPx", _ => settings.BannerCard ? HeightPixels : 0);
        sdk.On("shB", _ => stage.Post(Show));
        sdk.On(["hdB", "rvB"], _ => stage.Post(Hide));
    }

    void Show()
    {
        // With the setting off or a strip already up, no callback is sent. Failure is reported
        // only when the banner was not initialised.
        if (!settings.BannerCard || strip is not null)
            return;
        if (CanShow)
            strip = Build();
        receivers.Send(CanShow ? ZKSDK.CALLBACK_TYPE_BANNER_SHOW : ZKSDK.CALLBACK_TYPE_BANNER_FAILED);
    }

    void Hide()
    {
        strip?.Destroy();
        strip = null;
    }

    SceneObject Build() => Canvas.CreateRoot("BannerCard", Screen.Height).SortAt(Overlay.SortingLayer, order: 0).Object.Containing(
        Bar("banner", Anchor.Bottom, HeightPixels,
                Row(spacing: 24,
                    Image("emblem", "logo_emblem", side: 88),
                    Label("slogan", (440, 88), fontSize: 40, key: "service_banner")))
            .OnClick(() => receivers.Send(ZKSDK.CALLBACK_TYPE_BANNER_CLICK)));
}
