/*
 * Adds a type name lookup that returns null for every package.
 */
namespace Jigsaw.Game.UI.Texts;

public sealed partial class TextUtility
{
    public string? GetTypeName(string packageID) => null;
}
