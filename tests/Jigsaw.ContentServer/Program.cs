using Jigsaw.Testing;

// The test content server on its own, for a game started by hand with "contentAddress" in its settings.json. It serves the
// built server folder on 127.0.0.1, misbehaves as told, logs each request, and stops by itself.
// Usage: Jigsaw.ContentServer PORT SECONDS [MISBEHAVIOUR [PATH-PART]]
// MISBEHAVIOUR: stall (before the headers), endless, trickle (1 byte/s), steady (16 KiB/s), garbage, nolength, chunked,
// wrongmd5, cut (hangs up mid-body), reset (resets the connection); PATH-PART limits it to the paths that contain it.
const int Steady = 16384, HalfOfIt = 2;
if (args.Length < 2 || !int.TryParse(args[0], out int port) || !int.TryParse(args[1], out int seconds) || seconds <= 0)
{
    Console.Error.WriteLine("Usage: Jigsaw.ContentServer PORT SECONDS [stall|endless|trickle|steady|garbage|nolength|chunked|wrongmd5|cut|reset [PATH-PART]]");
    return 2;
}

// It runs for the seconds asked, however many, and stops when the program does.
using var server = new LoopbackServer(port, Timeout.InfiniteTimeSpan) { Only = args.ElementAtOrDefault(3) };
switch (args.ElementAtOrDefault(2))
{
    case null or "none": break;
    case "stall": server.StallsBeforeHeaders = true; break;
    case "endless": server.SendsEndlessBody = true; break;
    case "trickle": server.BytesPerSecond = 1; break;
    case "steady": server.BytesPerSecond = Steady; break;
    case "garbage": server.AnswersGarbage = true; break;
    case "nolength": server.SendsNoLength = true; break;
    case "chunked": server.SendsChunks = true; break;
    case "wrongmd5": server.SendsWrongBytes = true; break;
    case "cut": server.CutsAfter = Steady / HalfOfIt; break;
    case "reset": server.ResetsConnections = true; break;
    case var other:
        Console.Error.WriteLine($"Unknown misbehaviour \"{other}\".");
        return 2;
}

Console.WriteLine($"Serving {server.Address} for {seconds} s.");
var stop = DateTime.UtcNow.AddSeconds(seconds);
int logged = 0;
while (DateTime.UtcNow < stop)
{
    Thread.Sleep(200);
    foreach (LoopbackServer.Request request in server.Requests.Skip(logged))
        Console.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {request.Method} /{request.Path} {request.Range}");
    logged = server.Requests.Count;
}
return 0;
