namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The notification explainer takes no values.</summary>
public sealed class NoticeLayerParam : UIOpenViewParamsBase;
