namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The menu bar's parts. It lies over the lobby's main screens, hides nothing and has no use for the back key.</summary>
public sealed class MenuLayerCtr : UICtrlBase
{
    public MenuLayerCtr() => CLayerPriority = LayerPriority.Default_5;

    public SceneObject Root { get; init; } = null!;

    public SceneObject Button_down => Root[nameof(Button_down)];

    public SceneObject Down_bg => Button_down[nameof(Down_bg)];

    public SceneObject gallery_btn => Button_down["gallery"];

    public SceneObject event_btn => Button_down["event"];

    public SceneObject milestone_btn => Button_down["milestone"];

    public SceneObject mine_btn => Button_down["mine"];

    public SceneObject home_btn => Button_down["home"];

    public Label gallery_text => LabelOn(gallery_btn, nameof(gallery_text));

    public Label event_text => LabelOn(event_btn, nameof(event_text));

    /// <summary>The season's countdown, in a holder of its own.</summary>
    public Label milestone_time => LabelOn(milestone_btn, nameof(milestone_time));

    public Label milestone_text => LabelOn(milestone_btn, nameof(milestone_text));

    public Label mine_text => LabelOn(mine_btn, nameof(mine_text));

    public Label home_text => LabelOn(home_btn, nameof(home_text));

    public SceneObject new_package => gallery_btn[nameof(new_package)];

    public SceneObject first_unlock => home_btn[nameof(first_unlock)];

    static Label LabelOn(SceneObject button, string name) => button.FindDeep(name)!.Require<Label>();
}

/// <summary>The menu bar needs nothing to open.</summary>
public sealed class MenuLayerParam : UIOpenViewParamsBase;
