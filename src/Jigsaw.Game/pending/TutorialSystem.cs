/*
 * Reports guides as disabled for every id, and reads the bonus flag from the user file.
 */
namespace Jigsaw.Game.Pending;

public sealed class TutorialSystem : SingleInstanceMode<TutorialSystem>
{
    TutorialSystem() { }

    public bool GuideEnabled(int id) => false;

    public static bool IsClaimTutorialBonus => UserFileData.GetInstance().GetBoolForKey("IsClaimTutorialBonus");

    /// <summary>
    /// Held in memory only, unlike IsClaimTutorialBonus, so a restart clears it.
    /// </summary>
    public static bool IsClaiming { get; set; }
}
