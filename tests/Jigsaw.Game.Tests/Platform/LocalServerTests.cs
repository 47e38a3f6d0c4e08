/*
 * Sends requests through GameHttpHandler with a real HttpClient and checks who answers. By default
 * the handler serves the "server" folder and a time host itself, using the fake clock. With
 * ContentAddress set, the same default address has to reach a real listener instead.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using Jigsaw.Services.Network;
using Microsoft.Extensions.Time.Testing;

namespace Jigsaw.Game.Tests.Platform;

public sealed class LocalServerTests : IDisposable
{
    readonly TemporaryFolder installation = new();
    /// <summary>
    /// A whole second, because an HTTP Date header carries nothing finer.
    /// </summary>
    readonly FakeTimeProvider time = new(new(2030, 1, 2, 3, 4, 5, TimeSpan.Zero));

    public LocalServerTests()
    {
        Directory.CreateDirectory(installation.PathOf("server"));
        File.WriteAllText(installation.PathOf("server/a b.txt"), "0123456789");
        // Lies one level above the served folder, where the "..%2f" request points, so its 404 is
        // not for want of a file.
        File.WriteAllText(installation.PathOf("secret.txt"), "secret");
    }

    public void Dispose() => installation.Dispose();

    /// <summary>
    /// The file has ten bytes, 0 to 9: "bytes=4-" leaves 6 of them, "bytes=-3" means the last
    /// three, and "bytes=10-" starts just past the end and gets 416. HEAD reports the length 10
    /// with no body.
    /// </summary>
    [Theory]
    [InlineData("GET", "a%20b.txt?v=2", null, 200, "0123456789", 10)]
    [InlineData("HEAD", "a%20b.txt", null, 200, "", 10)]
    [InlineData("GET", "a%20b.txt", "bytes=4-", 206, "456789", 6)]
    [InlineData("GET", "a%20b.txt", "bytes=2-3", 206, "23", 2)]
    [InlineData("GET", "a%20b.txt", "bytes=-3", 206, "789", 3)]
    [InlineData("GET", "a%20b.txt", "bytes=10-", 416, "", 0)]
    [InlineData("GET", "missing.txt", null, 404, "", 0)]
    [InlineData("GET", "..%2fsecret.txt", null, 404, "", 0)]
    public async Task The_content_folder_answers_like_a_file_server(
        string method, string path, string? range, int status, string body, long length)
    {
        using HttpClient client = Client(new());
        var request = new HttpRequestMessage(new(method), Addresses.LocalContent + path);
        request.Headers.Range = range is null ? null : RangeHeaderValue.Parse(range);

        using HttpResponseMessage response = client.Send(request, HttpCompletionOption.ResponseHeadersRead);

        Assert.Equal((status, length), ((int)response.StatusCode, response.Content.Headers.ContentLength ?? 0));
        Assert.Equal(body, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_default_time_host_answers_with_the_device_clock()
    {
        using HttpClient client = Client(new());

        Assert.Equal(time.GetUtcNow(), (await client.GetAsync(Addresses.LocalTimeHost)).Headers.Date);
    }

    [Fact]
    public async Task With_a_server_in_the_settings_the_default_address_leads_there()
    {
        // Port 0 lets the system pick a free one, which LocalEndpoint then reports.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using HttpClient client = Client(new() { ContentAddress = $"http://{server.LocalEndpoint}/jigsaw" });

        // Not awaited yet, because the test itself plays the server and must first accept and
        // answer.
        Task<string> download = client.GetStringAsync(Addresses.LocalContent + "packs/7.bytes");
        using TcpClient connection = await server.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromMinutes(1));
        string? requestLine = await new StreamReader(connection.GetStream()).ReadLineAsync();
        // Content-Length matches the six bytes of "remote", so the client can finish while the
        // connection stays open.
        connection.GetStream().Write("HTTP/1.1 200 OK\r\nContent-Length: 6\r\n\r\nremote"u8);

        Assert.Equal(("GET /jigsaw/packs/7.bytes HTTP/1.1", "remote"), (requestLine, await download));
    }

    HttpClient Client(GameSettings settings) => new(new GameHttpHandler(settings, time, installation.PathOf("server")));
}
