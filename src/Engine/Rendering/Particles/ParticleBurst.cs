namespace Engine.Rendering;

/// <summary>A number of particles emitted at once, <paramref name="Time"/> seconds after the system starts playing.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
