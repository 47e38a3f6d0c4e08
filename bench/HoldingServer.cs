using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Jigsaw.Bench;

/// <summary>
/// A content server on this machine that serves the built server folder, but holds open without a word every connection that asks
/// for a file under one folder, as a server that stalls does.
/// </summary>
sealed class HoldingServer : IDisposable
{
    // A trial that went wrong must not leave connections hanging for ever.
    static readonly TimeSpan LongestHold = TimeSpan.FromMinutes(2);

    readonly string folder = Path.Combine(ContentFolder.Locate(), "server");
    readonly string held;
    readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    readonly CancellationTokenSource over = new();
    int heldCount;

    /// <param name="heldFolder">The folder of the server whose files never come.</param>
    public HoldingServer(string heldFolder)
    {
        held = heldFolder.TrimEnd('/') + "/";
        listener.Start();
        Connections.AcceptEach(listener, Converse, "Holding server");
    }

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>The connections that it has held so far.</summary>
    public int HeldCount => Volatile.Read(ref heldCount);

    /// <summary>Makes the game of this data folder fetch its content here.</summary>
    public void ServeTo(string dataPath) =>
        File.WriteAllText(Path.Combine(dataPath, GameSettings.FileName), $$"""{ "contentAddress": "{{Address}}" }""");

    public void Dispose()
    {
        over.Cancel();
        listener.Dispose();
    }

    void Converse(TcpClient client)
    {
        try
        {
            using (client)
            {
                NetworkStream stream = client.GetStream();
                if (ReadRequest(stream) is not var (method, path, from))
                    return;
                if (path.StartsWith(held, StringComparison.Ordinal))
                {
                    Interlocked.Increment(ref heldCount);
                    over.Token.WaitHandle.WaitOne(LongestHold);
                    return;
                }
                Answer(stream, method, path, from);
            }
        }
        catch (IOException)
        {
            // The game may hang up on an answer that it does not need.
        }
    }

    void Answer(NetworkStream stream, string method, string path, int? from)
    {
        string file = Path.Combine(folder, path);
        byte[]? whole = !path.Contains("..") && File.Exists(file) ? File.ReadAllBytes(file) : null;
        byte[] body = whole?[(from ?? 0)..] ?? [];
        string status = whole is null ? "404 Not Found"
            : from is null ? "200 OK"
            : $"206 Partial Content\r\nContent-Range: bytes {from}-{whole.Length - 1}/{whole.Length}";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        if (method != "HEAD")
            stream.Write(body);
    }

    static (string Method, string Path, int? From)? ReadRequest(Stream stream)
    {
        const string RangeHeader = "Range: bytes=";
        using var reader = new StreamReader(stream, leaveOpen: true);
        List<string> lines = [];
        while (reader.ReadLine() is { Length: > 0 } line)
            lines.Add(line);
        string? range = lines.Find(line => line.StartsWith(RangeHeader, StringComparison.OrdinalIgnoreCase))?[RangeHeader.Length..];
        return lines.FirstOrDefault()?.Split(' ') is [var method, ['/', .. var path], _]
            ? (method, Uri.UnescapeDataString(path), range is null ? null : int.Parse(range.Split('-')[0]))
            : null;
    }
}
