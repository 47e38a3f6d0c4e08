/*
 * Checks what a content build makes, writes, keeps and deletes, using tiny text notes in place of
 * real content. Notes wraps pairs of path and text in a NoteStep, which logs each text in the
 * shared queue when it is really made. Comparing that queue with the output files tells work done
 * anew from work taken out of the cache. Tests that look only at a later build clear the queue
 * first.
 */
using System.Collections.Concurrent;
using System.Text;
using Jigsaw.Builder.Pipeline;

namespace Jigsaw.Builder.Tests.Pipeline;

public sealed class ContentBuildTests : IDisposable
{
    readonly TestRepository repository = new();
    /// <summary>
    /// Concurrent because several builds, and the makers within them, may add to it at the same
    /// time.
    /// </summary>
    readonly ConcurrentQueue<string> made = new();

    public void Dispose() => repository.Dispose();

    [Fact]
    public void Only_what_changed_is_made_and_written_again()
    {
        repository.Build(Notes(("a", "one"), ("b", "two"), ("c", "three")));
        DateTime written = File.GetLastWriteTimeUtc(repository.Output("a"));
        made.Clear();

        repository.Build(Notes(("a", "one"), ("b", "four")));

        // "one" comes from the cache and its file keeps its time, "four" is new, and the file of c
        // goes because no step plans it any more.
        Assert.Equal(["four"], made);
        Assert.Equal(written, File.GetLastWriteTimeUtc(repository.Output("a")));
        Assert.Equal("four", File.ReadAllText(repository.Output("b")));
        Assert.False(File.Exists(repository.Output("c")));
    }

    [Fact]
    public void Lost_and_damaged_files_come_back_from_the_cache()
    {
        repository.Build(Notes(("a", "one"), ("b", "two")));
        File.Delete(repository.Output("a"));
        File.WriteAllText(repository.Output("b"), "t");

        repository.Build(Notes(("a", "one"), ("b", "two")));

        // Both entries stem from the first build; the second restored the files without making
        // anything.
        Assert.Equal(2, made.Count);
        Assert.Equal("onetwo", File.ReadAllText(repository.Output("a")) + File.ReadAllText(repository.Output("b")));
    }

    [Theory]
    [InlineData("bad to make")]
    [InlineData("bad to write")]
    public void An_error_keeps_all_the_last_good_content_and_the_next_build_finishes(string fault)
    {
        repository.Build(Notes(("a", "one"), ("b", "two")));

        // The faulty note must also hold back the good one: a stays at "one" although "three"
        // could be made.
        Assert.Equal(fault, repository.Refusal(Notes(("a", "three"), ("b", fault))));
        Assert.Equal("one", File.ReadAllText(repository.Output("a")));

        repository.Build(Notes(("a", "three"), ("b", "four")));
        Assert.Equal("three", File.ReadAllText(repository.Output("a")));
        // Counted over the refused build and the one after it, so "three" was not made a second
        // time.
        Assert.Single(made, "three");
    }

    [Fact]
    public void Builds_that_run_at_once_make_each_thing_once()
    {
        Parallel.For(0, 3, _ => repository.Build(Notes(("a", "one"), ("b", "two"))));

        Assert.Equal(["one", "two"], made.Order());
    }

    [Fact]
    public void Builds_that_share_only_the_cache_make_a_thing_once()
    {
        // Each run has its own plan, so they can meet only in the cache folder. The pause keeps
        // the first maker busy while the others ask for the same thing.
        Parallel.For(0, 4, _ => Assert.Equal([7], new ContentPlan(repository.Folders).Cached("slow", Fingerprint.Of(1), () =>
        {
            made.Enqueue("slow");
            Thread.Sleep(100);
            return [7];
        }).Read()));

        Assert.Single(made);
    }

    [Fact]
    public void The_cache_forgets_only_what_has_long_been_unused()
    {
        // After all entries are aged by a year, the second build uses "old and in use" again and
        // makes "recent". The third uses neither, yet both must survive it, being used lately.
        // Only "old", untouched since it was aged, has to be made again at the end.
        repository.Build(Notes(("a", "old and in use"), ("b", "old")));
        foreach (string entry in Directory.GetFiles(repository.Folders.Cache, "*", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(entry, DateTime.UtcNow.AddYears(-1));
        repository.Build(Notes(("a", "old and in use"), ("b", "recent")));
        repository.Build(Notes(("a", "other")));
        made.Clear();

        repository.Build(Notes(("a", "old and in use"), ("b", "old"), ("c", "recent")));

        Assert.Equal(["old"], made);
    }

    [Fact]
    public void A_fingerprint_of_code_follows_only_the_files_it_names()
    {
        Assert.Equal(Fingerprint.Of(SourceCode.Read("Sounds/Room.cs")), Fingerprint.OfCode("Sounds/Room.cs"));
        Assert.NotEqual(Fingerprint.OfCode("Sounds/"), Fingerprint.OfCode("Sounds/Room.cs"));
        // A path that matches no source file must throw, or a renamed folder would leave a
        // fingerprint that no longer follows any code.
        Assert.Throws<ArgumentException>(() => Fingerprint.OfCode("Renamed/"));
    }

    NoteStep Notes(params (string Path, string Text)[] notes) => new(notes, made);

    /// <summary>
    /// Sends each note through two stages, a cached maker and a derived copy, so that a fault can
    /// be set off in either. The text itself chooses the fault, and its fingerprint decides whether
    /// the cache can answer.
    /// </summary>
    sealed class NoteStep((string Path, string Text)[] notes, ConcurrentQueue<string> made) : ContentStep
    {
        public override void Plan(ContentPlan plan)
        {
            foreach (var (path, text) in notes)
            {
                var note = plan.Cached(path, Fingerprint.Of(text), () =>
                {
                    made.Enqueue(text);
                    return text == "bad to make" ? throw new InvalidDataException(text) : Encoding.UTF8.GetBytes(text);
                });
                plan.AddFile(path, Product.Derived(Fingerprint.Of("copy"), [note], () =>
                    text == "bad to write" ? throw new InvalidDataException(text) : note.Read()));
            }
        }
    }
}
