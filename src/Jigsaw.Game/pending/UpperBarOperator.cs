/*
 * Sets the four upper bar buttons together, so callers must pass every state.
 */
namespace Jigsaw.Game.Pending;

public abstract class UpperBarOperator : Operator
{
    public abstract void UIInteractableSet(bool check, bool login, bool shop, bool setting);
}
