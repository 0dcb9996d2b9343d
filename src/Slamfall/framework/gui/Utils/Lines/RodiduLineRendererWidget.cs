using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Utils;

/// <summary>
/// A polyline of 2D points (the rect's local space, y up) drawn with a thickness inside a canvas, the bends closed by
/// joint triangles fanned from the previous segment's end. New points show after <see cref="MeshGraphic.SetVerticesDirty"/>.
/// </summary>
public class RodiduLineRendererWidget : MeshGraphic
{
    public Vector2[] points = [];
    public float thickness = 10f;

    /// <summary>Points are measured from the rect's centre (shifted by half its size delta).</summary>
    public bool center = true;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var pts = points;
        if (pts == null || pts.Length < 2) return;
        for (var i = 0; i < pts.Length - 1; i++)
        {
            CreateLineSegment(new Vector3(pts[i], 0f), new Vector3(pts[i + 1], 0f), vh);
            var index = i * 5;
            vh.AddTriangle(index, index + 1, index + 3);
            vh.AddTriangle(index + 3, index + 2, index);
            if (i == 0) continue;
            vh.AddTriangle(index, index - 1, index - 3);
            vh.AddTriangle(index + 1, index - 1, index - 2);
        }
    }

    /// <summary>Adds the segment's four corners and its end centre.</summary>
    public void CreateLineSegment(Vector3 point1, Vector3 point2, VertexHelper vh)
    {
        var shift = Vector3.Zero;
        if (center && RectTransform != null)
        {
            var size = RectTransform.SizeDelta;
            shift = new Vector3(size.X / 2f, size.Y / 2f, 0f);
        }
        Color32 color = Color;
        var half = thickness / 2f;
        var start = Normal(RotatePointTowards(point1, point2) + 90f) * half;
        var end = Normal(RotatePointTowards(point2, point1) - 90f) * half;
        vh.AddVert(point1 - shift - start, color, Vector2.Zero);
        vh.AddVert(point1 - shift + start, color, new Vector2(0f, 1f));
        vh.AddVert(point2 - shift - end, color, new Vector2(1f, 0f));
        vh.AddVert(point2 - shift + end, color, Vector2.One);
        vh.AddVert(point2 - shift, color, new Vector2(1f, 0.5f));
    }

    /// <summary>The angle in degrees of the direction from <paramref name="vertex"/> to <paramref name="target"/>.</summary>
    public static float RotatePointTowards(Vector3 vertex, Vector3 target) =>
        MathF.Atan2(target.Y - vertex.Y, target.X - vertex.X) * (180f / MathF.PI);

    private static Vector3 Normal(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }
}
