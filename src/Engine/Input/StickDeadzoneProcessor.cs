using System.Numerics;

namespace Engine.Input;

/// <summary>A round dead zone for sticks: lengths below <see cref="min"/> read as zero, the rest is stretched to reach one at <see cref="max"/>.</summary>
public sealed class StickDeadzoneProcessor : InputProcessor
{
    public float min = 0.125f;
    public float max = 0.925f;

    public override Vector2 Process(Vector2 value)
    {
        var length = value.Length();
        if (length < min || length <= 0f) return Vector2.Zero;
        var scaled = max > min ? MathF.Min(1f, (length - min) / (max - min)) : 1f;
        return value / length * scaled;
    }

    public override float Process(float value) => MathF.Abs(value) < min ? 0f : value;
}
