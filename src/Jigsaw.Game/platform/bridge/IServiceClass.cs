namespace Jigsaw.Game.Platform;

/// <summary>One service of the platform, called by method code from any thread. Later answers come as engine messages.</summary>
public interface IServiceClass
{
    /// <summary>Runs a method and returns its result, or null when it has none.</summary>
    /// <param name="resultType">What the caller expects: void, int, long, double or string.</param>
    object? Call(string method, IReadOnlyList<object?> arguments, Type resultType);
}
