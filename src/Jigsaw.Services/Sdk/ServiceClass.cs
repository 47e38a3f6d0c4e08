namespace Jigsaw.Services.Sdk;

/// <summary>A table of methods by code. No call throws: a method that is unknown or fails answers with nothing, zero or "".</summary>
sealed class ServiceClass : IServiceClass
{
    readonly Dictionary<string, Func<Arguments, object?>> methods = [];

    public void On(string method, Action<Arguments> action) => On([method], action);

    public void On(IEnumerable<string> codes, Action<Arguments> action) => Answer(codes, arguments =>
    {
        action(arguments);
        return null;
    });

    public void Answer(string method, Func<Arguments, object?> result) => methods.Add(method, result);

    /// <summary>A yes-or-no question, which the bridge asks as 1 or 0.</summary>
    public void AnswerWhether(IEnumerable<string> codes, Func<bool> condition) => Answer(codes, _ => condition() ? 1 : 0);

    public void Answer(IEnumerable<string> codes, Func<Arguments, object?> result)
    {
        foreach (string method in codes)
            Answer(method, result);
    }

    public object? Call(string method, IReadOnlyList<object?> arguments, Type resultType)
    {
        try
        {
            return methods.GetValueOrDefault(method)?.Invoke(new(arguments)) ?? Neutral(resultType);
        }
        catch (Exception error)
        {
            // Only a warning: an error would wake the crash reporter, which calls back in here.
            Log.Warning($"The platform call \"{method}\" failed: {error.Message}");
            return Neutral(resultType);
        }
    }

    static object? Neutral(Type type) => type == typeof(void) ? null : type == typeof(string) ? "" : Activator.CreateInstance(type);
}
