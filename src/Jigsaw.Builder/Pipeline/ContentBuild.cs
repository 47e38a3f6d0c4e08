/*
 * Runs one build: the steps fill a plan, its outputs are checked against the content folder's
 * ledger, and only those that differ are drafted and moved in. Products form a graph through their
 * inputs; ProductsBehind flattens it, once to find what the cache lacks and once to find what
 * pruning must spare. Slow products are made in parallel before any output is replaced, so an
 * error among them leaves the old content standing.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Spectre.Console;

namespace Jigsaw.Builder.Pipeline;

/// <summary>Brings the content folder up to date: plans, makes what the cache lacks, then swaps the changed files in.</summary>
static class ContentBuild
{
    // Long enough that going back to an older branch seldom means painting again.
    static readonly TimeSpan LongestDisuse = TimeSpan.FromDays(30);

    public static void Run(BuildFolders folders, IEnumerable<ContentStep> steps)
    {
        var clock = Stopwatch.StartNew();
        var plan = new ContentPlan(folders);
        foreach (var step in steps)
            step.Plan(plan);
        var outputs = plan.Outputs().ToList();

        // Held until Run returns, so a second build waits here and then reads the ledger that this
        // one wrote.
        using var content = new OutputFolder(folders.Content);
        var outdated = outputs.Where(output => !content.Holds(output.Path, output.File.Key)).ToList();
        // Whatever has inputs comes later, so that no thread idles waiting for them.
        FillCache([.. ProductsBehind(outdated).Where(product => product.IsMissing).OrderBy(product => product.Inputs.Count > 0)]);
        content.Replace(outdated);
        // Runs even when nothing is outdated, because a file that has left the plan makes no other
        // file outdated.
        content.RemoveAllBut(outputs.Select(output => output.Path));
        if (outdated.Count == 0)
            return;

        // Goes by all outputs, not just the outdated ones, or cache entries behind unchanged files
        // would age past the limit.
        PruneCache(folders.Cache, inUse: ProductsBehind(outputs));
        Console.WriteLine($"Content: wrote {outdated.Count} of {outputs.Count} files in {clock.Elapsed.TotalSeconds:0.0} s.");
    }

    /// <summary>These files and all that they are made from, each once and after its inputs.</summary>
    static List<Product> ProductsBehind(IEnumerable<(string Path, Product File)> outputs)
    {
        var seen = new HashSet<Fingerprint>();
        var found = new List<Product>();
        foreach (var (_, file) in outputs)
            Visit(file);
        return found;

        void Visit(Product product)
        {
            if (!seen.Add(product.Key))
                return;
            foreach (var input in product.Inputs)
                Visit(input);
            found.Add(product);
        }
    }

    static void PruneCache(string cache, List<Product> inUse)
    {
        if (!Directory.Exists(cache))
            return;
        // Must come before the scan: an entry in use that was last dated 40 days ago would
        // otherwise be deleted.
        inUse.ForEach(product => product.MarkUsed());
        foreach (FileInfo entry in new DirectoryInfo(cache).GetFiles("*", SearchOption.AllDirectories))
        {
            if (entry.Exists && DateTime.UtcNow - entry.LastWriteTimeUtc > LongestDisuse)
                entry.Delete();
        }
    }

    static void FillCache(List<Product> products)
    {
        if (products.Count == 0)
            return;

        var progress = AnsiConsole.Progress().AutoClear(true)
            .Columns(new ProgressBarColumn(), new PercentageColumn(), new TaskDescriptionColumn { Alignment = Justify.Left });
        progress.Start(display =>
        {
            var bar = display.AddTask("Making the game's content", maxValue: products.Count);
            // Threads take one product at a time. Handed out in chunks, slow ones could queue
            // behind each other, and the order set by Run would blur.
            var oneAtATime = Partitioner.Create(products, EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, product =>
            {
                if (!Console.IsOutputRedirected)
                    bar.Description = Markup.Escape(product.Label);
                product.FillCache();
                bar.Increment(1);
            });
        });
    }
}
