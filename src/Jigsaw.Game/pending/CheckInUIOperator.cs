/*
 * Lets callers close the check-in panel without knowing the concrete operator.
 */
namespace Jigsaw.Game.Pending;

public abstract class CheckInUIOperator : Operator
{
    public abstract void ClosePanel();
}
