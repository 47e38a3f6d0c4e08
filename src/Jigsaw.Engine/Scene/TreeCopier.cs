/*
 * Copying takes two passes over one shared map from originals to copies. SceneObject.Copy first
 * pairs each object and makes its blank components, parents before children because CopyOf must
 * find the parent's copy. CopyComponentFields comes last: with the map complete, references may
 * run in any direction within the tree, even in circles.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Jigsaw.Engine.Scene;

/// <summary>
/// Copies the components of a tree field by field. Arrays and lists are copied, and references to objects and
/// components of the tree are re-pointed. Delegates, other collections and <see cref="NotCopiedAttribute"/> fields stay
/// as the constructor made them; anything else is shared with the original.
/// </summary>
sealed class TreeCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public void Pair(SceneObject original, SceneObject copy) => copies[original] = copy;

    public SceneObject CopyOf(SceneObject original) => (SceneObject)copies[original];

    public Component BlankCopy(Component original, SceneObject owner)
    {
        // Running the constructor, public or not, gives uncopied fields their values; a type
        // without a parameterless one throws.
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        copy.Enabled = original.Enabled;
        copy.Object = owner;
        copies[original] = copy;
        return copy;
    }

    public void CopyComponentFields()
    {
        foreach ((object original, object copy) in copies)
        {
            if (original is not Component)
                continue;
            foreach (FieldInfo field in CopiedFields.GetOrAdd(original.GetType(), FindCopiedFields))
                field.SetValue(copy, Translate(field.GetValue(original)));
        }
    }

    object? Translate(object? value)
    {
        switch (value)
        {
            case SceneObject or Component:
                return copies.GetValueOrDefault(value, value);
            case Array { Rank: 1 } array:
                var items = (Array)array.Clone();
                // Clone has already copied value elements, so an int[] skips the loop, while a
                // SceneObject[] has each element translated in place.
                for (int i = 0; !array.GetType().GetElementType()!.IsValueType && i < items.Length; i++)
                    items.SetValue(Translate(items.GetValue(i)), i);
                return items;
            case IList list when IsList(list.GetType()):
                var copy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (object? item in list)
                    copy.Add(Translate(item));
                return copy;
            default:
                return value;
        }
    }

    static FieldInfo[] FindCopiedFields(Type type)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection leaves a base type's private fields out of a derived type's, so each level
        // lists its own. The recursion stops at Component, whose Enabled and Object are set by
        // BlankCopy.
        return type == typeof(Component) ? [] : [.. FindCopiedFields(type.BaseType!), .. type.GetFields(Own).Where(IsCopied)];
    }

    static bool IsCopied(FieldInfo field)
    {
        Type type = field.FieldType;
        // The declared type decides, not the value: a Dictionary<string, int> field is skipped,
        // but one declared as IDictionary<string, int> is no class and passes, so its value is
        // shared.
        bool isOtherCollection = type is { IsClass: true, IsGenericType: true }
            && type.IsAssignableTo(typeof(IEnumerable)) && !IsList(type);
        return !isOtherCollection && !type.IsAssignableTo(typeof(Delegate))
            && !field.IsDefined(typeof(NotCopiedAttribute)) && !type.IsDefined(typeof(NotCopiedAttribute));
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
