namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Makes an in-progress cell follow the selection mode.</summary>
public sealed class ProgressItemCtr : MsgBaseMonoBehaviour
{
    /// <summary>Shows that the cell can be marked.</summary>
    public SceneObject progress_normal => Object["progress_stroke/progress_normal"];

    /// <summary>Shows that it is marked.</summary>
    public SceneObject progress_click => progress_normal[nameof(progress_click)];

    protected override void OnCreate()
    {
        AddListener(MessageName.MINE_DELETE_SHOW, () => progress_normal.Active = true);
        AddListener(MessageName.MINE_DELETE_HIDE, () => progress_normal.Active = false);
        AddListener(MessageName.MINE_DEL_CLICK_HIDE, () => progress_click.Active = false);
    }
}
