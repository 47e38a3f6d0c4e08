/*
 * Fixes the scroller content to ImagePackageData cells driven by a GalleryOperator.
 */
namespace Jigsaw.Game.Pending;

public abstract class GalleryUI : ScrollerContentUI<ImagePackageData, GalleryOperator>;
