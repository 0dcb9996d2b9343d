using System.Numerics;

namespace Rodidu.GUI.Utils;

/// <summary>
/// Evenly spaced points along a curve with their tangents, normals and times (0 at the start, 1 at the end), in
/// canvas pixels with y down. Made from cubic Bézier segments by <see cref="FromBezier"/>.
/// </summary>
public sealed class RodiduVertexPath
{
    private RodiduVertexPath(Vector3[] points, Vector3[] tangents, Vector3[] normals, float[] times, bool closed, PathSpace space)
    {
        Points = points;
        Tangents = tangents;
        Normals = normals;
        Times = times;
        IsClosedLoop = closed;
        Space = space;
    }

    public Vector3[] Points { get; }
    public Vector3[] Tangents { get; }
    public Vector3[] Normals { get; }
    public float[] Times { get; }
    public bool IsClosedLoop { get; }
    public PathSpace Space { get; }
    public Vector3 Up { get; init; } = Vector3.UnitZ;
    public int NumPoints => Points.Length;

    /// <summary>
    /// A path through cubic Bézier segments given as anchor, control, control, anchor, control, control, anchor...
    /// (a closed loop repeats the first anchor last), sampled every <paramref name="spacing"/> pixels.
    /// </summary>
    public static RodiduVertexPath FromBezier(ReadOnlySpan<Vector2> controls, bool closed, float spacing = 8f)
    {
        if (controls.Length < 4 || (controls.Length - 1) % 3 != 0)
            throw new ArgumentException("A Bézier path needs 3n + 1 control points.", nameof(controls));
        // Dense samples first, then evenly spaced ones picked along their length.
        var segments = (controls.Length - 1) / 3;
        var dense = new List<Vector2>();
        for (var s = 0; s < segments; s++)
            for (var k = 0; k < 64; k++)
                dense.Add(Cubic(controls[3 * s], controls[3 * s + 1], controls[3 * s + 2], controls[3 * s + 3], k / 64f));
        dense.Add(controls[^1]);
        var lengths = new float[dense.Count];
        for (var i = 1; i < dense.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(dense[i - 1], dense[i]);
        var total = lengths[^1];
        var count = Math.Max(2, (int)MathF.Ceiling(total / Math.Max(0.5f, spacing)) + 1);
        if (closed) count = Math.Max(3, count - 1);
        var points = new Vector3[count];
        var times = new float[count];
        var j = 0;
        for (var i = 0; i < count; i++)
        {
            var t = closed ? i / (float)count : i / (float)(count - 1);
            var at = t * total;
            while (j < lengths.Length - 2 && lengths[j + 1] < at) j++;
            var span = lengths[j + 1] - lengths[j];
            var f = span > 0f ? (at - lengths[j]) / span : 0f;
            points[i] = new Vector3(Vector2.Lerp(dense[j], dense[j + 1], f), 0f);
            times[i] = t;
        }
        var tangents = new Vector3[count];
        var normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var prev = i > 0 ? points[i - 1] : closed ? points[^1] : points[i];
            var next = i < count - 1 ? points[i + 1] : closed ? points[0] : points[i];
            var d = next - prev;
            tangents[i] = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitX;
            normals[i] = new Vector3(-tangents[i].Y, tangents[i].X, 0f);
        }
        return new RodiduVertexPath(points, tangents, normals, times, closed, PathSpace.XY);
    }

    private static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }
}
