using Jigsaw.Services.Network;
using Jigsaw.Services.Sdk;

namespace Jigsaw.Services;

/// <summary>What answers behind the platform bridge on a desktop, where there is no ad network, store or analytics server.</summary>
public sealed class DesktopServices : IPlatformServices
{
    const string ServerFolder = "server";

    readonly Dictionary<string, IServiceClass> classes;

    public DesktopServices(GameSettings settings)
    {
        Stage stage = Stage.Current;
        var receivers = new Receivers(stage);
        var profile = new Profile(Device.DataPath);
        var journal = new EventJournal(Device.DataPath, Clock.Wall);
        HttpHandler = new GameHttpHandler(settings, Clock.Wall, Path.Combine(Device.ContentPath, ServerFolder));
        stage.Closing.Add(HttpHandler.Dispose);

        var sdk = new ServiceClass();
        receivers.AddCallsTo(sdk);
        DeviceCalls.AddTo(sdk, stage.Device, profile);
        AnalyticsCalls.AddTo(sdk, journal, profile);
        ConsentCalls.AddTo(sdk, receivers, profile, settings);
        AccountCalls.AddTo(sdk, receivers);
        classes = new() { [ServiceClasses.Sdk] = sdk };
    }

    public HttpMessageHandler HttpHandler { get; }

    /// <summary>Gives the current run its settings and its services. Call it before the game starts.</summary>
    public static void Install(GameSettings settings)
    {
        GameSettings.Current = settings;
        PlatformBridge.Services = new DesktopServices(settings);
    }

    public IServiceClass FindClass(string name) => classes.GetValueOrDefault(name) ?? new ServiceClass();

    public void OpenAddress(string address) => Device.OpenLink(address);

    public void Purchase(string packId) => Log.Info($"Pack {packId} is not for sale.");
}
