/*
 * Turns the waypoints into a polyline once, in OnStarted, and from then on only reads from it.
 * BuildCurve produces the points, and the running length up to each one goes into a parallel
 * array. Evaluate treats the eased value as a fraction of total length and looks up the point
 * there, so speed follows the ease however unevenly the waypoints are spaced.
 */
using System.Numerics;

namespace Tessel.Engine.Tweening;

/// <summary>
/// Moves a point along a path from its value at the start through the waypoints at constant
/// speed along the curve (the ease maps time to distance).
/// </summary>
public sealed class PathTweener : Tweener<Vector2>
{
    /// <summary>
    /// Applies to curved segments only. Raising it brings the measured length and the drawn chords
    /// closer to the true curve, at the cost of larger arrays.
    /// </summary>
    private const int SamplesPerSegment = 24;

    private readonly Vector2[] waypoints;
    private readonly PathType pathType;
    private Vector2[] samples = [];
    private float[] distances = [];

    /// <summary>
    /// The end value handed to the base is where the path finishes. Bézier triples begin with their
    /// end point, so with 6 waypoints that is index 3, not the last element, which is a control
    /// point.
    /// </summary>
    internal PathTweener(TweenManager manager, Func<Vector2> getter, Action<Vector2> setter, Vector2[] waypoints, float duration, PathType pathType)
        : base(manager, getter, setter, waypoints.Length > 0 ? waypoints[pathType == PathType.CubicBezier ? ((waypoints.Length / 3) - 1) * 3 : ^1] : default, duration, Vector2Math.Instance)
    {
        this.pathType = pathType;
        this.waypoints = [.. waypoints];
    }

    /// <summary>Length of the path along the curve (known once started).</summary>
    public float PathLength => distances.Length == 0 ? 0f : distances[^1];

    /// <summary>The point at <paramref name="fraction"/> of the path's length.</summary>
    public Vector2 PointAtDistanceFraction(float fraction)
    {
        if (samples.Length == 0) return StartValue;
        if (samples.Length == 1 || PathLength <= 0f) return samples[0];
        var d = Math.Clamp(fraction, 0f, 1f) * PathLength;
        // Needs distances in ascending order. A miss returns the complement of the first larger
        // index: with distances 0, 3, 7 and d = 5, i becomes 2 and s = (5 - 3) / 4 = 0.5. As
        // distances[0] is 0 and d is not negative, i - 1 stays in range.
        var i = Array.BinarySearch(distances, d);
        if (i >= 0) return samples[i];
        i = ~i;
        if (i >= samples.Length) return samples[^1];
        var span = distances[i] - distances[i - 1];
        var s = span > 0 ? (d - distances[i - 1]) / span : 0f;
        return Vector2.Lerp(samples[i - 1], samples[i], s);
    }

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        var points = BuildCurve(StartValue);
        samples = [.. points];
        distances = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++) distances[i] = distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
    }

    /// <inheritdoc/>
    protected override Vector2 Evaluate(float eased, int loop)
    {
        var point = PointAtDistanceFraction(eased);
        // Each finished loop shifts the path by its start-to-end displacement, so loop 2 of a path
        // ending 10 to the right is drawn 20 further right.
        if (loopType == LoopType.Incremental && loop > 0 && samples.Length > 0) point += (samples[^1] - samples[0]) * loop;
        return point;
    }

    private List<Vector2> BuildCurve(Vector2 start)
    {
        var points = new List<Vector2> { start };
        switch (pathType)
        {
            case PathType.CubicBezier:
                var previous = start;
                // Leftover waypoints that do not fill a triple are ignored.
                for (var i = 0; i + 2 < waypoints.Length; i += 3)
                {
                    var end = waypoints[i];
                    var c1 = waypoints[i + 1];
                    var c2 = waypoints[i + 2];
                    // k starts at 1 because the previous segment already added the shared point.
                    for (var k = 1; k <= SamplesPerSegment; k++) points.Add(Bezier(previous, c1, c2, end, k / (float)SamplesPerSegment));
                    previous = end;
                }

                break;
            case PathType.CatmullRom:
                var all = new List<Vector2> { start };
                all.AddRange(waypoints);
                for (var i = 0; i + 1 < all.Count; i++)
                {
                    // The outermost segments lack a neighbour on one side, so their own end point
                    // is used twice.
                    var p0 = i > 0 ? all[i - 1] : all[i];
                    var p3 = i + 2 < all.Count ? all[i + 2] : all[i + 1];
                    for (var k = 1; k <= SamplesPerSegment; k++) points.Add(CatmullRom(p0, all[i], all[i + 1], p3, k / (float)SamplesPerSegment));
                }

                break;
            default:
                // Straight lines need no extra samples, since the lookup interpolates between
                // neighbours.
                points.AddRange(waypoints);
                break;
        }

        return points;
    }

    /// <summary>The cubic Bézier point of p0..p3 at parameter t.</summary>
    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the tangents.
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
