using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The triangles of a thick line centred on its points, open or closed. Gentle bends are mitred, so a smooth
/// curve costs two triangles a segment; a sharp bend, or one whose segments are too short to hold the mitre,
/// gets a round joint fanned on its outer side, as a round pen would draw it. Open lines end square at their end
/// points. Every triangle winds counter-clockwise on screen; degenerate ones are left out. The buffers are
/// reused, so building allocates only while a longer line than any before grows them.
/// </summary>
internal sealed class ThickLine
{
    /// <summary>Bends up to this are mitred: there a mitre overshoots a round joint by under a twelfth of the half width.</summary>
    private const float MiterTurn = MathF.PI / 4f;

    /// <summary>The angle one triangle of a round joint covers.</summary>
    private const float JointStep = MathF.PI / 12f;

    private const int MaxJointTriangles = 12;

    // Consecutive points closer than this are one point: a zero-length segment has no direction.
    private const float SamePoint = 1e-3f;

    private Vector2[] _points = new Vector2[64];
    private Vector2[] _endLeft = new Vector2[64];
    private Vector2[] _endRight = new Vector2[64];
    private Vector2[] _startLeft = new Vector2[64];
    private Vector2[] _startRight = new Vector2[64];
    private Vector2[] _vertices = new Vector2[64 * (6 + 3 * MaxJointTriangles)];
    private int _count;

    /// <summary>The triangles, three vertices each, of a line <paramref name="thickness"/> wide through <paramref name="points"/>.</summary>
    public ReadOnlySpan<Vector2> Build(ReadOnlySpan<Vector2> points, float thickness, bool closed)
    {
        _count = 0;
        var half = thickness / 2f;
        if (!(half > 0f)) return default;
        var n = CopyDistinct(points, closed);
        if (n < 2) return default;
        var segments = closed ? n : n - 1;
        EnsureVertices(segments * 6 + n * 3 * MaxJointTriangles);

        for (var i = 0; i < n; i++)
        {
            var p = _points[i];
            var hasIn = closed || i > 0;
            var hasOut = closed || i < n - 1;
            var dirIn = hasIn ? Direction(_points[(i - 1 + n) % n], p) : default;
            var dirOut = hasOut ? Direction(p, _points[(i + 1) % n]) : default;
            if (!hasIn) dirIn = dirOut;
            if (!hasOut) dirOut = dirIn;
            var normalIn = Perpendicular(dirIn);
            var normalOut = Perpendicular(dirOut);
            if (hasIn && hasOut && Mitres(_points[(i - 1 + n) % n], p, _points[(i + 1) % n], dirIn, dirOut, half, normalIn, normalOut, out var mitre))
            {
                _endLeft[i] = _startLeft[i] = p + mitre;
                _endRight[i] = _startRight[i] = p - mitre;
                continue;
            }
            _endLeft[i] = p + normalIn * half;
            _endRight[i] = p - normalIn * half;
            _startLeft[i] = p + normalOut * half;
            _startRight[i] = p - normalOut * half;
            if (hasIn && hasOut) Joint(p, dirIn, dirOut, normalIn, normalOut, half);
        }

        for (var s = 0; s < segments; s++)
        {
            var e = (s + 1) % n;
            Triangle(_startLeft[s], _startRight[s], _endRight[e]);
            Triangle(_startLeft[s], _endRight[e], _endLeft[e]);
        }
        return _vertices.AsSpan(0, _count);
    }

    /// <summary>The mitre offset at a bend, when the bend is gentle and both segments are long enough to take it.</summary>
    private static bool Mitres(Vector2 previous, Vector2 p, Vector2 next, Vector2 dirIn, Vector2 dirOut, float half,
        Vector2 normalIn, Vector2 normalOut, out Vector2 mitre)
    {
        mitre = default;
        var cosTurn = Math.Clamp(Vector2.Dot(dirIn, dirOut), -1f, 1f);
        var turn = MathF.Acos(cosTurn);
        if (turn > MiterTurn) return false;
        // The mitre reaches half·tan(turn/2) along each segment; it must stay within the segment's own half.
        var reach = half * MathF.Tan(turn / 2f);
        var shorter = MathF.Min(Vector2.Distance(previous, p), Vector2.Distance(p, next));
        if (reach > shorter / 2f) return false;
        var bisector = Vector2.Normalize(normalIn + normalOut);
        mitre = bisector * (half / Vector2.Dot(bisector, normalIn));
        return true;
    }

    /// <summary>A fan of radius <paramref name="half"/> round the bend's outer side, between the two segments' ends.</summary>
    private void Joint(Vector2 p, Vector2 dirIn, Vector2 dirOut, Vector2 normalIn, Vector2 normalOut, float half)
    {
        // The outer side is the one the outgoing segment turns away from; its middle points along dirIn - dirOut.
        var side = Vector2.Dot(normalIn, dirOut) > 0f ? -1f : 1f;
        var from = normalIn * side;
        var to = normalOut * side;
        var middle = dirIn - dirOut;
        var sweep = middle.LengthSquared() > 1e-12f ? 2f * SignedAngle(from, Vector2.Normalize(middle)) : SignedAngle(from, to);
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / JointStep), 1, MaxJointTriangles);
        var previous = p + from * half;
        for (var k = 1; k <= steps; k++)
        {
            var (sin, cos) = MathF.SinCos(sweep * k / steps);
            var next = p + new Vector2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos) * half;
            Triangle(p, previous, next);
            previous = next;
        }
    }

    private int CopyDistinct(ReadOnlySpan<Vector2> points, bool closed)
    {
        if (_points.Length < points.Length) Grow(points.Length);
        var n = 0;
        foreach (var p in points)
            if (n == 0 || Vector2.DistanceSquared(_points[n - 1], p) > SamePoint * SamePoint)
                _points[n++] = p;
        if (closed && n > 1 && Vector2.DistanceSquared(_points[n - 1], _points[0]) <= SamePoint * SamePoint) n--;
        return n;
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(cross) < 1e-6f) return;
        _vertices[_count++] = a;
        // Counter-clockwise on screen (y down) is a negative cross product.
        if (cross < 0f)
        {
            _vertices[_count++] = b;
            _vertices[_count++] = c;
        }
        else
        {
            _vertices[_count++] = c;
            _vertices[_count++] = b;
        }
    }

    private static Vector2 Direction(Vector2 from, Vector2 to) => Vector2.Normalize(to - from);

    private static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);

    private static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));

    private void Grow(int count)
    {
        var size = Math.Max(count, _points.Length * 2);
        _points = new Vector2[size];
        _endLeft = new Vector2[size];
        _endRight = new Vector2[size];
        _startLeft = new Vector2[size];
        _startRight = new Vector2[size];
    }

    private void EnsureVertices(int count)
    {
        if (_vertices.Length < count) _vertices = new Vector2[Math.Max(count, _vertices.Length * 2)];
    }
}
