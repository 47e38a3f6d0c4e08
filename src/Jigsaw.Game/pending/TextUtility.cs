namespace Jigsaw.Game.Pending;

public sealed class TextUtility : SingleInstanceMode<TextUtility>
{
    TextUtility() { }

    public string? GetTypeName(string packageID) => null;
}
