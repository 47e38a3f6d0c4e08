/*
 * Same cell data as GalleryUI, but driven by a HomeGalleryOperator.
 */
namespace Jigsaw.Game.Pending;

public abstract class HomeGalleryUI : ScrollerContentUI<ImagePackageData, HomeGalleryOperator>;
