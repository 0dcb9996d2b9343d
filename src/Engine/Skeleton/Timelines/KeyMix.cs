using System.Numerics;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>How a timeline's values move between two keys (by the eased progress, 0 to 1); a struct, so sampling calls it directly.</summary>
internal interface IKeyMix<T>
{
    static abstract T Interpolate(T from, T to, float t);
}

internal readonly struct FloatKeyMix : IKeyMix<float>
{
    public static float Interpolate(float from, float to, float t) => from + (to - from) * t;
}

internal readonly struct Vector2KeyMix : IKeyMix<Vector2>
{
    public static Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}

internal readonly struct ColorKeyMix : IKeyMix<Color>
{
    public static Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
