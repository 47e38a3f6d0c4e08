using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Jigsaw.Game.Tests.Content;

/// <summary>A real HTTP server on this machine. It serves the built server folder, and misbehaves when told to.</summary>
public sealed class LoopbackServer : IDisposable
{
    static readonly string Folder = Path.Combine(ContentFolder.Locate(), "server");

    readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    readonly ConcurrentQueue<Request> requests = new();

    public LoopbackServer()
    {
        listener.Start();
        new Thread(Listen) { IsBackground = true }.Start();
    }

    /// <param name="Range">As the header has it after "bytes=".</param>
    public sealed record Request(string Method, string Path, string? Range);

    public string Address => $"http://{listener.LocalEndpoint}/";

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>Files in place of the built ones, by path. Null is a missing file.</summary>
    public ConcurrentDictionary<string, byte[]?> Files { get; } = new();

    public bool IgnoresRanges { get; set; }

    /// <summary>Hangs up on a request without a word.</summary>
    public bool HangsUp { get; set; }

    /// <summary>Hangs up after so many bytes of a body.</summary>
    public int? CutsAfter { get; set; }

    /// <summary>Falls silent after so many bytes of a body, until the client hangs up.</summary>
    public int? StallsAfter { get; set; }

    public static byte[] Built(string path) => File.ReadAllBytes(Path.Combine(Folder, path));

    public void Dispose() => listener.Dispose();

    void Listen()
    {
        try
        {
            while (true)
            {
                TcpClient client = listener.AcceptTcpClient();
                new Thread(() => Converse(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    void Converse(TcpClient client)
    {
        try
        {
            using (client)
                Answer(client.GetStream());
        }
        catch (IOException)
        {
            // The game may hang up on an answer that it does not need.
        }
    }

    void Answer(NetworkStream stream)
    {
        if (ReadRequest(stream) is not { } request)
            return;
        requests.Enqueue(request);
        if (HangsUp)
            return;

        if (!Files.TryGetValue(request.Path, out byte[]? file) && File.Exists(Path.Combine(Folder, request.Path)))
            file = Built(request.Path);
        int? from = request.Range is { } range && !IgnoresRanges ? int.Parse(range.Split('-')[0]) : null;
        byte[] body = file?[(from ?? 0)..] ?? [];
        string status = file is null ? "404 Not Found"
            : from is null ? "200 OK"
            : $"206 Partial Content\r\nContent-Range: bytes {from}-{file.Length - 1}/{file.Length}";

        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        int? stall = StallsAfter;
        if (request.Method != "HEAD")
            stream.Write(body, 0, Math.Min(body.Length, CutsAfter ?? stall ?? body.Length));
        if (stall is not null)
            stream.ReadByte();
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
