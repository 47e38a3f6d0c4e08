using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.Data.Activities;

/// <summary>An entry of the activities screen. Its three texts are text ids.</summary>
public sealed class ActivityData : DataProto<ActivityData>
{
    /// <summary>A row that is faulty is logged, and the record keeps what was read before the fault.</summary>
    public ActivityData(CSVDataObject row)
    {
        ID = row.ID;
        Log.Guard(() => Read(row));
    }

    public string Title { get; set; } = "";

    public string CommentaryInfo { get; set; } = "";

    public string ClickInfo { get; set; } = "";

    public float ScaleRatio { get; set; } = 1;

    public PicIncicator? Icon { get; private set; }

    public Sprite? ClickFrame { get; private set; }

    /// <summary>The screen that the entry opens, if there is such a screen.</summary>
    public Type? UIName { get; private set; }

    static float IconWidth => (LayoutInfo.Instance.DrawerButtonWidth * 0.4f * 1.15f - 66) * 0.8f * 1.33f;

    /// <summary>Adds the "Free" tag of the daily puzzle's picture, hidden.</summary>
    public static Image AddFreeTag(PicIncicator icon)
    {
        Image tag = AddUIElementOnChild<Image>(icon.UITransform, Anchor.TopRight, pivot: Anchor.TopRight, "FreeTag");
        SetAnchorPos(tag, -6, -0.05f * icon.Size.Y);
        SetSprite(tag, "completeTag");
        SetTargetSizeAccordingToHeight(tag, 0.1f * icon.Size.Y);
        AddTextByID(tag, TextUtility.FREE, Color.White, heightRatio: 0.6f);
        tag.Object.Active = false;
        return tag;
    }

    public override void Dispose()
    {
        // First, so that the cells which show the icon have let go of it.
        base.Dispose();
        Icon?.Dispose();
    }

    static Type? FindScreen(string name) =>
        typeof(UIViewBase).Assembly.GetTypes().FirstOrDefault(type => type.Name == name && type.IsSubclassOf(typeof(UIViewBase)));

    void Read(CSVDataObject row)
    {
        int activity = ID.IntParse();
        Title = TextUtility.KeyFormat(TextUtility.ACTIVITIES_TITLE, ID);
        CommentaryInfo = TextUtility.KeyFormat(TextUtility.ACTIVITIES_COMMENTARY, ID);
        Icon = new(null, IconWidth, Anchor.BottomLeft, Anchor.Right, (FrameOption)row.GetIntForKey("Style"));
        ActivitiesManager.Instance.SetActivitiesIconTexture(activity, Icon);
        ScaleRatio = row.GetFloatForKey("ScaleRatio");
        UIName = FindScreen($"{row["Name"]}LayerView");
        ClickFrame = CacheManager.Instance.GetUITexture("billBoardFrame_3");
        ClickInfo = TextUtility.KeyFormat(TextUtility.ACTIVITIES_CLICKEDINFO, ID);
        if (activity == ImagePackageData.DailyActivity)
            AddFreeTag(Icon);
    }
}
