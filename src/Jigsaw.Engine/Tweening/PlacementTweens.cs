/*
 * Builds tweens that move, resize, scale or turn a scene object, with the object itself as their
 * target. Most pair a getter and a setter of one property; those for a single axis rewrite the
 * whole vector with one part replaced. The path tween instead runs a share from 0 to 1 and lets a
 * SplinePath turn it into a position.
 */
namespace Jigsaw.Engine.Tweening;

/// <summary>Tweens of where an object is. Their target is the object.</summary>
public static class PlacementTweens
{
    extension(SceneObject node)
    {
        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        // The position is read anew at each write, so a tween of Y can run at the same time: with
        // X going to 5 and Y now at 3, the write gives (5, 3) and keeps Z.
        public Tween TweenLocalX(float to, float seconds) =>
            Tween.Of(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

        public Tween TweenLocalY(float to, float seconds) =>
            Tween.Of(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds);

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

        public Tween TweenAnchoredX(float to, float seconds) =>
            Tween.Of(node, () => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, seconds);

        public Tween TweenAnchoredY(float to, float seconds) =>
            Tween.Of(node, () => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, seconds);

        public Tween TweenSizeDelta(Vector2 to, float seconds) =>
            Tween.Of(node, () => node.SizeDelta, value => node.SizeDelta = value, to, seconds);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.Of(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

        // Uses the same factor on all three axes: 2 becomes (2, 2, 2).
        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns through every degree between the two angles; it never looks for a shorter way.</summary>
        public Tween TweenTurn(float to, float seconds) =>
            Tween.Of(node, () => node.LocalTurn, value => node.LocalTurn = value, to, seconds);

        /// <summary>Follows a smooth path from the object's place through points of its parent.</summary>
        public Tween TweenLocalPath(IReadOnlyList<Vector3> points, float seconds)
        {
            // Stays null until the first step, so the path begins where the object is then, not
            // where it was when the tween was made. Later steps reuse it; building it again would
            // start from the moved object.
            SplinePath? path = null;
            return Tween.Of(node, static () => 0f, MoveTo, 1, seconds);

            void MoveTo(float share) => node.LocalPosition = (path ??= new([node.LocalPosition, .. points])).At(share);
        }
    }
}
