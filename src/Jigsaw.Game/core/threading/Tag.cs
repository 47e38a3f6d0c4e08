namespace Demo;

/// <summary>The handle of a background job, good for <see cref="ThreadTool.InterruptMission"/>.</summary>
public class Tag;
