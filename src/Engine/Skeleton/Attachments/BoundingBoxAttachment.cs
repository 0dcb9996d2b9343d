using System.Numerics;

namespace Engine.Skeleton;

/// <summary>
/// An invisible area on a bone, as corner points in bone space (usually four, as x, y pairs), for hit areas and
/// for sizing interface rectangles to a part of a figure.
/// </summary>
public sealed class BoundingBoxAttachment : Attachment
{
    private readonly float[] _vertices;

    /// <summary>Corners as x, y pairs in bone space.</summary>
    public BoundingBoxAttachment(string name, IReadOnlyList<float> vertices) : base(name)
    {
        _vertices = vertices.ToArray();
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
}
