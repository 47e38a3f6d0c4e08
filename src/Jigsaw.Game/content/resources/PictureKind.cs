namespace Jigsaw.Game.Content.Resources;

/// <summary>Covers, previews or big pictures: the tables and folders that go with each.</summary>
/// <param name="ConfigTable">Lists what the server has.</param>
/// <param name="Folder">Holds what has been downloaded.</param>
sealed record PictureKind(string Word, string ConfigTable, string Folder, string Extension)
{
    public static readonly PictureKind Cover = new("cover", "CoverImageConfig", ContentPaths.CoverImage, BundleFile.Extension);
    public static readonly PictureKind Preview = new("preview", "PreviewImageConfig", ContentPaths.PreviewImage, BundleFile.Extension);
    public static readonly PictureKind Big = new("big", "BigImageConfig", ContentPaths.BigImage, ".bytes");

    public static readonly IReadOnlyList<PictureKind> All = [Cover, Preview, Big];

    /// <summary>Records the versions that are on the device.</summary>
    public string OwnTable => Word + "_own";

    /// <summary>Records the newer versions that wait for the next start.</summary>
    public string UpdateTable => Word + "_update";

    public string UpdateFolder => Path.Combine(ContentPaths.AssetUpdate, UpdateTable);
}
