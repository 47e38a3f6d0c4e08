/*
 * Builds the services of one run and routes the game's platform calls to them. Install publishes
 * the instance on the bridge; the game then reaches a method table through FindClass, or calls
 * OpenAddress and Purchase directly. The constructor fills the tables with handlers that share one
 * stage, profile, overlay and set of receivers. A method code may be registered once per table,
 * since a second registration throws.
 */
using Jigsaw.Services.Cards;
using Jigsaw.Services.Network;
using Jigsaw.Services.Sdk;

namespace Jigsaw.Services;

/// <summary>What answers behind the platform bridge on a desktop, where there is no ad network, store or analytics server.</summary>
public sealed class DesktopServices : IPlatformServices
{
    const string ServerFolder = "server";

    readonly ServiceClass sdk = new(), supportDesk = new(), privacyView = new();
    readonly Pages pages;
    readonly PrivacyPage privacyPage;

    DesktopServices(Stage stage, GameSettings settings)
    {
        HttpHandler = new GameHttpHandler(settings, Clock.Wall, Path.Combine(Device.ContentPath, ServerFolder));
        stage.Closing.Add(HttpHandler.Dispose);

        var receivers = new Receivers(stage);
        var profile = new Profile(Device.DataPath);
        receivers.AddCallsTo(sdk);
        DeviceCalls.AddTo(sdk, stage.Device, profile);
        AnalyticsCalls.AddTo(sdk, new EventJournal(Device.DataPath, Clock.Wall), profile);
        // Subscribes to the first registration of a callback type, so it has to run before the
        // game registers receivers; a type registered earlier would never get its consent answer.
        ConsentCalls.AddTo(sdk, receivers, profile, settings);
        AccountCalls.AddTo(sdk, receivers);

        var overlay = new Overlay(stage);
        pages = new(overlay);
        privacyPage = new(stage, overlay);
        privacyPage.AddCallsTo(privacyView);
        new AdPlayer(stage, overlay, receivers, settings).AddCallsTo(sdk);
        new BannerStrip(stage, receivers, settings).AddCallsTo(sdk);
        AddSupportCalls(settings);
    }

    public HttpMessageHandler HttpHandler { get; }

    /// <summary>Gives the current run its settings and its services. Call it before the game starts.</summary>
    public static void Install(GameSettings settings)
    {
        GameSettings.Current = settings;
        // Reads Stage.Current, so the run's stage must exist by now; GameLauncher creates it just
        // before this call.
        PlatformBridge.Services = new DesktopServices(Stage.Current, settings);
    }

    /// <summary>
    /// An unknown name gets an empty table, not null: calls on it answer with nothing, zero or "",
    /// and the caller needs no special case.
    /// </summary>
    public IServiceClass FindClass(string name) => name switch
    {
        ServiceClasses.Sdk => sdk,
        ServiceClasses.SupportDesk => supportDesk,
        ServiceClasses.PrivacyView => privacyView,

        // A desktop has no stored consent string and no background to move to.
        _ => new ServiceClass(),
    };

    /// <summary>
    /// The two known pages match on the whole address and feedback on its beginning, because its
    /// content follows the connector. What matches none of them leaves the game through the device.
    /// </summary>
    public void OpenAddress(string address)
    {
        if (address == Addresses.PrivacyPage)
            privacyPage.ShowForReading();
        else if (address == Addresses.TermsPage)
            pages.ShowTerms();
        else if (address.StartsWith(ZKSDK.FEEDBACK_CONTENT_START + ZKSDK.FEEDBACK_CONTENT_CONNECTOR, StringComparison.Ordinal))
            pages.ShowNotice("email", "service_no_email");
        else
            Device.OpenLink(address);
    }

    public void Purchase(string packId) => pages.ShowNotice("icon_shop", "service_no_purchase");

    void AddSupportCalls(GameSettings settings)
    {
        supportDesk.On(["ShowFAQs", "ShowFAQsWithMetadata", "ShowConversation", "ShowConversationWithMetadata"], _ => pages.ShowHelp());
        sdk.On("ZKOnU", call => OpenAddress(call.Text(0)));
        sdk.On(["sRaAp", "sRaApN"], _ => OpenOrExplain(settings.RatingAddress, "icon_star", "service_no_rating"));
        sdk.On("ZKFB", _ => OpenOrExplain(settings.SocialPageAddress, "icon_person", "service_no_social"));
    }

    /// <summary>
    /// An empty address in the settings means there is no such page, and the player gets a notice
    /// in its place.
    /// </summary>
    void OpenOrExplain(string address, string icon, string noticeKey)
    {
        if (address == "")
            pages.ShowNotice(icon, noticeKey);
        else
            Device.OpenLink(address);
    }
}
