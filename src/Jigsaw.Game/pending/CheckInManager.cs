/*
 * Counts ad clicks in memory; both start at 0 and callers update them.
 */
namespace Jigsaw.Game.Pending;

public sealed class CheckInManager : SingleInstanceMode<CheckInManager>
{
    CheckInManager() { }

    public int ADTodayClick { get; set; }

    public int ADAllClick { get; set; }
}
