namespace Engine.Input;

/// <summary>Values below <see cref="min"/> read as zero; the rest is stretched so <see cref="max"/> and beyond read as one.</summary>
public sealed class AxisDeadzoneProcessor : InputProcessor
{
    public float min = 0.125f;
    public float max = 0.925f;

    public override float Process(float value)
    {
        var magnitude = MathF.Abs(value);
        if (magnitude < min) return 0f;
        var scaled = max > min ? MathF.Min(1f, (magnitude - min) / (max - min)) : 1f;
        return MathF.Sign(value) * scaled;
    }
}
