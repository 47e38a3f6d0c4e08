/*
 * Answers requests from the files below one folder, without opening a socket. Answer checks the
 * method, resolves the address to a file, turns the range into inclusive first and last offsets,
 * and reads those bytes into memory. Nothing is remembered between requests.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Jigsaw.Services.Network;

/// <summary>Serves a folder as a static file server would: GET and HEAD, with one byte range.</summary>
sealed class FolderServer(string folder)
{
    /// <summary>
    /// The trailing separator matters to the prefix test in FindFile: without it, a sibling such as
    /// "server-old" would pass as part of "server".
    /// </summary>
    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public HttpResponseMessage Answer(HttpRequestMessage request)
    {
        if (request.Method != HttpMethod.Get && request.Method != HttpMethod.Head)
            return new(HttpStatusCode.MethodNotAllowed);
        if (FindFile(request.RequestUri!) is not { } file)
            return new(HttpStatusCode.NotFound);

        // A header with several ranges counts as having none, and gets the whole file with status
        // 200.
        RangeItemHeaderValue? range = request.Headers.Range?.Ranges is { Count: 1 } ranges ? ranges.First() : null;
        var (first, last) = Bounds(range, file.Length);
        // For a file of 100 bytes, "100-" gives (100, 99) and is refused. An empty file without a
        // range gives (0, -1), which is valid and yields a count of 0, hence the null test.
        if (range is not null && first > last)
            return new(HttpStatusCode.RequestedRangeNotSatisfiable) { Content = { Headers = { ContentRange = new(file.Length) } } };

        long count = last - first + 1;
        var response = new HttpResponseMessage(range is null ? HttpStatusCode.OK : HttpStatusCode.PartialContent)
        {
            Content = new ByteArrayContent(request.Method == HttpMethod.Get ? Read(file, first, count) : []),
        };
        response.Headers.AcceptRanges.Add("bytes");
        // Set by hand because HEAD has an empty body but must report the size that GET would send.
        response.Content.Headers.ContentLength = count;
        response.Content.Headers.ContentRange = range is null ? null : new(first, last, file.Length);
        return response;
    }

    /// <summary>
    /// With 100 bytes, "10-500" gives (10, 99), "-30" the last thirty (70, 99), and "-500" the
    /// whole file (0, 99).
    /// </summary>
    static (long First, long Last) Bounds(RangeItemHeaderValue? range, long length) => range switch
    {
        { From: { } from } => (from, Math.Min(range.To ?? length, length - 1)),
        { To: { } tailLength } => (Math.Max(0, length - tailLength), length - 1),
        _ => (0, length - 1),
    };

    static byte[] Read(FileInfo file, long first, long count)
    {
        using FileStream stream = file.OpenRead();
        byte[] bytes = new byte[count];
        stream.Position = first;
        stream.ReadExactly(bytes);
        return bytes;
    }

    FileInfo? FindFile(Uri address)
    {
        string relative = Uri.UnescapeDataString(address.AbsolutePath).TrimStart('/');
        if (relative.Contains('\0'))
            return null;
        // FullName has its ".." parts resolved, so the prefix test judges the final place, and a
        // path that leaves the folder counts as not found.
        var file = new FileInfo(Path.Combine(root, relative));
        return file.FullName.StartsWith(root, StringComparison.Ordinal) && file.Exists ? file : null;
    }
}
