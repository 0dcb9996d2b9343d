using Engine.Core;
using System.Numerics;

namespace Rodidu.Utils.Extensions;

/// <summary>Comparisons and component-wise scaling of 2D and 3D vectors.</summary>
public static class RodiduVectorExtensions
{
    /// <summary>True when x and y are each approximately equal (relative to their size, with a floor of eight times the smallest float).</summary>
    public static bool Approximately(this Vector2 a, Vector2 b) => FloatComparison.Approximately(a.X, b.X) && FloatComparison.Approximately(a.Y, b.Y);

    public static float SqrDistanceTo(this Vector2 a, Vector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    /// <summary>Divides <paramref name="a"/> in place by each component of <paramref name="scale"/> (as multiplication by its inverse) and returns it.</summary>
    public static Vector3 InverseScale(this ref Vector3 a, Vector3 scale)
    {
        a = new Vector3(a.X * (1f / scale.X), a.Y * (1f / scale.Y), a.Z * (1f / scale.Z));
        return a;
    }

    public static Vector3 ScaleBy(this Vector3 a, Vector3 scale) => new(a.X * scale.X, a.Y * scale.Y, a.Z * scale.Z);

    public static Vector3 ScaleBy(this Vector2 a, Vector2 scale) => new(a.X * scale.X, a.Y * scale.Y, 0f);

    public static Vector3 ToVector3(this Vector2 a) => new(a.X, a.Y, 0f);
}
