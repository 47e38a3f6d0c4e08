/*
 * Checks that a CappedFile, once deleted, neither writes again nor leaves its rolled-over
 * neighbour behind.
 */
using Jigsaw.Services;

namespace Jigsaw.Game.Tests.Platform;

public sealed class CappedFileTests
{
    [Fact]
    public void A_deleted_file_stays_gone_whatever_is_written_after()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string path = Path.Combine(folder, "events.jsonl");
            var file = new CappedFile(path, maxBytes: 64);
            file.WriteLine(new string('a', 40));
            // The cap forces a roll here: two lines of 40 characters exceed 64 bytes, so the older
            // text moves to ".1".
            file.WriteLine(new string('b', 40));
            Assert.True(File.Exists(path) && File.Exists(path + ".1"));

            file.Delete();
            file.WriteLine("late");

            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
