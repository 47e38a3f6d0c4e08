/*
 * Lets callers refresh the gallery by content type through the base type.
 */
namespace Jigsaw.Game.Pending;

public abstract class GalleryOperator : Operator
{
    public abstract void RefreshGallery(int contentType);
}
