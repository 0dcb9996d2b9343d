namespace Engine.Rendering;

/// <summary>A value drawn at random between <paramref name="Min"/> and <paramref name="Max"/> for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static ParticleRange Exactly(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
