/*
 * A package cell that also remembers its position within the package.
 */
namespace Jigsaw.Game.Pending;

public abstract class PreviewUI : ScrollerContentUI<ImagePackageData>
{
    public int IndexInPackage { get; set; }
}
