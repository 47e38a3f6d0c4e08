namespace Jigsaw.Game.UI.Kit;

/// <summary>The few sizes of text that screens use, in the tablet's design units.</summary>
public static class FontSizes
{
    public const float Caption = 44;
    public const float Body = 56;
    public const float Button = 62;
    public const float Title = 82;
    public const float Display = 120;
}
