namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Asks for a package's previews by its id alone.</summary>
static class PackagePreviews
{
    /// <summary>Each delivery is one use, which the receiver gives back. An unknown package delivers nothing.</summary>
    public static void Request(string packageId, Action<List<Sprite>> deliver)
    {
        ResourcesManager resources = ResourcesManager.GetInstance();
        if (resources.csvTable["ImagePackageConfig"].DataObjDic.TryGetValue(packageId, out CSVDataObject? package))
            resources.GetAllImage(packageId, package.Count("AtlasCount") ?? 0, deliver);
    }
}
