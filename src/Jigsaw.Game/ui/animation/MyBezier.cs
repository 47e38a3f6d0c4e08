/*
 * Samples quadratic and cubic Bézier curves into lists of points by nested linear interpolation,
 * the cubic one blending two quadratic ones.
 */
namespace Jigsaw.Game.UI.Animation;

/// <summary>Evenly timed points of a Bézier curve, from its start up to, but without, its end.</summary>
public sealed class MyBezier
{
    public MyBezier(Vector3 p0, Vector3 p1, Vector3 p2, float count) => vertexs = Sample(count, t => GetPoint(p0, p1, p2, t));

    public MyBezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float count) =>
        vertexs = Sample(count, t => GetPoint(p0, p1, p2, p3, t));

    public List<Vector3> vertexs { get; }

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Vector3.Lerp(GetPoint(p0, p1, p2, t), GetPoint(p1, p2, p3, t), t);

    /// <summary>
    /// A count of 10 gives t = 0, 0.1 up to 0.9; a count of 2.5 is rounded up to three points, at
    /// 0, 0.4 and 0.8. Zero or less gives an empty list.
    /// </summary>
    static List<Vector3> Sample(float count, Func<float, Vector3> pointAt) =>
        [.. Enumerable.Range(0, Math.Max(0, (int)MathF.Ceiling(count))).Select(k => pointAt(k / count))];
}
