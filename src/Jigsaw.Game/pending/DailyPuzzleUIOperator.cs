/*
 * Defines what a daily puzzle operator offers: drawers kept by integer key, the current puzzle
 * element and the refresh by month key.
 */
namespace Jigsaw.Game.Pending;

public abstract class DailyPuzzleUIOperator : Operator
{
    public Dictionary<int, TimeDrawerInfo> ShownContent { get; } = [];

    public UIElementBase? DailyPuzzle { get; set; }

    public abstract void OperateDrawer(int index);

    public abstract void RefreshTargetUIElement(string monthKey);
}
