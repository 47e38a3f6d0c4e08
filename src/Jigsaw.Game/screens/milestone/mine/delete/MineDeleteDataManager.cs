namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The pictures in progress that the player has marked for deleting.</summary>
public sealed class MineDeleteDataManager : MonoSingleton<MineDeleteDataManager>
{
    public const int MostMarked = 99;

    /// <summary>Whether a click on a picture marks it rather than opens it.</summary>
    public static bool IsShowSelect { get; set; }

    /// <summary>Row ids, in the order of their marking.</summary>
    public List<string> deleteList { get; } = [];
}
