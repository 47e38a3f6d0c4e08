using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.UI.Operators;

/// <summary>Where the code-built screens find one another: the live operators, one of each class.</summary>
public sealed partial class AllUIOperator : SingleInstanceMode<AllUIOperator>
{
    // After the caches, the catalogue and the activities have taken in the new tables.
    const int UpdatePriority = 9;

    AllUIOperator() { }

    public Dictionary<string, Operator> AllUIOperators { get; } = [];

    /// <summary>The tag of the last click that was reported once only.</summary>
    public string? DragTemp { get; set; }

    /// <summary>Whether a click is to be reported: only the first of a run with the same tag is.</summary>
    public bool IsNewClick(string tag)
    {
        bool isNew = DragTemp != tag;
        DragTemp = tag;
        return isNew;
    }

    public void RigistUIOperator(Operator uiOperator) => AllUIOperators[uiOperator.GetType().Name] = uiOperator;

    /// <summary>Forgets the operator, unless a newer one of its class has taken its place.</summary>
    public void UnregistUI(Operator uiOperator)
    {
        if (AllUIOperators.GetValueOrDefault(uiOperator.GetType().Name) == uiOperator)
            AllUIOperators.Remove(uiOperator.GetType().Name);
    }

    public void UnregistUI<T>() where T : Operator => AllUIOperators.Remove(typeof(T).Name);

    /// <summary>The operator of a class; none while its screen is not built.</summary>
    public T? GetUIOperator<T>() where T : Operator => AllUIOperators.GetValueOrDefault(typeof(T).Name) as T;

    public bool TryGetUIOperator<T>([NotNullWhen(true)] out T? ui) where T : Operator => (ui = GetUIOperator<T>()) is not null;

    public void RefreshUIOnUpdate()
    {
        foreach (Operator each in AllUIOperators.Values.ToArray())
            Log.Guard(each.OnContentUpdate);
    }

    protected override void Initialize() => UpdateHandler.Instance.RegisterMissionOnUpdate(RefreshUIOnUpdate, UpdatePriority);
}
