namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The piece counts at which a picture has been finished. Each of them pays its stars once.</summary>
public static class FinishedCounts
{
    public static bool Has(string packageId, int picture, int pieces) => (Stored(packageId, picture) & BitOf(pieces)) != 0;

    public static void Add(string packageId, int picture, int pieces) =>
        UserFileData.GetInstance().SetIntForKey(KeyOf(packageId, picture), Stored(packageId, picture) | BitOf(pieces));

    static int Stored(string packageId, int picture) => UserFileData.GetInstance().GetIntForKey(KeyOf(packageId, picture));

    static string KeyOf(string packageId, int picture) => $"HD{packageId}{picture}";

    static int BitOf(int pieces) => 1 << CustomParam.GetLevelIndexByCount(pieces);
}
