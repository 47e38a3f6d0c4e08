namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The layer policy and the parts of my puzzles. Left is in progress, right is finished.</summary>
public sealed class MineLayerCtr : UICtrlBase
{
    public MineLayerCtr() =>
        (CLayerPriority, LayerStyle, HideOtherLayerWhenThisOnTop) = (LayerPriority.Default_1, LayerType.Main, true);

    public SceneObject left_btn => BtnView[nameof(left_btn)];

    public SceneObject right_btn => BtnView[nameof(right_btn)];

    /// <summary>The light behind the tabs.</summary>
    public SceneObject mine_up => Object[nameof(mine_up)];

    public SceneObject Root => Object[nameof(Root)];

    public SceneObject BtnView => Root[nameof(BtnView)];

    public SceneObject left_scrollView => Root[MineScrollContent.LeftName];

    public SceneObject right_scrollView => Root[MineScrollContent.RightName];

    public SceneObject[] Tabs => [left_btn, right_btn];

    public MineScrollContent[] Lists =>
        [left_scrollView.Require<MineScrollContent>(), right_scrollView.Require<MineScrollContent>()];
}

/// <summary>My puzzles needs nothing to open.</summary>
public sealed class MineLayerParam : UIOpenViewParamsBase;
