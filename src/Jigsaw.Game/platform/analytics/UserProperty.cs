/*
 * Names the integers that identify BI user properties, so that callers need no bare numbers. The
 * sequence has gaps and is not grouped: 5 is unassigned, and Complete at 18 stands between AbTest2
 * and AbTest3, so one number cannot be computed from another.
 */
namespace Jigsaw.Game.Platform;

/// <summary>The numbers of the BI user properties.</summary>
public static class UserProperty
{
    public const int VideoAll = 1;
    public const int InterstitialAll = 2;
    public const int InterstitialClickAll = 3;
    public const int Login = 4;
    public const int Coins = 6;
    public const int Cups = 7;
    public const int PropsHint = 8;
    public const int PropsPreview = 9;
    public const int PropsEdge = 10;
    public const int PropsAllIn = 11;
    public const int PropsAllOut = 12;
    public const int GdprShow = 13;
    public const int GdprAccept = 14;
    public const int Att = 15;
    public const int AbTest1 = 16;
    public const int AbTest2 = 17;
    public const int Complete = 18;
    public const int AbTest3 = 19;
    public const int AbTest4 = 20;
    public const int AbTests = 21;
}
