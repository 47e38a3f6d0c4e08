/*
 * An immutable value compared by content; its default is all zeros.
 */
namespace Jigsaw.Game.Pending;

public readonly record struct ProgressSimpleData(int shapType, int rotateType, int partType);
