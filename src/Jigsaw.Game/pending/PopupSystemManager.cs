/*
 * Shares one static flag across the program, false until a caller sets it.
 */
namespace Jigsaw.Game.Pending;

public sealed class PopupSystemManager : MonoSingleton<PopupSystemManager>
{
    public static bool IsSystemOver { get; set; }
}
