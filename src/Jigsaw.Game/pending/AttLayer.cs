/*
 * Has no members and no view base, so it takes no open parameters.
 */
namespace Jigsaw.Game.Pending;

public sealed class AttLayer;
