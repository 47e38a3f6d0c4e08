using System.Text;

namespace Jigsaw.Builder.Pipeline;

/// <summary>The content folder, with a ledger beside it of what each file was made from. One build has it at a time.</summary>
sealed class OutputFolder : IDisposable
{
    readonly string root;
    readonly IDisposable turn;
    readonly HashSet<string> ledger;

    public OutputFolder(string root)
    {
        this.root = root;
        turn = Files.Lock(root + ".lock");
        ledger = File.Exists(LedgerFile) ? [.. File.ReadLines(LedgerFile)] : [];
    }

    string LedgerFile => root + ".ledger";
    string Drafts => root + ".drafts";

    /// <summary>Whether the file was made from this fingerprint and has not been touched since.</summary>
    public bool Holds(string path, Fingerprint key) => File.Exists(Path.Combine(root, path)) && ledger.Contains(LedgerLine(path, key));

    /// <summary>Drafts all the files before it moves the first one in, so that an error leaves the last good content.</summary>
    public void Replace(IReadOnlyList<(string Path, Product File)> files)
    {
        if (files.Count == 0)
            return;

        Directory.CreateDirectory(Drafts);
        Parallel.For(0, files.Count, i => File.WriteAllBytes(Draft(i), files[i].File.Read()));

        // Struck out first: a build that is interrupted among the moves must not leave old lines vouching for new files.
        var replaced = files.Select(file => file.Path).ToHashSet();
        ledger.RemoveWhere(line => replaced.Contains(line.Split('\t')[0]));
        SaveLedger();

        foreach (var (i, (path, file)) in files.Index())
        {
            string target = Path.Combine(root, path);
            Files.CreateFolderOf(target);
            File.Move(Draft(i), target, overwrite: true);
            ledger.Add(LedgerLine(path, file.Key));
        }
        SaveLedger();
        Directory.Delete(Drafts, recursive: true);
    }

    public void RemoveAllBut(IEnumerable<string> paths)
    {
        var wanted = paths.Select(path => Path.GetFullPath(path, root)).ToHashSet();
        foreach (string file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Where(file => !wanted.Contains(file)))
            File.Delete(file);
    }

    public void Dispose() => turn.Dispose();

    string Draft(int index) => Path.Combine(Drafts, $"{index}");

    string LedgerLine(string path, Fingerprint key)
    {
        var file = new FileInfo(Path.Combine(root, path));
        return $"{path}\t{key.Hex}\t{file.Length}\t{file.LastWriteTimeUtc.Ticks}";
    }

    void SaveLedger() => Files.WriteAtomically(LedgerFile, Encoding.UTF8.GetBytes(string.Join('\n', ledger)));
}
