namespace Jigsaw.Engine.Tests;

/// <summary>Tests that measure the whole process, and so run after all others.</summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
