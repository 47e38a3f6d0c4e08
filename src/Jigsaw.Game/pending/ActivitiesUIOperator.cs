/*
 * Keeps the shown elements in one list that callers change in place.
 */
namespace Jigsaw.Game.Pending;

public abstract class ActivitiesUIOperator : Operator
{
    public List<UIElementBase> ShownContent { get; } = [];
}
