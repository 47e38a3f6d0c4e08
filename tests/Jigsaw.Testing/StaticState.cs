/*
 * Takes a snapshot of static fields when constructed and writes it back on each Restore. Reading a
 * field runs its type's static initialiser, and whatever value is found then counts as the
 * starting one, so construction must come before any test changes state. The snapshot is shallow:
 * references and array elements come back, but not changes inside the objects they point to.
 * Collections and signals that could carry such changes are listed in Problems instead.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Jigsaw.Testing;

/// <summary>The values that static fields had before any test ran. Putting them back makes a restart a real new start.</summary>
public sealed class StaticState
{
    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<(FieldInfo Field, object? Value)> values = [];
    readonly List<(Array Live, Array Saved)> arrays = [];
    readonly List<string> problems = [];

    public StaticState(IEnumerable<Type> types)
    {
        foreach (Type type in types.Where(IsHandWritten))
        {
            try
            {
                foreach (FieldInfo field in type.GetFields(OwnStatics).Where(field => !field.IsLiteral))
                    Remember(field);
            }
            catch (Exception error) when (error is TypeInitializationException or TargetInvocationException)
            {
                problems.Add($"{type} cannot be initialised before a run: {error.GetBaseException().Message}");
            }
        }
    }

    /// <summary>The game and its services. The engine keeps its own state in <see cref="PerRun{T}"/>.</summary>
    public static StaticState OfGame { get; } =
        new([.. typeof(GameSettings).Assembly.GetTypes(), .. typeof(GameLauncher).Assembly.GetTypes()]);

    /// <summary>The fields that cannot be put back, and so would carry state from one run into the next.</summary>
    public IReadOnlyList<string> Problems => problems;

    public void Restore()
    {
        foreach ((FieldInfo field, object? value) in values)
            field.SetValue(null, value);
        // Copies into the same array instance, so readonly fields get their old elements back too.
        foreach ((Array live, Array saved) in arrays)
            Array.Copy(saved, live, saved.Length);
    }

    /// <summary>
    /// Climbs the declaring types until null, so a type nested in a generated one is skipped too.
    /// Static fields of open generics cannot be read without type arguments.
    /// </summary>
    static bool IsHandWritten(Type? type) => type is null
        || (!type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            && IsHandWritten(type.DeclaringType));

    /// <summary>
    /// A List&lt;string&gt; passes in a field declared IReadOnlyList&lt;string&gt;, but is reported
    /// in one declared List&lt;string&gt;. Arrays are exempt because Remember clones them.
    /// </summary>
    static bool IsMutableCollection(Type declared, object? value) =>
        value is IEnumerable and not (string or Array)
        && !(declared.IsInterface && (declared.Name.StartsWith("IReadOnly") || declared.Name.StartsWith(nameof(IEnumerable))))
        && !declared.Name.StartsWith("ReadOnly")
        && declared.Namespace is not ("System.Collections.Frozen" or "System.Collections.Immutable");

    void Remember(FieldInfo field)
    {
        object? value = field.GetValue(null);
        if (!field.IsInitOnly)
            values.Add((field, value));
        if (value is Array array)
            arrays.Add((array, (Array)array.Clone()));
        // Comparing names matches Signal<> with any type argument.
        if (IsMutableCollection(field.FieldType, value) || value is Signal || value?.GetType().Name == typeof(Signal<>).Name)
            problems.Add($"{field.DeclaringType}.{field.Name} can grow: keep it in a PerRun<T>, or declare it read-only.");
    }
}
