namespace Jigsaw.Desktop.Tests;

/// <summary>For tests that read what the whole process holds, which other tests would change meanwhile.</summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
