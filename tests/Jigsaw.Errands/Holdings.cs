namespace Jigsaw.Errands;

/// <summary>What the user store says that a player owns, is owed and has been paid for.</summary>
/// <param name="Packages">The numbers of the unlocked packages, without those that everybody has.</param>
/// <param name="Receipts">The marks that keep a reward from being paid twice.</param>
/// <param name="SeasonsLeft">The stars and steps of the seasons left, which a clock put back brings back.</param>
public sealed record Holdings(
    int Coins, int Stars, int Hints, string Packages, bool IsBegun, bool IsFinished, int Owed, string Receipts, string SeasonsLeft)
{
    const int FirstToUnlock = 5, LastToUnlock = 20, FirstHints = 3;

    // The row of the picture that the errands play.
    const string PictureRow = $"\n{Player.FirstPackage}_0,";

    static readonly IReadOnlyList<string> ReceiptKeys =
        ["IsClaimTutorialBonus", "LastCheckedDate", "RemainedRewards", AllUIOperator.GO_FACEBOOK, $"HD{Player.FirstPackage}0"];

    public static Holdings Now => In(key => UserFileData.GetInstance().GetStringForKey(key, null));

    public static Holdings In(Func<string, string?> store)
    {
        var bought = StringUtility.ConvertStringToBitArray(Text(DataManager.UNLOCKED_INFO));
        var packages = Enumerable.Range(1, Math.Min(bought.Length, LastToUnlock)).Where(id => id >= FirstToUnlock && bought[id - 1]);
        return new(
            Number(UserFileKey.user_gold),
            Number(UserFileKey.user_star),
            Number(UserFileKey.user_tips, FirstHints),
            string.Join(' ', packages),
            Text(UserFileKey.mine_progress).Contains(PictureRow),
            Text(UserFileKey.mine_puzzle).Contains(PictureRow),
            Number(UserFileKey.milestone_gold) + Number(UserFileKey.milestone_treasury),
            string.Join('/', [
                .. ReceiptKeys.Select(Text),
                $"{Text(UserFileKey.milestone_reward).Count(SeasonStore.Claimed)}",
                $"{Number(UserFileKey.user_now_canSee_videoCount, MilestoneManager.defaultVideoCount)}",
            ]),
            Text(PastSeasons.Key));

        string Text(string key) => store(key) ?? "";
        int Number(string key, int fallback = 0) => store(key)?.IntParse() ?? fallback;
    }
}
