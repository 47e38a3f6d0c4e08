/*
 * Reports no first opening and does not open a rating prompt.
 */
namespace Jigsaw.Game.Pending;

public sealed class RatingSystem : SingleInstanceMode<RatingSystem>
{
    RatingSystem() { }

    public bool IsFirstOpened => false;

    /// <summary>
    /// Does not call onClose, so on false the caller carries on by itself.
    /// </summary>
    public bool AutoOpen(Action? onClose) => false;
}
