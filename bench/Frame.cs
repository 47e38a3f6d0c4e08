namespace Jigsaw.Bench;

/// <summary>What one whole frame cost the main thread: events, logic, drawing and presenting.</summary>
/// <param name="AllocatedBytes">Managed memory, by all threads.</param>
readonly record struct Frame(double Milliseconds, long AllocatedBytes, bool WasDrawn);
