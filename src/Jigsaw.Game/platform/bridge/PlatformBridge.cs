namespace Jigsaw.Game.Platform;

/// <summary>The game's one way to the platform services of this run.</summary>
public static class PlatformBridge
{
    /// <summary>Null until the launcher installs the services.</summary>
    public static IPlatformServices? Services { get; set; }

    public static bool IsInstalled => Services is not null;

    static IPlatformServices Required => Services ?? throw NotInstalled();

    /// <summary>The handle of a service, or null when no services are installed.</summary>
    public static IServiceClass? FindClass(string name) => Services?.FindClass(name);

    /// <summary>A client for the time hosts and the content server. The caller sets its time-out and disposes of it.</summary>
    public static HttpClient CreateHttpClient() =>
        Services is { } services ? new(services.HttpHandler, disposeHandler: false) : new();

    public static void OpenAddress(string address) => Required.OpenAddress(address);

    public static void Purchase(string packId) => Required.Purchase(packId);

    /// <summary>Calls a method without a result. A missing handle is an error.</summary>
    public static void Send(this IServiceClass? service, string method, params object?[] arguments) =>
        (service ?? throw NotInstalled()).Call(method, arguments, typeof(void));

    /// <summary>Calls a method for its result. A missing handle is an error.</summary>
    public static T Ask<T>(this IServiceClass? service, string method, params object?[] arguments) =>
        (T)(service ?? throw NotInstalled()).Call(method, arguments, typeof(T))!;

    static InvalidOperationException NotInstalled() => new("No SDK class: the platform services are not installed.");
}
