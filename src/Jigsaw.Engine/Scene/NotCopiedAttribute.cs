namespace Jigsaw.Engine.Scene;

/// <summary>
/// Marks a component's field, or every field of a type, as run-time state: in a copy it has the value that the
/// constructor gave it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotCopiedAttribute : Attribute;
