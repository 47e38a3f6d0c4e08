/*
 * Adds no members; it gives billboard operators a type of their own.
 */
namespace Jigsaw.Game.Pending;

public abstract class HomeBillBoardOperator : Operator;
