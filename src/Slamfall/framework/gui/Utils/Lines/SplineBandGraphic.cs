/*
 * Keeps its own copy of a triangle mesh and replays it whenever the canvas asks for its geometry.
 * SetMesh stores the data and marks the vertices dirty, and OnPopulateMesh later emits them with
 * the material's colour and tiling applied.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.GUI.Utils;

/// <summary>The spline widget's mesh holder: draws the band it is handed, textured by its material.</summary>
public sealed class SplineBandGraphic : MeshGraphic
{
    private Vector2[] _positions = [];
    private Vector2[] _uvs = [];
    private int[] _indices = [];
    /// <summary>
    /// The arrays only grow, so these counts, not the array lengths, tell how much of them is
    /// current.
    /// </summary>
    private int _vertexCount;
    private int _indexCount;

    public Material? Material { get; set; }

    public override Texture? MainTexture => Material?.MainTexture;

    /// <summary>The band's vertices (local space, y up), UVs and triangle indices, copied.</summary>
    public void SetMesh(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        // Both arrays are sized by positions, so uvs must have the same length. Copying is needed
        // because the caller reuses its buffers.
        if (_positions.Length < positions.Length)
        {
            _positions = new Vector2[positions.Length];
            _uvs = new Vector2[positions.Length];
        }
        if (_indices.Length < indices.Length) _indices = new int[indices.Length];
        positions.CopyTo(_positions);
        uvs.CopyTo(_uvs);
        indices.CopyTo(_indices);
        _vertexCount = positions.Length;
        _indexCount = indices.Length;
        SetVerticesDirty();
    }

    public void ClearMesh()
    {
        _vertexCount = 0;
        _indexCount = 0;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var tint = Material != null ? Color * Material.Color : Color;
        Color32 color = tint;
        // Tiling is multiplied into the UVs here: a V of 0.5 with a tiling of 4 becomes 2.
        var scale = Material != null ? Material.MainTextureScale : Vector2.One;
        for (var i = 0; i < _vertexCount; i++) vh.AddVert(new Vector3(_positions[i], 0f), color, _uvs[i] * scale);
        // An incomplete last triple is left out, so 7 indices give two triangles.
        for (var i = 0; i + 2 < _indexCount; i += 3) vh.AddTriangle(_indices[i], _indices[i + 1], _indices[i + 2]);
    }
}
