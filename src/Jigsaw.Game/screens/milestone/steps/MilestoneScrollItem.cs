namespace Jigsaw.Game.Screens.Milestone;

/// <summary>A cell of the step list.</summary>
public sealed class MilestoneScrollItem : RecycledCell;
