using System.Collections.Concurrent;
using System.Diagnostics;
using Spectre.Console;

namespace Jigsaw.Builder.Pipeline;

/// <summary>Brings the content folder up to date: plans, makes what the cache lacks, then swaps the changed files in.</summary>
static class ContentBuild
{
    public static void Run(BuildFolders folders, IEnumerable<ContentStep> steps)
    {
        var clock = Stopwatch.StartNew();
        var plan = new ContentPlan(folders);
        foreach (var step in steps)
            step.Plan(plan);
        var outputs = plan.Outputs().ToList();

        using var content = new OutputFolder(folders.Content);
        var outdated = outputs.Where(output => !content.Holds(output.Path, output.File.Key)).ToList();
        FillCache(MissingProducts(outdated.Select(output => output.File)));
        content.Replace(outdated);
        content.RemoveAllBut(outputs.Select(output => output.Path));

        if (outdated.Count > 0)
            Console.WriteLine($"Content: wrote {outdated.Count} of {outputs.Count} files in {clock.Elapsed.TotalSeconds:0.0} s.");
    }

    /// <summary>The slow work behind these files. Whatever has inputs comes later, so that no thread idles waiting for them.</summary>
    static List<Product> MissingProducts(IEnumerable<Product> files)
    {
        var seen = new HashSet<Fingerprint>();
        var missing = new List<Product>();
        foreach (var file in files)
            Visit(file);
        return [.. missing.OrderBy(product => product.Inputs.Count > 0)];

        void Visit(Product product)
        {
            if (!seen.Add(product.Key))
                return;
            foreach (var input in product.Inputs)
                Visit(input);
            if (product.IsMissing)
                missing.Add(product);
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
