using System.Buffers.Binary;
using Jigsaw.Errands;
using Microsoft.Data.Sqlite;

namespace Jigsaw.Trials.Tests.Kills;

/// <summary>
/// A real kill seldom falls between two writes of one frame. The user store's write-ahead log, cut after each of its commits,
/// gives every state that one could leave.
/// </summary>
public sealed class TornWriteTests
{
    // The log's layout: a header, then pages that each have a header. Only the last page of a commit tells the file's size.
    const int LogHeaderBytes = 32, PageSizeAt = 8, PageHeaderBytes = 24, FileSizeAt = 4;

    public static TheoryData<string> Errands => [.. Errand.All.Select(errand => errand.Name).Except([Errand.Download])];

    [Theory]
    [MemberData(nameof(Errands))]
    public void No_write_leaves_a_payment_without_its_goods_or_a_reward_without_its_receipt(string name)
    {
        Errand errand = Errand.Named(name);
        using TemporaryFolder data = new(), leftovers = new();
        errand.Prepare(data.FullPath);
        string store = Path.Combine(data.FullPath, UserFileData.UserFileDataRoot, EncryptedStore.FileName);
        using var player = new Player(errand.OptionsFor(data.FullPath));
        HashSet<Holdings> whole = [Holdings.Now];
        Moment.Watch(player, moment => whole.Add(moment.Holdings));

        // While somebody reads, the log only grows.
        using SqliteConnection reader = SqliteTool.OpenConnection(store);
        using SqliteCommand command = reader.CreateCommand();
        command.ExecuteSqlNonQuery("PRAGMA wal_checkpoint(TRUNCATE); BEGIN; SELECT count(*) FROM entries");
        errand.Run(player);

        byte[] file = File.ReadAllBytes(store), log = File.ReadAllBytes(store + "-wal");
        HashSet<Holdings> possible = [.. CommitEnds(log).Select(end => Recover(leftovers, file, log[..end]))];
        Assert.True(whole.Count > 1 && possible.Contains(Holdings.Now), "The errand must change something, and the log must show it.");
        Assert.True(possible.IsSubsetOf(whole),
            $"Torn:\n{string.Join('\n', possible.Except(whole))}\nWhole:\n{string.Join('\n', whole)}");
    }

    static IEnumerable<int> CommitEnds(byte[] log)
    {
        int stride = PageHeaderBytes + BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(PageSizeAt));
        for (int start = LogHeaderBytes; start + stride <= log.Length; start += stride)
        {
            if (BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(start + FileSizeAt)) != 0)
                yield return start + stride;
        }
    }

    static Holdings Recover(TemporaryFolder folder, byte[] file, byte[] log)
    {
        File.WriteAllBytes(folder.PathOf(EncryptedStore.FileName), file);
        File.WriteAllBytes(folder.PathOf(EncryptedStore.FileName + "-wal"), log);
        using var store = new EncryptedStore(folder.FullPath, UserFileData.CryptKey);
        return Holdings.In(store.Get);
    }
}
