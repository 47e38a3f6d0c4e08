namespace Jigsaw.Game.Screens.Lobby;

public sealed partial class HomeGalleryOperator
{
    const int PackGuidePriority = 4;
    const int DailyGuidePriority = 5;

    DailyGuide? dailyGuide;

    /// <summary>Points out the grid to a newcomer, once.</summary>
    public void HomeGalleryGuide()
    {
        if (TutorialSystem.Instance.GuideEnabled(TutorialSystem.PackageGuide))
            PackGuide.Show(UICtrl.Object, ScrollerUI.Size.Y);
    }

    /// <summary>Queues the guide to the daily puzzles, for a player who is ready for them.</summary>
    public void DailyPuzzleGuide()
    {
        if (!TutorialSystem.Instance.GuideEnabled(TutorialSystem.DailyPuzzleGuide))
            return;
        QueueGuide(TutorialSystem.DailyPuzzleGuide, DailyGuidePriority, () =>
        {
            if (!dailyGuide.IsAlive())
                dailyGuide = new(UICtrl.Object.Parent!);
        });
    }

    // A guide that is no longer wanted when its turn comes hands the turn on.
    static void QueueGuide(int id, int priority, Action show) => HomePopSystem.Instance.RegisterPopRequest(() =>
    {
        if (TutorialSystem.Instance.GuideEnabled(id))
            show();
        else
            HomePopSystem.Instance.PopExecute();
    }, priority);
}
