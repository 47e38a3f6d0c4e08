namespace Jigsaw.Game.Data.Progress;

public sealed partial class UserFileKey
{
    /// <summary>Makes every reached step claimable, then announces and returns the number of claimable steps.</summary>
    public static int MilestoneUnReward()
    {
        // During a switch the unclaimed totals still belong to the old season.
        bool mayCount = !newMilestoneOpen || UserFileData.GetInstance().GetBoolForKey(mile_first);
        bool hasSteps = SeasonTable.IsLoaded && SeasonStore.Steps is not ("" or SeasonStore.Separator);
        int claimable = mayCount && !IsMilestoneOver && hasSteps ? MarkReachedSteps() : 0;
        Messenger.Broadcast(MilestoneManager.RewardMessage, claimable);
        return claimable;
    }

    /// <summary>Totals the claimable steps, so that they can be paid after their season is gone.</summary>
    public static void MilestoneUnDetail()
    {
        string states = SeasonStore.Steps;
        SeasonStore.SetUnclaimed(
            [.. MilestoneManager.milestoneInfo.Where((_, index) => states.ElementAtOrDefault(index) == SeasonStore.Claimable)]);
        MilestoneManager.StoreBank();
    }

    static int MarkReachedSteps()
    {
        using IDisposable together = UserFileData.WriteTogether();
        int stars = SeasonStore.Stars;
        int reached = MilestoneManager.milestoneInfo.Count(step => step.Star <= stars);
        SeasonStore.Steps = string.Concat(
            SeasonStore.Steps.Select((state, index) => index < reached && state == SeasonStore.Locked ? SeasonStore.Claimable : state));
        MilestoneUnDetail();
        return SeasonStore.Steps.Count(state => state == SeasonStore.Claimable);
    }
}
