/*
 * Connects the season's steps to the recycling list on the same object. OnStart gives the list its
 * fill callback, and onInitializeItem then draws a step into whichever cell the list hands it. The
 * state comes from the star count and the stored mark, and it decides the tap: a claimable step
 * opens the reward popup, a locked package its preview, and a locked gift bag a bubble.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Fills the step list, renders its cells from the season's state and answers taps on them.</summary>
public sealed class MilestoneScrollMain : Component
{
    // A bubble that opened upwards this close to the header would be hidden by it.
    const float BubbleRoomPixels = 300;

    public required SceneObject bubblePref { get; init; }

    /// <summary>What lies over the top of the list.</summary>
    public required SceneObject Header { get; init; }

    static int count => MilestoneManager.milestoneInfo.Count;

    protected override void OnStart()
    {
        MilestoneScrollContent list = Object.Require<MilestoneScrollContent>();
        // Must come before InitContent, which fills cells through it. The list's Regenerate also
        // takes a missing callback to mean that the list has not started.
        list.OnInitializeItem = onInitializeItem;
        list.InitContent(count, 0);
    }

    void onInitializeItem(SceneObject go, int dataIndex)
    {
        // Between reading a shorter season and rebuilding the list, a cell can be left without a step.
        if (MilestoneManager.milestoneInfo.ElementAtOrDefault(dataIndex) is not { } step)
            return;
        StepCell cell = go.Require<StepCell>();
        // A reused cell may still carry the bubble of the step it showed before.
        cell.Bubble?.DestroyGo();
        cell.ShowReward(step, isLast: dataIndex == count - 1);

        // The stored mark counts only once the stars suffice: a step at 50 is locked with 49
        // stars, whatever is stored, and goes to StateOfReached with 50.
        char state = SeasonStore.Stars < step.Star ? SeasonStore.Locked : StateOfReached(dataIndex);
        cell.ShowState(state);
        // Assigned on every fill, null included, so that a reused cell drops its former step's
        // action. Claimed steps and locked coins or hints do nothing.
        cell.Tapped = (state, step.Kind) switch
        {
            (SeasonStore.Claimable, _) => () => BtnE(cell, dataIndex, step),
            (SeasonStore.Locked, RewardKind.Package) => () => PreviewBtn(step.ImagePackage.IntTryParse(out int id) ? id : 0),
            (SeasonStore.Locked, RewardKind.GiftBag) => () => GiftBagBtn(cell, dataIndex, step),
            _ => null,
        };
    }

    static char StateOfReached(int index)
    {
        char? stored = SeasonStore.StateOf(index);
        if (stored == SeasonStore.Claimed)
            return SeasonStore.Claimed;
        // Drawing a reached step also records it, the first time only, since the stored mark then
        // matches. Once the season is over nothing is written, yet the step still shows as
        // claimable.
        if (stored != SeasonStore.Claimable && !UserFileKey.IsMilestoneOver)
        {
            SeasonStore.SetState(index, SeasonStore.Claimable);
            UserFileKey.MilestoneUnReward();
        }
        return SeasonStore.Claimable;
    }

    static void BtnE(StepCell cell, int index, MilestoneData step)
    {
        AudioHelper.GetInstance().PlayEffect("clip_click");
        // Changes only the look and the tap, so a second tap cannot open another popup. The store
        // is not written here, and the next fill reads the state from it again.
        cell.ShowState(SeasonStore.Claimed);
        cell.Tapped = null;
        GameUIManager.GetInstance().OpenView<MilestonePopupLayer>(new MilestonePopupLayerParam
        {
            DataIndex = index,
            Gold = step.Gold,
            Tips = step.Tips,
            PackageId = step.ImagePackage,
            Type = step.Kind == RewardKind.GiftBag ? MilestonePopupLayerParam.GiftBag : MilestonePopupLayerParam.SingleReward,
        });
    }

    void GiftBagBtn(StepCell cell, int index, MilestoneData step) => Attempt.Run(() =>
    {
        if (cell.Bubble is { } open)
        {
            open.DestroyGo();
            return;
        }

        // Sent before the new bubble exists, so it closes those on other cards and not the one
        // about to open.
        Messenger.Broadcast(MessageName.DEL_MILE_BUBBLE);
        bool opensDown = cell.Object.LocalToScreen(Vector2.Zero).Y >= Header.LocalToScreen(Header.Rect.Min).Y - BubbleRoomPixels;
        // The parity picks the side and the added 2 the downward pair: index 5 near the header
        // gives 3, right and downwards; index 4 further down gives 0, left and upwards.
        bubblePref.Copy(cell.Body).Require<MilestoneBubbleCtr>().PopInfo(index % 2 + (opensDown ? 2 : 0), step.Gold, step.Tips);
    }, "milestone giftbag Btn del:");

    static void PreviewBtn(int packageId) =>
        GameUIManager.GetInstance().OpenView<MilestonePreviewLayer>(new MilestonePreviewLayerParam(packageId, 0));
}
