/*
 * Stacks the configured activities as banners in one scrolling column under the upper bar. Layout
 * places the scroller and makes the note, and OnContentUpdate then builds the rows, each starting
 * where the last one ended. Later visits go through RefreshContent, which rewrites the texts of
 * the existing rows without rebuilding them.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A column with one banner for each activity.</summary>
public sealed class ActivitiesUIOperator(ActivitiesLayerView view)
    : ScrollerUIOperator<ActivitiesLayerView, ActivitiesLayerCtrl>(view)
{
    const float PhoneNoteScale = 0.66f;

    /// <summary>
    /// Null until Layout has run, so OnContentUpdate must not come before it.
    /// </summary>
    SceneObject note = null!;

    /// <summary>From top to bottom.</summary>
    public List<ActivityUI> ShownContent { get; } = [];

    // The daily puzzle's row names the date, which may have changed since the last visit.
    public override void RefreshContent(int contentType) => ShownContent.ForEach(row => row.RefreshUI());

    public override void OnContentUpdate()
    {
        // The old rows go first, so a repeated call replaces the column. Banners 400 and 300 high
        // then start at 0 and 400, and the column is 700 high.
        DisposeRows();
        float end = 0;
        foreach (ActivityData activity in ActivitiesManager.Instance.GetActivityConfig())
        {
            ShownContent.Add(new(ShownContentNode, activity, end));
            end = ShownContent[^1].EndPos;
        }
        ShownContentNode.SizeDelta = new(ScrollerUI.Size.X, end);
        // The note shows only if the daily puzzle is the sole row. Half the column's height leads
        // from the scroller's middle to the middle of the room under the banner: with 1000 and
        // 400, from 500 down to 700.
        note.At(0, -end / 2).Active = ShownContent is [{ Data.ID: ActivityUI.DailyPuzzleID }];
    }

    public override void SetShownContent() { }

    public override void Dispose()
    {
        // Rows drop their language and day callbacks and give back their pictures while the column
        // still exists.
        DisposeRows();
        base.Dispose();
    }

    protected override void Initialize()
    {
        base.Initialize();
        OnContentUpdate();
    }

    protected override void Layout()
    {
        LayoutInfo layout = LayoutInfo.Instance;
        // Raised by MenuRoom, the scroller ends 1.2 upper heights below the top of the screen.
        Vector2 size = new(layout.DrawerButtonWidth, layout.ScreenHeight - 1.2f * layout.UpperHeight - PackageGrid.MenuRoom);
        Vector2 corner = new((layout.ScreenWidth - size.X) / 2, PackageGrid.MenuRoom);
        LayoutUtility.UIElementLayout(new(Anchor.BottomLeft, Anchor.BottomLeft, corner, size, "ActivitiesSrcoller"), ScrollerUI);
        ShownContentNode.Anchored(Anchor.TopLeft);

        // The daily puzzle's banner alone would leave most of the screen bare.
        note = EmptyNote("Note", "dailycheck").Scaled(layout.IsPad ? 1 : PhoneNoteScale);
        ScrollerUI.Containing(note);
        LayoutUtility.SetTextByID(note["empty_text"].Require<Label>(), "activitiesNote");
    }

    void DisposeRows()
    {
        ShownContent.ForEach(row => row.Dispose());
        ShownContent.Clear();
    }
}
