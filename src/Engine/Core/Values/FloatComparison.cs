namespace Engine.Core;

/// <summary>The engine's float comparison: equal within a millionth of the larger value, with a floor of eight times the smallest float.</summary>
public static class FloatComparison
{
    public const float RelativeTolerance = 1e-6f;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);
}
