namespace Jigsaw.Game.Content.Bundles;

/// <summary>The bundles that one bundle depends on, and those that depend on it.</summary>
public sealed class ABRelation(string abName)
{
    readonly List<string> _LisAllDependenceAB = [];
    readonly List<string> _lisAllReferenceAB = [];

    public string _ABName { get; } = abName;

    public void AddDependence(string name) => AddOnce(_LisAllDependenceAB, name);

    /// <summary>True when no dependency is left.</summary>
    public bool RemoveDependece(string name) => RemoveAndTestEmpty(_LisAllDependenceAB, name);

    public IReadOnlyList<string> GetAllDependence() => _LisAllDependenceAB;

    public void AddReference(string name) => AddOnce(_lisAllReferenceAB, name);

    /// <summary>True when no reference is left.</summary>
    public bool RemoveReference(string name) => RemoveAndTestEmpty(_lisAllReferenceAB, name);

    public IReadOnlyList<string> GetAllReference() => _lisAllReferenceAB;

    static void AddOnce(List<string> names, string name)
    {
        if (!names.Contains(name))
            names.Add(name);
    }

    static bool RemoveAndTestEmpty(List<string> names, string name)
    {
        names.Remove(name);
        return names.Count == 0;
    }
}
