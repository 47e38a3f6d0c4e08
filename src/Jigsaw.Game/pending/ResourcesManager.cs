/*
 * Shares configuration tables in memory. The two methods have empty bodies, so callers fill
 * csvTable and totalConfigTable themselves.
 */
namespace Jigsaw.Game.Pending;

public sealed class ResourcesManager : MonoSingleton<ResourcesManager>
{
    public const string MilestoneTable = "MilestoneConfig";

    public Dictionary<string, CSVTable> csvTable { get; } = [];

    public CSVTable? totalConfigTable { get; set; }

    /// <summary>
    /// False at each start until a caller sets it.
    /// </summary>
    public bool GDPROver { get; set; }

    public void CurrentMilestoneTable() { }

    public void RefreshLocalConfig() { }
}
