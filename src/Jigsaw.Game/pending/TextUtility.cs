namespace Jigsaw.Game.UI.Texts;

public sealed partial class TextUtility
{
    public string? GetTypeName(string packageID) => null;

    partial void TakeDownloadedTable() => RemoteConfig ??= null;
}
