/*
 * Declares the home gallery's actions, so callers can refresh, guide or finish a deletion without
 * the concrete class.
 */
namespace Jigsaw.Game.Pending;

public abstract class HomeGalleryOperator : Operator
{
    public abstract void RefreshGallery(int contentType);

    public abstract void SetShownContent();

    public abstract void HomeGalleryGuide();

    public abstract void OnDeleteFinished();
}
