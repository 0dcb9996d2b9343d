using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The vertices of one sub-mesh of a text: positions and 8-bit colours, writable in place. Only the first
/// <see cref="VertexCount"/> entries are used; the arrays are kept and grown, never shrunk, between layouts.
/// </summary>
public sealed class RichTextMeshInfo
{
    public Vector3[] Vertices = Array.Empty<Vector3>();
    public Color32[] Colors32 = Array.Empty<Color32>();
    public int VertexCount;

    /// <summary>A copy of the used part of both arrays.</summary>
    public RichTextMeshInfo Copy() => new()
    {
        Vertices = Vertices.AsSpan(0, VertexCount).ToArray(),
        Colors32 = Colors32.AsSpan(0, VertexCount).ToArray(),
        VertexCount = VertexCount,
    };

    internal void EnsureCapacity(int vertexCount)
    {
        if (Vertices.Length >= vertexCount) return;
        var size = Math.Max(vertexCount, Vertices.Length * 2);
        Array.Resize(ref Vertices, size);
        Array.Resize(ref Colors32, size);
    }
}
