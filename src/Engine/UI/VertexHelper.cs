using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The vertex list a <see cref="MeshGraphic"/> fills: positions in the element's local space with y up (the pivot
/// at the origin), UVs with (0,0) at the texture's bottom-left, colours, and triangles as index triples. Its buffers
/// grow to the largest mesh and are reused, so rebuilding allocates nothing once warm.
/// </summary>
public sealed class VertexHelper
{
    private Vector2[] _positions = new Vector2[16];
    private Vector2[] _uvs = new Vector2[16];
    private Color32[] _colors = new Color32[16];
    private int[] _indices = new int[24];

    public int CurrentVertCount { get; private set; }
    public int CurrentIndexCount { get; private set; }

    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, CurrentVertCount);
    public ReadOnlySpan<Vector2> UVs => _uvs.AsSpan(0, CurrentVertCount);
    public ReadOnlySpan<Color32> Colors => _colors.AsSpan(0, CurrentVertCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, CurrentIndexCount);

    public void Clear()
    {
        CurrentVertCount = 0;
        CurrentIndexCount = 0;
    }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv)
    {
        if (CurrentVertCount == _positions.Length)
        {
            var size = _positions.Length * 2;
            Array.Resize(ref _positions, size);
            Array.Resize(ref _uvs, size);
            Array.Resize(ref _colors, size);
        }
        _positions[CurrentVertCount] = new Vector2(position.X, position.Y);
        _uvs[CurrentVertCount] = uv;
        _colors[CurrentVertCount] = color;
        CurrentVertCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (CurrentIndexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[CurrentIndexCount++] = a;
        _indices[CurrentIndexCount++] = b;
        _indices[CurrentIndexCount++] = c;
    }

    /// <summary>The triangle count.</summary>
    public int TriangleCount => CurrentIndexCount / 3;
}
