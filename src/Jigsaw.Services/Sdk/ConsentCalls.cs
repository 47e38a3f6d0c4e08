namespace Jigsaw.Services.Sdk;

/// <summary>Decides whether the game must show its privacy screen, and remembers the acceptance.</summary>
static class ConsentCalls
{
    const string ScreenNeeded = "1#0#0", NoScreenNeeded = "0#0#0";

    // The European Economic Area, the United Kingdom and Switzerland.
    static readonly IReadOnlyList<string> ConsentCountries =
        "AT BE BG CH CY CZ DE DK EE ES FI FR GB GR HR HU IE IS IT LI LT LU LV MT NL NO PL PT RO SE SI SK".Split(' ');

    public static void AddTo(ServiceClass sdk, Receivers receivers, Profile profile, GameSettings settings)
    {
        bool isConsentRegion = settings.ConsentRegion ?? ConsentCountries.Contains(Device.Country);
        sdk.AnswerWhether(["isGDPRRegion"], () => isConsentRegion);
        sdk.On("sGRRlt", call => profile.HasConsent = call.Number(0) == 1);

        // The game never asks, yet none of its start popups opens before this answer.
        receivers.FirstRegistered += type =>
        {
            if (type == ZKSDK.CALLBACK_TYPE_SHOWGDPRDIALOG)
                receivers.Send(type, isConsentRegion && !profile.HasConsent ? ScreenNeeded : NoScreenNeeded);
        };
    }
}
