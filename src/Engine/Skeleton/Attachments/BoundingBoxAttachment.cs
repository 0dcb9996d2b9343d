using System.Numerics;

namespace Engine.Skeleton;

/// <summary>
/// An invisible area on a bone, as corner points in bone space (four in a skeleton file, as x, y pairs), for hit
/// areas and for sizing interface rectangles to a part of a figure. The area is the convex loop of its corners.
/// </summary>
public sealed class BoundingBoxAttachment : Attachment
{
    private const int MaxCorners = 16;
    private readonly float[] _vertices;

    /// <summary>Corners as x, y pairs in bone space.</summary>
    public BoundingBoxAttachment(string name, IReadOnlyList<float> vertices) : base(name)
    {
        _vertices = vertices.Take(Math.Min(vertices.Count, 2 * MaxCorners) & ~1).ToArray();
    }

    /// <summary>The corner values, x, y pairs in bone space (8 values for a four-corner box).</summary>
    public IReadOnlyList<float> Vertices => _vertices;

    /// <summary>Number of values (twice the number of corners).</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>Writes the corners in skeleton space, as x, y pairs, for the pose of <paramref name="slot"/>'s bone.</summary>
    public void ComputeWorldVertices(Slot slot, Span<float> worldVertices)
    {
        var bone = slot.Bone;
        var n = Math.Min(_vertices.Length, worldVertices.Length) & ~1;
        for (var i = 0; i < n; i += 2)
        {
            var p = bone.LocalToWorld(new Vector2(_vertices[i], _vertices[i + 1]));
            worldVertices[i] = p.X;
            worldVertices[i + 1] = p.Y;
        }
    }

    /// <summary>Whether the skeleton-space point lies inside (or on the edge of) the box as <paramref name="slot"/>'s bone poses it.</summary>
    public bool ContainsPoint(Slot slot, Vector2 point)
    {
        Span<float> world = stackalloc float[_vertices.Length];
        ComputeWorldVertices(slot, world);
        return ContainsPoint(world, point);
    }

    /// <summary>Whether this box on <paramref name="slot"/> and <paramref name="other"/> on <paramref name="otherSlot"/> share any point, in skeleton space.</summary>
    public bool Overlaps(Slot slot, BoundingBoxAttachment other, Slot otherSlot)
    {
        Span<float> a = stackalloc float[_vertices.Length];
        Span<float> b = stackalloc float[other._vertices.Length];
        ComputeWorldVertices(slot, a);
        other.ComputeWorldVertices(otherSlot, b);
        return Overlaps(a, b);
    }

    /// <summary>Point in a convex loop given as x, y pairs, either winding; the edge counts as inside.</summary>
    public static bool ContainsPoint(ReadOnlySpan<float> polygon, Vector2 point)
    {
        var n = polygon.Length / 2;
        if (n < 3) return false;
        var sign = 0;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var ax = polygon[2 * i];
            var ay = polygon[2 * i + 1];
            var cross = (polygon[2 * j] - ax) * (point.Y - ay) - (polygon[2 * j + 1] - ay) * (point.X - ax);
            if (cross == 0f) continue;
            var s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>Whether two convex loops (x, y pairs) share any point: no edge normal of either separates them; touching counts.</summary>
    public static bool Overlaps(ReadOnlySpan<float> a, ReadOnlySpan<float> b) =>
        a.Length >= 6 && b.Length >= 6 && !SeparatedByEdgeOf(a, a, b) && !SeparatedByEdgeOf(b, a, b);

    private static bool SeparatedByEdgeOf(ReadOnlySpan<float> edges, ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var n = edges.Length / 2;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var axis = new Vector2(-(edges[2 * j + 1] - edges[2 * i + 1]), edges[2 * j] - edges[2 * i]);
            if (axis == Vector2.Zero) continue;
            var (minA, maxA) = Project(a, axis);
            var (minB, maxB) = Project(b, axis);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static (float Min, float Max) Project(ReadOnlySpan<float> polygon, Vector2 axis)
    {
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        for (var i = 0; i + 1 < polygon.Length; i += 2)
        {
            var d = polygon[i] * axis.X + polygon[i + 1] * axis.Y;
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
        return (min, max);
    }
}
