/*
 * Offers only what MonoSingleton gives it, with no members of its own.
 */
namespace Jigsaw.Game.Pending;

public sealed class InjectFixHelper : MonoSingleton<InjectFixHelper>;
