/*
 * Reads the gold balance from the user file on each call, so no copy can go stale.
 */
namespace Jigsaw.Game.Pending;

public sealed class EconomicSystem : SingleInstanceMode<EconomicSystem>
{
    EconomicSystem() { }

    /// <summary>
    /// The key must equal UserFileKey.user_gold, which is also "gold".
    /// </summary>
    public int GetGoldCount() => UserFileData.GetInstance().GetIntForKey("gold");

    public void RefreshAllGoldInfos() { }
}
