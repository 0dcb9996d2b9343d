using System.Numerics;
using Engine.Core;

namespace Rodidu.GUI.Animators.Text;

/// <summary>
/// The bend shared by the curve effect and the curved text: one character's four vertices lifted to the curve at
/// the character's middle and turned to the curve's slope there, about the middle of its baseline.
/// </summary>
public static class CurveBender
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Writes dst[first … first + 3] from the unbent src vertices; minX and maxX are the text's left and right.</summary>
    public static void Bend(Vector3[] src, Vector3[] dst, int first, float baseline, AnimationCurve curve, float magnitude, float curveOffset, float minX, float maxX)
    {
        var mid = (src[first].X + src[first + 2].X) / 2f;
        var offset = new Vector3(mid, baseline, 0f);
        var width = maxX - minX;
        var x0 = (mid - minX) / width;
        var x1 = x0 + 0.0001f;
        var y0 = curve.Evaluate(curveOffset + x0) * magnitude;
        var y1 = curve.Evaluate(curveOffset + x1) * magnitude;
        var tangent = new Vector2(minX + x1 * width - mid, y1 - y0);
        var unit = tangent.Length() > 0.00001f ? Vector2.Normalize(tangent) : Vector2.Zero;
        var angle = MathF.Acos(Math.Clamp(unit.X, -1f, 1f)) * RadiansToDegrees;
        if (tangent.Y <= 0f) angle = 360f - angle;
        var matrix = Matrix4x4.CreateRotationZ(angle / RadiansToDegrees) * Matrix4x4.CreateTranslation(0f, y0, 0f);
        for (var k = 0; k < 4; k++)
            dst[first + k] = Vector3.Transform(src[first + k] - offset, matrix) + offset;
    }
}
