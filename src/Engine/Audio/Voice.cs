namespace Engine.Audio;

/// <summary>Where a source is in its clip and the gains it was last mixed with (the mixer ramps from them).</summary>
internal struct Voice
{
    /// <summary>Read position in clip frames.</summary>
    public double Position;
    public float GainLeft;
    public float GainRight;
    public bool HasGain;
    /// <summary>True while the source is in the mixer's list.</summary>
    public bool Queued;
}
