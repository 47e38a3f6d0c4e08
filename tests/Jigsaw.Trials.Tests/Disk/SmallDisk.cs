using System.Diagnostics;

namespace Jigsaw.Trials.Tests.Disk;

/// <summary>A small file system in a private mount namespace, which takes no privileges and ends with its one process.</summary>
sealed class SmallDisk : IDisposable
{
    const int Bytes = 32 << 20;

    readonly TemporaryFolder mountPoint = new();
    readonly Process keeper;

    public SmallDisk()
    {
        string script = $"mount -t tmpfs -o size={Bytes} disk \"$0\" && echo && read -r _";
        keeper = Process.Start(new ProcessStartInfo("unshare", ["--map-root-user", "--mount", "sh", "-c", script, mountPoint.FullPath])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        if (keeper.StandardOutput.ReadLine() is null)
            throw new InvalidOperationException("No file system could be mounted: this test needs user namespaces.");
    }

    /// <summary>Starts a command where it sees the disk at <see cref="InsidePath"/>.</summary>
    public string[] Wrapper => ["nsenter", "--target", $"{keeper.Id}", "--user", "--mount", "--preserve-credentials"];

    public string InsidePath => mountPoint.FullPath;

    /// <summary>The disk as this process sees it. SQLite cannot follow this path.</summary>
    public string OutsidePath => $"/proc/{keeper.Id}/root{InsidePath}";

    string Filler => Path.Combine(OutsidePath, "filler");

    public void Fill() => Assert.Throws<IOException>(() =>
    {
        // Block by block, or the whole would be refused and leave the space free.
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[Environment.SystemPageSize];
        while (filler.Length <= Bytes)
            filler.Write(block);
    });

    /// <summary>Takes what the game has left to a disk with room.</summary>
    public void CopyTo(string folder)
    {
        File.Delete(Filler);
        Folders.Copy(OutsidePath, folder);
    }

    public void Dispose()
    {
        keeper.StandardInput.Close();
        keeper.WaitForExit();
        keeper.Dispose();
        mountPoint.Dispose();
    }
}
