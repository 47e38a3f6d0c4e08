using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Jigsaw.Testing;

/// <summary>
/// A real HTTP server on this machine's loopback. It serves the built server folder, and misbehaves as it is told to: for every
/// file, or only for those whose path contains <see cref="Only"/>.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    static readonly string Folder = Path.Combine(ContentFolder.Locate(), "server");

    // Nothing that a test serves is worth waiting on longer, so a client that has gone quiet does not hold a thread for ever.
    static readonly TimeSpan TestLifetime = TimeSpan.FromMinutes(20);

    const string GarbagePage = "<html><head><title>502 Bad Gateway</title></head><body><h1>502 Bad Gateway</h1></body></html>";

    readonly TcpListener listener;
    readonly ConcurrentQueue<Request> requests = new();
    readonly CancellationTokenSource closing;
    int stalling;

    /// <param name="lifetime">How long it answers before it hangs up on every client: 20 minutes unless given.</param>
    public LoopbackServer(int port = 0, TimeSpan? lifetime = null)
    {
        closing = new(lifetime ?? TestLifetime);
        listener = new(IPAddress.Loopback, port);
        listener.Start();
        Connections.AcceptEach(listener, Converse);
    }

    /// <param name="Range">As the header has it after "bytes=".</param>
    public sealed record Request(string Method, string Path, string? Range);

    public string Address => $"http://{listener.LocalEndpoint}/";

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>How many requests it holds unanswered now, as <see cref="StallsBeforeHeaders"/> has it.</summary>
    public int Stalling => Volatile.Read(ref stalling);

    /// <summary>Files in place of the built ones, by path. Null is a missing file.</summary>
    public ConcurrentDictionary<string, byte[]?> Files { get; } = new();

    /// <summary>Misbehaves only for paths that contain this; null is every path.</summary>
    public string? Only { get; set; }

    /// <summary>Paces the bodies, and the stalls, by this clock. A test gives the game's, so that both see the same seconds.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Runs when a request has been read, before it is answered: a test may change the files here.</summary>
    public Action<Request>? Heard { get; set; }

    public bool IgnoresRanges { get; set; }

    /// <summary>Hangs up on a request without a word.</summary>
    public bool HangsUp { get; set; }

    /// <summary>Resets the connection once it has read a request, as a server that has crashed does.</summary>
    public bool ResetsConnections { get; set; }

    /// <summary>Reads the request, and then says nothing until the client hangs up.</summary>
    public bool StallsBeforeHeaders { get; set; }

    /// <summary>Hangs up after so many bytes of a body.</summary>
    public int? CutsAfter { get; set; }

    /// <summary>Falls silent after so many bytes of a body, until the client hangs up.</summary>
    public int? StallsAfter { get; set; }

    /// <summary>Sends so many bytes of a body each second, with the whole length announced: 1 trickles, 16384 is slow but steady.</summary>
    public int? BytesPerSecond { get; set; }

    /// <summary>Answers every request with status 200 and an HTML page, as a broken proxy does.</summary>
    public bool AnswersGarbage { get; set; }

    /// <summary>Sends bodies without a length, ended by hanging up.</summary>
    public bool SendsNoLength { get; set; }

    /// <summary>Sends bodies in chunks, without a length.</summary>
    public bool SendsChunks { get; set; }

    /// <summary>Sends chunks without end, a byte of nonsense each.</summary>
    public bool SendsEndlessBody { get; set; }

    /// <summary>Sends each file with its middle byte changed, so that its digest does not fit.</summary>
    public bool SendsWrongBytes { get; set; }

    public static byte[] Built(string path) => File.ReadAllBytes(Path.Combine(Folder, path));

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    void Converse(TcpClient client)
    {
        try
        {
            using (client)
            using (closing.Token.Register(client.Dispose))
                Answer(client);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The game may hang up on an answer that it does not need, and the server may close meanwhile.
        }
    }

    void Answer(TcpClient client)
    {
        NetworkStream stream = client.GetStream();
        if (ReadRequest(stream) is not { } request)
            return;
        requests.Enqueue(request);
        Heard?.Invoke(request);
        bool misbehaves = Only is null || request.Path.Contains(Only, StringComparison.Ordinal);
        if (misbehaves && ResetsConnections)
        {
            // Closed without lingering, and before the stream would end it first, a connection is reset rather than ended.
            client.LingerState = new(enable: true, seconds: 0);
            client.Client.Close();
            return;
        }
        if (misbehaves && HangsUp)
            return;
        if (misbehaves && StallsBeforeHeaders)
        {
            Interlocked.Increment(ref stalling);
            try
            {
                stream.ReadByte();
            }
            finally
            {
                Interlocked.Decrement(ref stalling);
            }
            return;
        }

        byte[]? file = misbehaves && AnswersGarbage ? Encoding.ASCII.GetBytes(GarbagePage) : Find(request.Path);
        if (misbehaves && SendsWrongBytes && file is { Length: > 0 })
        {
            file = [.. file];
            file[file.Length / 2] ^= 0xFF;
        }
        int? from = request.Range is { } range && !IgnoresRanges && file is not null ? int.Parse(range.Split('-')[0]) : null;
        byte[] body = file?[Math.Min(from ?? 0, file.Length)..] ?? [];
        string status = file is null ? "404 Not Found"
            : from is null ? "200 OK"
            : $"206 Partial Content\r\nContent-Range: bytes {from}-{file.Length - 1}/{file.Length}";
        bool unsized = misbehaves && (SendsNoLength || SendsChunks || SendsEndlessBody);
        bool chunked = misbehaves && (SendsChunks || SendsEndlessBody);
        string length = !unsized ? $"Content-Length: {body.Length}\r\n" : chunked ? "Transfer-Encoding: chunked\r\n" : "";
        string type = misbehaves && AnswersGarbage ? "Content-Type: text/html\r\n" : "";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{length}{type}Connection: close\r\n\r\n"));
        if (request.Method == "HEAD")
            return;

        if (misbehaves && SendsEndlessBody)
        {
            while (!closing.IsCancellationRequested)
                stream.Write("1\r\n<\r\n"u8);
            return;
        }
        int end = misbehaves ? Math.Min(body.Length, CutsAfter ?? StallsAfter ?? body.Length) : body.Length;
        Send(stream, body.AsSpan(0, end).ToArray(), chunked, misbehaves ? BytesPerSecond : null);
        if (misbehaves && StallsAfter is not null)
            stream.ReadByte();
    }

    byte[]? Find(string path) =>
        Files.TryGetValue(path, out byte[]? file) ? file : File.Exists(Path.Combine(Folder, path)) ? Built(path) : null;

    void Send(NetworkStream stream, byte[] body, bool chunked, int? bytesPerSecond)
    {
        int step = bytesPerSecond ?? Math.Max(1, body.Length);
        for (int sent = 0; sent < body.Length; sent += step)
        {
            if (sent > 0)
                Task.Delay(TimeSpan.FromSeconds(1), Time, closing.Token).Wait(closing.Token);
            ReadOnlySpan<byte> part = body.AsSpan(sent, Math.Min(step, body.Length - sent));
            if (chunked)
                stream.Write(Encoding.ASCII.GetBytes($"{part.Length:x}\r\n"));
            stream.Write(part);
            if (chunked)
                stream.Write("\r\n"u8);
        }
        if (chunked)
            stream.Write("0\r\n\r\n"u8);
    }

    static Request? ReadRequest(Stream stream)
    {
        const string RangeHeader = "Range: bytes=";
        using var reader = new StreamReader(stream, leaveOpen: true);
        List<string> lines = [];
        while (reader.ReadLine() is { Length: > 0 } line)
            lines.Add(line);
        return lines.FirstOrDefault()?.Split(' ') is [var method, ['/', .. var path], _]
            ? new(method, path, lines.Find(line => line.StartsWith(RangeHeader))?[RangeHeader.Length..])
            : null;
    }
}
