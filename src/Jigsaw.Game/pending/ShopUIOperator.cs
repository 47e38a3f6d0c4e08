/*
 * Leaves the choice of shown shop content to the concrete operator.
 */
namespace Jigsaw.Game.Pending;

public abstract class ShopUIOperator : Operator
{
    public abstract void SetShownContent();
}
