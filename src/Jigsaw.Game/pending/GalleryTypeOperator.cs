/*
 * Declares the one refresh that a concrete gallery type operator must supply.
 */
namespace Jigsaw.Game.Pending;

public abstract class GalleryTypeOperator : Operator
{
    public abstract void NewUpdatePromptRefresh();
}
