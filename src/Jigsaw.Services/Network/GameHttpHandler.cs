using System.Net;

namespace Jigsaw.Services.Network;

/// <summary>Answers the default time host and content address on this machine, and passes other requests to the network.</summary>
public sealed class GameHttpHandler(GameSettings settings, TimeProvider time, string serverFolder) : HttpMessageHandler
{
    static readonly Uri LocalTimeHost = new(Addresses.LocalTimeHost);
    static readonly Uri LocalContent = new(Addresses.LocalContent);

    readonly FolderServer content = new(serverFolder);
    readonly Lazy<HttpMessageInvoker> direct = new(() => new(new SocketsHttpHandler { UseProxy = false }));
    readonly Lazy<HttpMessageInvoker> throughSystemProxy = new(() => new(new SocketsHttpHandler()));

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellation) =>
        AnswerLocally(request) ?? NetworkFor(request).Send(request, cancellation);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        AnswerLocally(request) ?? await NetworkFor(request).SendAsync(request, cancellation).ConfigureAwait(false);

    protected override void Dispose(bool disposing)
    {
        foreach (var network in new[] { direct, throughSystemProxy }.Where(each => disposing && each.IsValueCreated))
            network.Value.Dispose();
        base.Dispose(disposing);
    }

    HttpResponseMessage? AnswerLocally(HttpRequestMessage request)
    {
        // A manifest may name its files by the default address, whichever server it was copied to.
        if (request.RequestUri!.Host == LocalContent.Host)
            request.RequestUri = settings.ContentUri("." + request.RequestUri.PathAndQuery);

        string host = request.RequestUri.Host;
        if (host != LocalTimeHost.Host && host != LocalContent.Host)
            return null;

        HttpResponseMessage response = host == LocalContent.Host ? content.Answer(request) : new(HttpStatusCode.OK);
        response.Headers.Date = time.GetUtcNow();
        response.RequestMessage = request;
        return response;
    }

    // A proxy would answer with a date of its own, and cannot reach this machine's loopback.
    HttpMessageInvoker NetworkFor(HttpRequestMessage request) =>
        request.RequestUri!.IsLoopback || settings.TimeHosts.Any(host => new Uri(host) == request.RequestUri)
            ? direct.Value
            : throughSystemProxy.Value;
}
