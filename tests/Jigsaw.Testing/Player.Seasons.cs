/*
 * Drives the season's step list from the home screen: a test stores stars, opens the list, then
 * clicks or claims steps by their index in `milestoneInfo`.
 */
namespace Jigsaw.Testing;

public sealed partial class Player
{
    public const string SeasonList = "MilestoneLayer/Root/ScrollView";

    /// <summary>Stores the stars as the completion screen does.</summary>
    public Player Reaches(int stars) => Act(() =>
    {
        SeasonStore.Stars = stars;
        UserFileKey.MilestoneUnReward();
    });

    public Player OpenSeason() => Click("Button_down/milestone").Wait(1);

    public Player ClickStep(int index)
    {
        string card = $"Content/{RecycledCell.NameFor(index)}/item_scale/gift_btn";
        // Runs to the far end first, because the search below only turns back up, two notches a
        // look; a step further down would otherwise be passed over.
        Wheel(SeasonList, -100).Wait(1);
        return Await($"step {index}", () => CanReach(card) || Wheel(SeasonList, 2).Wait(0.5).CanReach(card)).Click(card);
    }

    public Player ClaimStep(int index)
    {
        ClickStep(index);
        Player claimed = MilestoneManager.milestoneInfo[index].Kind switch
        {
            RewardKind.GiftBag => Click("break_btn").Click("bag_claim"),
            RewardKind.Package => Click("atlas_claim"),
            _ => Click("gold_claim"),
        };
        return claimed.WaitUntilClosed(GameDef.MilestonePopupLayer);
    }

    /// <summary>
    /// Asks the UI manager's open views, not what is visible, so a popup that has merely faded out
    /// still counts as open.
    /// </summary>
    public Player WaitUntilClosed(string screen) => Await(
        $"{screen} to close", () => GameUIManager.GetInstance().GetAllViewDic().Values.All(view => view.ViewRoot.Name != screen));
}
