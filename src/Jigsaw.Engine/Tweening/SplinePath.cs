/*
 * Follows a smooth curve through the given points at an even speed. The constructor samples each
 * segment and adds up the straight distances between samples; At searches that table for the
 * wanted distance and has AtSample work out the point there.
 */
namespace Jigsaw.Engine.Tweening;

/// <summary>A Catmull-Rom spline through points, measured so that it can be followed at an even speed.</summary>
sealed class SplinePath
{
    const int SamplesPerSegment = 10;

    readonly Vector3[] points;
    readonly float[] distances;

    public SplinePath(IEnumerable<Vector3> through)
    {
        Vector3[] all = [.. through];
        // Only neighbours are compared: A, A, B, A becomes A, B, A.
        points = [.. all.Where((point, i) => i == 0 || point != all[i - 1])];
        distances = new float[(points.Length - 1) * SamplesPerSegment + 1];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point after a share of the path's length.</summary>
    public Vector3 At(float share)
    {
        if (share <= 0 || share >= 1 || distances[^1] == 0)
            return share <= 0 ? points[0] : points[^1];
        float distance = share * distances[^1];
        int next = Array.BinarySearch(distances, distance);
        if (next >= 0)
            return AtSample(next);
        next = ~next;
        // Goes back from the next sample in proportion: for distance 5 between sample 2 at 4 and
        // sample 3 at 6, it gives 3 - 1/2 = 2.5.
        return AtSample(next - (distances[next] - distance) / (distances[next] - distances[next - 1]));
    }

    Vector3 AtSample(float sample)
    {
        // The last sample would open a segment past the end, so it counts as t = 1 of the last
        // one.
        int segment = Math.Min((int)(sample / SamplesPerSegment), points.Length - 2);
        float t = sample / SamplesPerSegment - segment;
        Vector3 a = Point(segment - 1), b = Point(segment), c = Point(segment + 1), d = Point(segment + 2);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    /// <summary>
    /// The end points stand in for the missing neighbours of the first and last segments.
    /// </summary>
    Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
